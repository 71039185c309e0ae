/*
 * Runs a PoolSystem inside a headless runtime and checks how it fills, lends, takes back, injects
 * and warns. A test builds its pool through MakePool, mostly from the Ring definition, then calls
 * Get and Release and judges the outcome by object identity, by the children of the holder object
 * and by the runtime log. xUnit makes a new instance of the class for each test case, so the host,
 * its log and its pools start fresh, while RingTemplate is shared. Log messages are compared with
 * their Spanish or English wording, so rewording one in the pool code breaks the matching test.
 */
using System.Numerics;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Services.Pooling;

public sealed class PoolSystemTests
{
    /// <summary>
    /// The build callback adds nothing, so a ring carries just what the pool itself attaches.
    /// </summary>
    private static readonly ObjectTemplate RingTemplate = new("RingPickup", static _ => { });

    private readonly HeadlessHost _host = new();

    private GameRuntime Runtime => _host.Runtime;

    private EngineLog Log => _host.Runtime.Log;

    /// <summary>
    /// The configuration is set in the initializer because the pool reads it while AddComponent
    /// runs: tests look at holders and the log straight afterwards, without stepping the host. The
    /// owner stands at (4, -2) so that a holder at the world origin can be told apart from one that
    /// merely sits on its owner.
    /// </summary>
    private PoolSystem MakePool(params PoolDefinition[] definitions)
    {
        var config = new PoolConfig();
        config.pools.AddRange(definitions);
        SceneObject owner = Runtime.CreateObject("Pools");
        owner.Transform.Position = new Vector2(4f, -2f);
        return owner.AddComponent(new PoolSystem { poolConfig = config });
    }

    private static PoolDefinition Ring(int initialSize, ObjectTemplate? template = null) =>
        new() { type = PoolType.Ring, template = template ?? RingTemplate, initialSize = initialSize };

    /// <summary>
    /// Looks among the direct children of the pool for the holder, which is named after its
    /// PoolType value, such as "Ring". Throwing instead of returning null makes a missing holder
    /// fail with its name.
    /// </summary>
    private static Transform Holder(PoolSystem pool, string name)
    {
        for (int i = 0; i < pool.Transform.ChildCount; i++)
        {
            if (pool.Transform.GetChild(i).SceneObject.Name == name)
            {
                return pool.Transform.GetChild(i);
            }
        }

        throw new InvalidOperationException($"no holder {name}");
    }

