/*
 * Runs CombatManager in a headless runtime, mostly with contacts produced by the physics, and
 * checks which events get registered and what they do to the characters. The Character helper
 * assembles a body, a collider, a ProbeCharacter and a CharacterCombatHandler. While the host
 * steps, PendingEventProbe notes the pending events as "Source>Target", and the characters write
 * hits and lost shields to _log. A test must add a manager itself if it wants contacts resolved.
 */
using System.Numerics;
using GameFramework;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>
/// CombatManager.Instance is static, and xUnit does not run classes of the same collection in
/// parallel, so tests sharing that state stay apart.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContactPipelineTests : GameStaticsTest
{
    private const float Step = 0.02f;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly PendingEventProbe _probe;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the host, log and probe start empty
    /// every time. The physics step equals the frame length the tests pass to Step, and without
    /// gravity the characters stay on their line.
    /// </summary>
    public ContactPipelineTests()
    {
        Runtime.Time.FixedDeltaTime = Step;
        Runtime.Physics.Gravity = Vector2.Zero;
        _probe = Runtime.CreateObject("Probe").AddComponent<PendingEventProbe>();
    }

    private GameRuntime Runtime => _host.Runtime;

    /// <summary>
    /// Small stands on the right and has the lower number; Large comes from the left with a flame
    /// shield. Small must be the source in both creation orders, and it is pushed toward +x, away
    /// from Large.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoCharactersTouchingMakeOneEventWhoseSourceIsTheSmallerNumber(bool smallerCreatedFirst)
    {
        AddManager();
        if (smallerCreatedFirst)
        {
            Character("Small", 3, new Vector2(1.5f, 0f), new Vector2(-3f, 0f));
            Character("Large", 7, new Vector2(-1.5f, 0f), new Vector2(3f, 0f), PowerUpType.Flame);
        }
        else
        {
            Character("Large", 7, new Vector2(-1.5f, 0f), new Vector2(3f, 0f), PowerUpType.Flame);
            Character("Small", 3, new Vector2(1.5f, 0f), new Vector2(-3f, 0f));
        }

        // The circles start with a gap of 2 and close at 6 per second, so they meet after about
        // 0.33 s, near step 17 of 60. The remaining steps show that the one touch gives no second
        // event.
        _host.Step(60, Step);

        Assert.Equal(new[] { "Small>Large" }, _probe.Seen);
        Assert.Equal(new[] { "hit Small 1 1 +1", "shield Large" }, _log);
    }

    [Fact]
    public void WallsAndObjectsWithoutACombatHandlerMakeNoEvent()
    {
        AddManager();
        CharacterCombatHandler left = Character("Left", 1, new Vector2(-1.5f, 0f), new Vector2(-4f, 0f), PowerUpType.Flame);
        Character("Right", 2, new Vector2(1.5f, 0f), new Vector2(4f, 0f), PowerUpType.Flame);
        SceneObject wall = Runtime.CreateObject("Wall");
        wall.Transform.Position = new Vector2(-3f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector2(1f, 6f) });
        SceneObject monitor = Runtime.CreateObject("Monitor");
        monitor.Transform.Position = new Vector2(3f, 0f);
        monitor.AddComponent(new Rigidbody2D { GravityScale = 0f });
        monitor.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });

        _host.Step(30, Step);

        // The two positions prove that the contacts took place; without them the empty lists would
        // also pass if nobody had touched anything. The wall's face is at -2.5, so a circle of
        // radius 0.5 should stop near -2, while without a wall it would reach -3.9.
        Assert.True(left.Transform.Position.X > -2.1f, "the left character was stopped by the wall");
        Assert.True(monitor.Transform.Position.X > 3.1f, "the right character pushed the monitor");
        Assert.Empty(_probe.Seen);
        Assert.Empty(_log);
    }

    [Fact]
    public void ASecondEventOfThePairInOneFrameSeesWhatTheFirstChanged()
    {
        AddManager();
        CharacterCombatHandler a = Character("A", 1, new Vector2(0f, 0f), Vector2.Zero, PowerUpType.Flame);
        // Five units apart and at rest, the two never touch, so the events registered by hand are
        // the only ones.
        CharacterCombatHandler b = Character("B", 2, new Vector2(5f, 0f), Vector2.Zero);

        CombatManager.Instance!.RegisterCombatEvent(new CombatEvent(a, b, Vector2.UnitX));
        // Registered the other way round, yet the probe sees "A>B" twice, because the smaller
        // number becomes the source. The first event takes A's shield, so the second finds nothing
        // left to act on and adds no outcome.
        CombatManager.Instance.RegisterCombatEvent(new CombatEvent(b, a, -Vector2.UnitX));
        _host.Step(1, Step);

        Assert.Equal(new[] { "A>B", "A>B" }, _probe.Seen);
        Assert.Equal(new[] { "hit B 1 1 +1", "shield A" }, _log);

        // A further frame adds nothing to Seen, which shows that resolved events do not stay
        // pending.
        _host.Step(1, Step);
        Assert.Equal(2, _probe.Seen.Count);
    }

    /// <summary>
    /// The same kind of collision as with a manager, flame shield included, so a working pipeline
    /// would have logged a hit on B and the loss of A's shield.
    /// </summary>
    [Fact]
    public void WithoutAManagerContactsChangeNothingAndNothingFails()
    {
        Character("A", 1, new Vector2(-1.5f, 0f), new Vector2(3f, 0f), PowerUpType.Flame);
        Character("B", 2, new Vector2(1.5f, 0f), new Vector2(-3f, 0f));

        _host.Step(60, Step);

        Assert.Empty(_log);
        Assert.DoesNotContain(Runtime.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// While the first manager lives, a newcomer destroys its own scene object and the instance
    /// stays. Once the first has been destroyed, the next one takes over.
    /// </summary>
    [Fact]
    public void ASecondManagerRemovesItsOwnObjectAndADestroyedOneIsReplaced()
    {
        CombatManager first = AddManager();
        CombatManager second = AddManager();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, CombatManager.Instance);

        Runtime.Destroy(first.SceneObject);
        CombatManager third = AddManager();

        Assert.False(third.SceneObject.IsDestroyed);
        Assert.Same(third, CombatManager.Instance);
    }

    /// <summary>
    /// The static instance may still point to a manager of a different host, which must not count
    /// as a duplicate here.
    /// </summary>
    [Fact]
    public void AManagerLeftByAnotherRuntimeDoesNotBlockThisOne()
    {
        new HeadlessHost().Runtime.CreateObject("CombatManager").AddComponent<CombatManager>();

        CombatManager mine = AddManager();

        Assert.False(mine.SceneObject.IsDestroyed);
        Assert.Same(mine, CombatManager.Instance);
    }

    /// <summary>
    /// Tail is a child of Body with a rigidbody of its own but no combat handler. If its contact
    /// were traced to the handler on its parent, Body would be paired with itself, and that must
    /// not become an event.
    /// </summary>
    [Fact]
    public void ACharacterTouchingItsOwnAccessoryIsNoPair()
    {
        AddManager();
        CharacterCombatHandler body = Character("Body", 1, Vector2.Zero, new Vector2(2f, 0f), PowerUpType.Flame);
        SceneObject tail = Runtime.CreateObject("Tail", body.Transform);
        tail.Transform.Position = new Vector2(1.5f, 0f);
        tail.AddComponent(new Rigidbody2D { GravityScale = 0f });
        tail.AddComponent(new CircleCollider { Radius = 0.4f });

        _host.Step(40, Step);

        Assert.Empty(_probe.Seen);
        Assert.Empty(_log);
    }

    /// <summary>
    /// The manager gets an object to itself because a duplicate destroys the whole scene object it
    /// sits on.
    /// </summary>
    private CombatManager AddManager() => Runtime.CreateObject("CombatManager").AddComponent<CombatManager>();

    /// <summary>
    /// The handler is added last, when the body, identity, shield and hit receiver are already on
    /// the object.
    /// </summary>
    private CharacterCombatHandler Character(string name, int id, Vector2 position, Vector2 velocity, PowerUpType shield = PowerUpType.None)
    {
        SceneObject obj = Runtime.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new Rigidbody2D { GravityScale = 0f, LinearVelocity = velocity });
        obj.AddComponent(new CircleCollider { Radius = 0.5f });
        obj.AddComponent(new ProbeCharacter { Journal = _log, InstanceId = id, CurrentShieldType = shield });
        return obj.AddComponent<CharacterCombatHandler>();
    }
}
