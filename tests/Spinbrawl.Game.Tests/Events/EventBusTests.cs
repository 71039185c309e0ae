/*
 * Checks how EventBus delivers records: who is called, in which order, and what happens when
 * handlers subscribe, unsubscribe, raise or throw during a raise. Tests typically build Listeners
 * over the shared journal, subscribe their handlers, raise a record and compare the journal with
 * the expected calls. A Listener's Then hook runs inside the raise, which is how a test changes
 * subscriptions or nests another raise. The bus is static, so the base class resets it around each
 * test.
 */
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Events;

[Collection(GameStaticsCollection.Name)]
public sealed class EventBusTests : GameStaticsTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty; all
    /// listeners of a test write into it, which makes the order between them visible.
    /// </summary>
    private readonly List<string> _journal = new();

    private Listener Make(string id) => new(id, _journal);

    /// <summary>
    /// Each mention of a.OnMatchStarted makes a new delegate, but delegates with the same target
    /// and method are equal, so the second Subscribe adds nothing and one Unsubscribe is enough.
    /// </summary>
    [Fact]
    public void SameHandlerOfSameObjectTwiceIsOneEntry_OneUnsubscribeRemovesIt()
    {
        Listener a = Make("a");
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);

        EventBus.Raise(new MatchStartedEvent());
        Assert.Equal(new[] { "a:MatchStarted" }, _journal);

        EventBus.Unsubscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Raise(new MatchStartedEvent());
        Assert.Single(_journal);
        // With its last handler gone the record has no entry left, which is reported as -1 rather
        // than 0.
        Assert.Equal(-1, EventBus.SubscriberCount<MatchStartedEvent>());
    }

    [Fact]
    public void TwoObjectsOfOneClassAreTwoCallbacks_CalledInSubscriptionOrder()
    {
        Listener b = Make("b");
        Listener a = Make("a");
        EventBus.Subscribe<MatchStartedEvent>(b.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);

        EventBus.Raise(new MatchStartedEvent());

        Assert.Equal(new[] { "b:MatchStarted", "a:MatchStarted" }, _journal);
    }

    [Fact]
    public void NineHearersOfOneRecordAllHearItInOrderWithinTheRaise()
    {
        var expected = new List<string>();
        // The expected list grows along with the subscriptions, h0 to h8. Comparing right after
        // Raise also shows that delivery is complete when Raise returns.
        for (int i = 0; i < 9; i++)
        {
            Listener l = Make($"h{i}");
            EventBus.Subscribe<MatchEndedEvent>(l.OnMatchEnded);
            expected.Add($"h{i}:MatchEnded");
        }

        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));

        Assert.Equal(expected, _journal);
    }

    /// <summary>
    /// A raise works from the handlers present at its start. The hook of a removes b, yet b is
    /// still called in that first raise; the second finds a alone, which gives a, b, a. A handler
    /// can thus be called once more after its removal.
    /// </summary>
    [Fact]
    public void HandlerRemovedDuringARaiseStillRunsInThatRaise_NotInTheNext()
    {
        Listener a = Make("a");
        Listener b = Make("b");
        a.Then = () => EventBus.Unsubscribe<MatchStartedEvent>(b.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(b.OnMatchStarted);

        EventBus.Raise(new MatchStartedEvent());
        EventBus.Raise(new MatchStartedEvent());

        Assert.Equal(new[] { "a:MatchStarted", "b:MatchStarted", "a:MatchStarted" }, _journal);
    }

    /// <summary>
    /// The first raise does not call late, which joined while it ran. In the second, the hook
    /// subscribes late again, but the entry exists already, so late is heard once.
    /// </summary>
    [Fact]
    public void HandlerAddedDuringARaiseRunsFromTheNextRaise()
    {
        Listener a = Make("a");
        Listener late = Make("late");
        a.Then = () => EventBus.Subscribe<MatchStartedEvent>(late.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);

        EventBus.Raise(new MatchStartedEvent());
        Assert.Equal(new[] { "a:MatchStarted" }, _journal);

        EventBus.Raise(new MatchStartedEvent());
        Assert.Equal(new[] { "a:MatchStarted", "a:MatchStarted", "late:MatchStarted" }, _journal);
    }

    [Fact]
    public void LastUnsubscribeDropsTheEntry_ARaiseInBetweenDoesNothing_ResubscribeStartsAfresh()
    {
        Listener a = Make("a");
        Listener b = Make("b");
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(b.OnMatchStarted);
        EventBus.Unsubscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Unsubscribe<MatchStartedEvent>(b.OnMatchStarted);
        Assert.Equal(-1, EventBus.SubscriberCount<MatchStartedEvent>());

        EventBus.Raise(new MatchStartedEvent());
        Assert.Empty(_journal);

        // The order is now the reverse of the first subscription, so a position remembered from
        // before the removal would show up here.
        EventBus.Subscribe<MatchStartedEvent>(b.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Raise(new MatchStartedEvent());
        Assert.Equal(new[] { "b:MatchStarted", "a:MatchStarted" }, _journal);
    }

    [Fact]
    public void NullCallbacksAndUnknownRemovalsChangeNothing()
    {
        Listener a = Make("a");
        EventBus.Subscribe<MatchStartedEvent>(null);
        EventBus.Unsubscribe<MatchStartedEvent>(null);
        EventBus.Unsubscribe<MatchStartedEvent>(a.OnMatchStarted);
        Assert.Equal(-1, EventBus.SubscriberCount<MatchStartedEvent>());

        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        // Same method but another target object, so the delegates differ and the subscription of a
        // stays.
        EventBus.Unsubscribe<MatchStartedEvent>(Make("other").OnMatchStarted);
        Assert.Equal(1, EventBus.SubscriberCount<MatchStartedEvent>());
    }

    [Fact]
    public void NestedRaiseOfAnotherRecordFinishesBeforeTheOuterRaiseGoesOn()
    {
        Listener dying = Make("death");
        Listener manager = Make("manager");
        Listener x = Make("x");
        Listener y = Make("y");
        // The manager is subscribed first, so its hook raises MatchEnded while "death" is still
        // waiting. Raise is synchronous: x and y both finish before the outer raise moves on.
        manager.Then = () => EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        EventBus.Subscribe<CharacterDiedEvent>(manager.OnDied);
        EventBus.Subscribe<CharacterDiedEvent>(dying.OnDied);
        EventBus.Subscribe<MatchEndedEvent>(x.OnMatchEnded);
        EventBus.Subscribe<MatchEndedEvent>(y.OnMatchEnded);

        EventBus.Raise(new CharacterDiedEvent(new FakeIdentity()));

        Assert.Equal(new[] { "manager:Died", "x:MatchEnded", "y:MatchEnded", "death:Died" }, _journal);
    }

    [Fact]
    public void NestedRaiseOfTheSameRecordTakesItsOwnSnapshot()
    {
        // The outer handler adds "late" and raises again once: the inner raise sees "late", the outer one
        // never does, and neither snapshot is overwritten by the other.
        Listener a = Make("a");
        Listener b = Make("b");
        Listener late = Make("late");
        // The inner raise calls a as well, and its hook runs again there; without this flag it
        // would raise without end.
        bool nested = false;
        a.Then = () =>
        {
            if (nested)
            {
                return;
            }

            nested = true;
            EventBus.Subscribe<MatchStartedEvent>(late.OnMatchStarted);
            EventBus.Raise(new MatchStartedEvent());
        };
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(b.OnMatchStarted);

        EventBus.Raise(new MatchStartedEvent());

        // In order: outer a, then inner a, b and late, then outer b.
        Assert.Equal(
            new[] { "a:MatchStarted", "a:MatchStarted", "b:MatchStarted", "late:MatchStarted", "b:MatchStarted" },
            _journal);
    }

    [Fact]
    public void ThrowingHandlerEndsItsRaise_TheRaiserGetsTheException_TheNextRaiseCallsEveryone()
    {
        Listener a = Make("a");
        Listener thrower = Make("t");
        Listener c = Make("c");
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Subscribe<MatchStartedEvent>(thrower.Throw);
        EventBus.Subscribe<MatchStartedEvent>(c.OnMatchStarted);

        // The exception leaves Raise at the second handler and reaches the caller unwrapped, so c,
        // third in line, writes nothing.
        var e = Assert.Throws<InvalidOperationException>(() => EventBus.Raise(new MatchStartedEvent()));
        Assert.Equal("t", e.Message);
        Assert.Equal(new[] { "a:MatchStarted", "t:Throw" }, _journal);

        _journal.Clear();
        // The thrower is still subscribed, so the same course repeats; that a is called again
        // shows that the failed raise did not block the next one.
        Assert.Throws<InvalidOperationException>(() => EventBus.Raise(new MatchStartedEvent()));
        Assert.Equal(new[] { "a:MatchStarted", "t:Throw" }, _journal);

        EventBus.Unsubscribe<MatchStartedEvent>(thrower.Throw);
        _journal.Clear();
        EventBus.Raise(new MatchStartedEvent());
        Assert.Equal(new[] { "a:MatchStarted", "c:MatchStarted" }, _journal);
    }

    /// <summary>
    /// The exception passes from the inner raise through the hook and the outer raise to the test.
    /// The thrower is then exchanged for b, and the same nested path must work at both levels.
    /// </summary>
    [Fact]
    public void ExceptionInANestedRaiseLeavesBothLevelsUsable()
    {
        Listener outer = Make("outer");
        Listener thrower = Make("t");
        outer.Then = () => EventBus.Raise(new MatchStartedEvent());
        EventBus.Subscribe<LevelIntroStartedEvent>(outer.OnLevelIntroStarted);
        EventBus.Subscribe<MatchStartedEvent>(thrower.Throw);

        Assert.Throws<InvalidOperationException>(() => EventBus.Raise(new LevelIntroStartedEvent()));
        EventBus.Unsubscribe<MatchStartedEvent>(thrower.Throw);
        Listener b = Make("b");
        EventBus.Subscribe<MatchStartedEvent>(b.OnMatchStarted);
        _journal.Clear();

        EventBus.Raise(new LevelIntroStartedEvent());

        Assert.Equal(new[] { "outer:LevelIntroStarted", "b:MatchStarted" }, _journal);
    }

    [Fact]
    public void HandlersHearOnlyTheirOwnRecordType()
    {
        Listener a = Make("a");
        EventBus.Subscribe<LevelIntroStartedEvent>(a.OnLevelIntroStarted);
        EventBus.Subscribe<CharacterDiedEvent>(a.OnDied);

        EventBus.Raise(new LevelIntroFinishedEvent());
        EventBus.Raise(new CharacterSpawnedEvent(new FakeIdentity()));
        Assert.Empty(_journal);

        EventBus.Raise(new CharacterDiedEvent(new FakeIdentity()));
        Assert.Equal(new[] { "a:Died" }, _journal);
    }

    /// <summary>
    /// Two record types are subscribed, so Clear is seen to reach beyond a single one. The bus
    /// stays usable, but a handler must subscribe again to be heard.
    /// </summary>
    [Fact]
    public void ClearRemovesEverySubscriptionUntilComponentsSubscribeAgain()
    {
        Listener a = Make("a");
        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Subscribe<CharacterDiedEvent>(a.OnDied);

        EventBus.Clear();
        EventBus.Raise(new MatchStartedEvent());
        EventBus.Raise(new CharacterDiedEvent(new FakeIdentity()));
        Assert.Empty(_journal);
        Assert.Equal(-1, EventBus.SubscriberCount<CharacterDiedEvent>());

        EventBus.Subscribe<MatchStartedEvent>(a.OnMatchStarted);
        EventBus.Raise(new MatchStartedEvent());
        Assert.Equal(new[] { "a:MatchStarted" }, _journal);
    }

    /// <summary>
    /// OnSwap stores the record, then writes e.A = e.B into its parameter. If the hearers shared
    /// one value, b would store (second, second) after a had run; it stores (first, second), and
    /// the raiser's own swap keeps its A.
    /// </summary>
    [Fact]
    public void ValueRecordIsCopiedPerHearer_AWriteStaysInThatHearersCopy()
    {
        var host = new HeadlessHost();
        Transform first = host.Runtime.CreateObject("First").Transform;
        Transform second = host.Runtime.CreateObject("Second").Transform;
        Listener a = Make("a");
        Listener b = Make("b");
        EventBus.Subscribe<TeleportSwapEvent>(a.OnSwap);
        EventBus.Subscribe<TeleportSwapEvent>(b.OnSwap);
        var swap = new TeleportSwapEvent(first, second);

        EventBus.Raise(swap);

        Assert.Equal(new TeleportSwapEvent(first, second), a.Swaps[0]);
        Assert.Equal(a.Swaps[0], b.Swaps[0]);
        Assert.Same(first, swap.A);
    }

    [Fact]
    public void ReferenceRecordIsOneObjectSharedByEveryHearer()
    {
        Listener a = Make("a");
        Listener b = Make("b");
        EventBus.Subscribe<CharacterClashEvent>(a.OnClash);
        EventBus.Subscribe<CharacterClashEvent>(b.OnClash);
        var clash = new CharacterClashEvent();

        EventBus.Raise(clash);

        Assert.Same(clash, a.Clashes[0]);
        Assert.Same(clash, b.Clashes[0]);
    }

    /// <summary>
    /// SetActive(false) runs OnDisable, which gives up the place at the front; SetActive(true) runs
    /// OnEnable, which subscribes anew behind "third". Code must not count on a component keeping
    /// its place across a disable.
    /// </summary>
    [Fact]
    public void ComponentDisabledAndEnabledAgainMovesToTheEndOfTheList()
    {
        var host = new HeadlessHost();
        SceneObject first = host.Runtime.CreateObject("first");
        first.AddComponent(new MatchStartHearer { Journal = _journal });
        SceneObject second = host.Runtime.CreateObject("second");
        second.AddComponent(new MatchStartHearer { Journal = _journal });

        first.SetActive(false);
        SceneObject third = host.Runtime.CreateObject("third");
        third.AddComponent(new MatchStartHearer { Journal = _journal });
        first.SetActive(true);
        EventBus.Raise(new MatchStartedEvent());

        Assert.Equal(new[] { "second", "third", "first" }, _journal);
    }

    [Fact]
    public void RaiseAllocatesNothing_WithOrWithoutSubscribers()
    {
        // Runs once before the measurement, so one-time costs of a first call, such as JIT
        // compilation, are not counted.
        EventBus.Raise(new MatchStartedEvent());
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            EventBus.Raise(new MatchStartedEvent());
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A Listener builds a string on each call, which would allocate, so hearers that just
        // count are used here.
        var counter = new CountingHearer();
        var other = new CountingHearer();
        EventBus.Subscribe<MatchStartedEvent>(counter.Hear);
        EventBus.Subscribe<MatchStartedEvent>(other.Hear);
        EventBus.Subscribe<LevelIntroStartedEvent>(counter.RaiseMatchStarted);
        // Warms up the nested path too, and already brings both counters to 1.
        EventBus.Raise(new LevelIntroStartedEvent());
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            EventBus.Raise(new MatchStartedEvent());
            EventBus.Raise(new LevelIntroStartedEvent());
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1 from the warm-up plus 100 rounds of 2, one raise direct and one through
        // RaiseMatchStarted, make 201.
        Assert.Equal(201, counter.Count);
        Assert.Equal(201, other.Count);
    }

    private sealed class CountingHearer
    {
        public int Count { get; private set; }

        public void Hear(MatchStartedEvent _) => Count++;

        public void RaiseMatchStarted(LevelIntroStartedEvent _) => EventBus.Raise(new MatchStartedEvent());
    }

    /// <summary>Subscribes on enable and unsubscribes on disable, as every hearing component does.</summary>
    private sealed class MatchStartHearer : Component
    {
        public List<string> Journal { get; init; } = new();

        /// <summary>
        /// The delegates made here and in OnDisable are separate objects but equal by target and
        /// method, so OnDisable removes what OnEnable added.
        /// </summary>
        protected override void OnEnable() => EventBus.Subscribe<MatchStartedEvent>(OnMatchStarted);

        protected override void OnDisable() => EventBus.Unsubscribe<MatchStartedEvent>(OnMatchStarted);

        private void OnMatchStarted(MatchStartedEvent e) => Journal.Add(Name);
    }
}