    [Fact]
    public void EmptyPoolGrowsOnTheFirstGetAndReusesTheObjectOnceItIsBack()
    {
        PoolSystem pool = MakePool(Ring(0));
        // A size of 0 still creates the holder, just without children.
        Assert.Equal(0, Holder(pool, "Ring").ChildCount);

        SceneObject first = pool.Get(PoolType.Ring)!;
        Assert.NotNull(first);
        // Get hands the object out inactive; switching it on is the taker's job.
        Assert.False(first.ActiveSelf);

        pool.Release(PoolType.Ring, first);
        Assert.Same(first, pool.Get(PoolType.Ring));
        // Growing an empty pool is normal and must not log anything.
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void ObjectsAreReusedInTheOrderTheyCameBack()
    {
        PoolSystem pool = MakePool(Ring(0));
        SceneObject a = pool.Get(PoolType.Ring)!;
        SceneObject b = pool.Get(PoolType.Ring)!;
        SceneObject c = pool.Get(PoolType.Ring)!;

        // The order b, a, c differs from the creation order a, b, c and from its own reverse c, a,
        // b, so the assertion passes for a first-in, first-out queue and not for a stack.
        pool.Release(PoolType.Ring, b);
        pool.Release(PoolType.Ring, a);
        pool.Release(PoolType.Ring, c);

        Assert.Equal(new[] { b, a, c }, new[] { pool.Get(PoolType.Ring), pool.Get(PoolType.Ring), pool.Get(PoolType.Ring) });
    }

    [Fact]
    public void GetWithEveryObjectTakenCreatesAFurtherOneThatThePoolKeeps()
    {
        PoolSystem pool = MakePool(Ring(2));
        Transform holder = Holder(pool, "Ring");
        SceneObject x = pool.Get(PoolType.Ring)!;
        SceneObject y = pool.Get(PoolType.Ring)!;

        SceneObject z = pool.Get(PoolType.Ring)!;

        Assert.Equal(3, new HashSet<SceneObject> { x, y, z }.Count);
        Assert.Equal(3, holder.ChildCount);
        // x and y are still out, so z is the one parked object. Getting it back shows that an
        // object made by growth joins the queue like a prefilled one.
        pool.Release(PoolType.Ring, z);
        Assert.Same(z, pool.Get(PoolType.Ring));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CreatedObjectCarriesTheTemplateNameSitsUnderItsKindsHolderAndKnowsItsPool(bool templateHasPooledObject)
    {
        // The template is tried with and without its own PooledObject. Assert.Single below then
        // covers both rules: the pool adds the part when it is missing and reuses it when it is
        // there.
        var template = new ObjectTemplate("Monitor", o =>
        {
            if (templateHasPooledObject)
            {
                o.AddComponent<PooledObject>();
            }
        });
        PoolSystem pool = MakePool(new PoolDefinition { type = PoolType.PowerUpMonitor, template = template, initialSize = 2 });

        Transform holder = Holder(pool, "PowerUpMonitor");
        Assert.Equal(2, holder.ChildCount);
        // The owner is at (4, -2), yet its holder has to be at the world origin.
        Assert.Equal(new Vector2(0f, 0f), holder.Position);
        for (int i = 0; i < holder.ChildCount; i++)
        {
            SceneObject obj = holder.GetChild(i).SceneObject;
            Assert.Equal("Monitor", obj.Name);
            Assert.False(obj.ActiveSelf);
            var list = new List<PooledObject>();
            obj.GetComponents(list);
            PooledObject pooled = Assert.Single(list);
            Assert.Same(pool, pooled.PoolManager);
            Assert.Equal(PoolType.PowerUpMonitor, pooled.PoolType);
        }
    }

    [Fact]
    public void EveryInjectablePartReceivesThePoolOnce_InactiveChildrenIncluded()
    {
        // Three recorders at three depths: on the active root, on a child switched off before its
        // recorder is added, and on a grandchild that is active itself but has an inactive parent.
        // Injection has to reach all of them.
        var template = new ObjectTemplate("Carrier", o =>
        {
            o.AddComponent<InjectionRecorder>();
            SceneObject hidden = o.Runtime.CreateObject("Hidden", o.Transform);
            hidden.SetActive(false);
            hidden.AddComponent<InjectionRecorder>();
            o.Runtime.CreateObject("Deep", hidden.Transform).AddComponent<InjectionRecorder>();
        });
        PoolSystem pool = MakePool(new PoolDefinition { type = PoolType.GroundCarrier, template = template, initialSize = 1 });

        SceneObject carrier = pool.Get(PoolType.GroundCarrier)!;
        // This activation causes the second "OnEnable" in the root's journal; the first came while
        // the pool was creating the object.
        carrier.SetActive(true);
        var parts = new List<InjectionRecorder>();
        carrier.GetComponentsInChildren(parts, includeInactive: true);

        Assert.Equal(3, parts.Count);
        Assert.All(parts, p => Assert.Same(pool, Assert.Single(p.Injected)));
        // An active template comes to life before its parts are handed the pool and is disabled after.
        Assert.Equal(new[] { "Awake", "OnEnable", "Inject", "OnDisable", "OnEnable" }, parts[0].Journal);
        // The hidden part was never active in the hierarchy, so neither Awake nor OnEnable ran,
        // and injection is its first call. A part must therefore not count on Awake having run
        // when it receives the pool. Plain "Inject" also means the extras array was empty.
        Assert.Equal(new[] { "Inject" }, parts[1].Journal);
    }

    [Fact]
    public void ReleaseDeactivatesAndReparentsUnderTheHolderKeepingWorldPlacement()
    {
        PoolSystem pool = MakePool(Ring(1));
        SceneObject ring = pool.Get(PoolType.Ring)!;
        SceneObject elsewhere = Runtime.CreateObject("Elsewhere");
        elsewhere.Transform.Position = new Vector2(10f, 10f);
        // With the parent at (10, 10), a world position of (5, 3) is a local offset of (-5, -7).
        // Keeping that offset under the holder would move the ring, so the last assertion tells
        // world placement from local placement.
        ring.Transform.SetParent(elsewhere.Transform);
        ring.SetActive(true);
        ring.Transform.Position = new Vector2(5f, 3f);

        pool.Release(PoolType.Ring, ring);

        Assert.False(ring.ActiveSelf);
        Assert.Same(Holder(pool, "Ring"), ring.Transform.Parent);
        Assert.Equal(new Vector2(5f, 3f), ring.Transform.Position);
    }

    [Fact]
    public void GetOfNoneIsNullAndSilent_GetOfAnUnpooledKindWarnsWithItsName()
    {
        PoolSystem pool = MakePool(Ring(1));

        // None means "no pool wanted" and returns before the lookup that warns. Explosion is a
        // real kind without a definition, so it does warn.
        Assert.Null(pool.Get(PoolType.None));
        Assert.Empty(Log.Entries);

        Assert.Null(pool.Get(PoolType.Explosion));
        Assert.Equal(1, Log.Count(LogLevel.Warning, "Pool Explosion no existe."));
    }

    [Fact]
    public void SecondReleaseOfAParkedObjectIsIgnoredWithAWarning_NoObjectGoesToTwoTakers()
    {
        PoolSystem pool = MakePool(Ring(0));
        SceneObject ring = pool.Get(PoolType.Ring)!;
        pool.Release(PoolType.Ring, ring);

        pool.Release(PoolType.Ring, ring);
        // The second repeat names another kind. It is refused too, so the check for a parked
        // object depends on the object and not on the queue it is offered to.
        pool.Release(PoolType.Explosion, ring);

        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("ya estaba en el pool", StringComparison.Ordinal)));
        SceneObject first = pool.Get(PoolType.Ring)!;
        SceneObject second = pool.Get(PoolType.Ring)!;
        Assert.Same(ring, first);
        // The ring was queued once, so the second Get finds the queue dry and creates a new
        // object. Had the repeat been accepted, both takers would hold the same ring.
        Assert.NotSame(first, second);
        Assert.Null(pool.Get(PoolType.Explosion));
    }

    [Fact]
    public void ReleaseUnderAnUnknownKindParksItForTheNextGet_ADryQueueWithoutTemplateWarnsAndGivesNull()
    {
        PoolSystem pool = MakePool(Ring(1));
        SceneObject stray = Runtime.CreateObject("Stray");

        pool.Release(PoolType.Explosion, stray);
        Assert.False(stray.ActiveSelf);
        // A kind without a definition has no holder, so the object is parked without a parent. Its
        // queue is created by the release itself.
        Assert.Null(stray.Transform.Parent);
        Assert.Same(stray, pool.Get(PoolType.Explosion));
        Assert.Empty(Log.Entries);

        // The release has left a queue for Explosion, now empty and with no template to grow from.
        // That is why the warning differs from the "no existe" given for a kind that was never
        // seen.
        Assert.Null(pool.Get(PoolType.Explosion));
        Assert.Equal(1, Log.Count(LogLevel.Warning, "Pool Explosion no tiene plantilla."));
    }

    [Fact]
    public void ReleaseOfNullOrOfADestroyedObjectIsRefused_AndAParkedObjectDestroyedMeanwhileIsSkipped()
    {
        PoolSystem pool = MakePool(Ring(0));
        SceneObject kept = pool.Get(PoolType.Ring)!;
        SceneObject gone = pool.Get(PoolType.Ring)!;

        pool.Release(PoolType.Ring, null!);
        Runtime.Destroy(gone);
        pool.Release(PoolType.Ring, gone);
        // One warning for null and one for the destroyed object. Neither enters the queue.
        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning));

        pool.Release(PoolType.Ring, kept);
        // Destroying a parked object leaves a dead entry in the queue. Get has to drop it and go
        // on, here by creating a new ring.
        Runtime.Destroy(kept);
        SceneObject next = pool.Get(PoolType.Ring)!;
        Assert.NotNull(next);
        Assert.False(next.IsDestroyed);
        Assert.NotSame(kept, next);
    }

    [Fact]
    public void DefinitionWithoutTemplateIsSkippedWithAnError_TheOthersAreSetUp()
    {
        PoolSystem pool = MakePool(
            new PoolDefinition { type = PoolType.Explosion, template = null, initialSize = 3 },
            Ring(1));

        Assert.Equal(1, Log.Count(LogLevel.Error, "Pool Explosion no tiene plantilla; se omite."));
        // The faulty definition leaves no queue behind, so a later Get reports the kind as
        // nonexistent rather than as lacking a template.
        Assert.Null(pool.Get(PoolType.Explosion));
        Assert.Equal(1, Log.Count(LogLevel.Warning, "Pool Explosion no existe."));
        Assert.NotNull(pool.Get(PoolType.Ring));
    }

    [Fact]
    public void DefinitionOfNoneCreatesNothing()
    {
        PoolSystem pool = MakePool(new PoolDefinition { type = PoolType.None, template = RingTemplate, initialSize = 2 });

        // The error is logged per attempted object, so an initial size of 2 gives two entries. The
        // holder is created all the same and stays empty.
        Assert.Equal(2, Log.Count(LogLevel.Error, "No se puede crear pool de None"));
        Assert.Equal(0, Holder(pool, "None").ChildCount);
        Assert.Null(pool.Get(PoolType.None));
    }

    [Fact]
    public void KindListedTwiceUsesTheLaterDefinition()
    {
        PoolSystem pool = MakePool(Ring(1), Ring(1, new ObjectTemplate("GoldRing", static _ => { })));

        // The first Get is served from the prefilled queue and the second by growth, so both the
        // stock and the template must come from the later definition.
        Assert.Equal("GoldRing", pool.Get(PoolType.Ring)!.Name);
        Assert.Equal("GoldRing", pool.Get(PoolType.Ring)!.Name);
    }

    [Fact]
    public void WithoutAConfigurationThePoolSystemLogsOnceAndHasNoPools()
    {
        // Without a configuration the error is logged during AddComponent, and Get still answers
        // with null and a warning instead of throwing.
        PoolSystem pool = Runtime.CreateObject("Pools").AddComponent<PoolSystem>();

        Assert.Equal(1, Log.Count(LogLevel.Error, "PoolSystem: poolConfig no asignado."));
        Assert.Null(pool.Get(PoolType.Ring));
        Assert.Equal(1, Log.Count(LogLevel.Warning, "Pool Ring no existe."));
    }

    [Fact]
    public void ReturnToPoolGivesTheObjectBack_WithoutAPoolItWarnsAndLeavesItAlone()
    {
        PoolSystem pool = MakePool(Ring(1));
        SceneObject ring = pool.Get(PoolType.Ring)!;
        ring.SetActive(true);

        // The PooledObject was given its pool and kind at creation, so it can return its object
        // without arguments.
        ring.GetComponent<PooledObject>()!.ReturnToPool();
        Assert.False(ring.ActiveSelf);
        Assert.Same(ring, pool.Get(PoolType.Ring));

        SceneObject loose = Runtime.CreateObject("Loose");
        // This PooledObject was added by hand and never received a pool, so the call has nowhere
        // to send the object and must leave it active.
        loose.AddComponent<PooledObject>().ReturnToPool();
        Assert.Equal(1, Log.Count(LogLevel.Warning, "PoolManager not initialized."));
        Assert.True(loose.ActiveSelf);
        Assert.Null(loose.Transform.Parent);
    }

    [Fact]
    public void SteadyGetAndReleaseAllocateNothing()
    {
        PoolSystem pool = MakePool(Ring(2));
        // One round before measuring keeps one-off costs of the first calls out of the count. The
        // loop has a single ring out at a time, so a pool of 2 never needs to grow.
        SceneObject warm = pool.Get(PoolType.Ring)!;
        pool.Release(PoolType.Ring, warm);

        // The counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            SceneObject ring = pool.Get(PoolType.Ring)!;
            pool.Release(PoolType.Ring, ring);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
