/*
 * Pins down the order in which components receive their callbacks, from attachment to destruction.
 * Recorder components write each callback to a shared journal as "id.Callback", and the tests
 * compare it with the expected sequence. HeadlessHost.Step drives the frames, so comparing the
 * journal before and after a step shows which callbacks run at once and which wait for a frame.
 */
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void ActiveTemplateWakesAndEnablesBeforeInstantiateReturns_StartWaitsForTheNextFrame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var template = new ObjectTemplate("Thing", o => o.AddComponent(new Recorder { Journal = journal }));

        // Awake and OnEnable run inside Instantiate, so the caller gets an object that is already
        // awake. Start runs in the next frame, just ahead of that frame's Update.
        host.Runtime.Instantiate(template);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        host.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal);
    }

    [Fact]
    public void InactiveTemplateDefersAwakeToFirstActivation()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var template = new ObjectTemplate("Thing", o => o.AddComponent(new Recorder { Journal = journal }), active: false);

        SceneObject obj = host.Runtime.Instantiate(template);
        // Frames alone never wake an inactive object.
        host.Step(3);
        Assert.Empty(journal);

        obj.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
        // Awake runs once in a component's life, so the second activation adds only OnEnable. No
        // Start appears because no frame has run since the object was activated.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.OnDisable", "r.OnEnable" }, journal);
    }

    [Fact]
    public void SceneLoadWakesEveryObjectBeforeAnyStart()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.Scenes.Register("Test", rt =>
        {
            rt.CreateObject("A").AddComponent(new Recorder { Journal = journal, Id = "a" });
            rt.CreateObject("B").AddComponent(new Recorder { Journal = journal, Id = "b" });
        });

        // LoadScene only requests the load. The next step builds the scene and wakes its objects,
        // and their Start waits for the step after that.
        host.Runtime.Scenes.LoadScene("Test");
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);
        host.Step();
        // Each phase finishes for all objects before the next begins. FixedUpdate is filtered out
        // because its count depends on accumulated time, not on the order tested here.
        Assert.Equal(
            new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" },
            journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void DestroyDisablesThenDestroysTheWholeTreeAndReportsGone()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject parent = host.Runtime.CreateObject("Parent");
        SceneObject child = host.Runtime.CreateObject("Child", parent.Transform);
        var p = parent.AddComponent(new Recorder { Journal = journal, Id = "p" });
        var c = child.AddComponent(new Recorder { Journal = journal, Id = "c" });
        // Drops the Awake and OnEnable entries written on attachment, so only the destruction is
        // compared.
        journal.Clear();

        host.Runtime.Destroy(parent);

        // Disabling goes from parent to child and destruction from child to parent, so a parent's
        // OnDestroy runs after its children's. All of it happens before Destroy returns.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy" }, journal);
        Assert.True(parent.IsDestroyed && child.IsDestroyed && p.IsDestroyed && c.IsDestroyed);
        // A further frame must add nothing to the four entries.
        host.Step();
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void DestroyFromInsideOwnUpdateStopsFurtherCallbacks()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject obj = host.Runtime.CreateObject("Self");
        obj.AddComponent(new Recorder
        {
            Journal = journal,
            OnCall = (r, what) =>
            {
                if (what == "Update")
                {
                    // Destroy takes effect inside the running Update: OnDisable and OnDestroy
                    // follow at once, and LateUpdate of the same frame is skipped.
                    r.Runtime.Destroy(r.SceneObject);
                }
            },
        });

        host.Step(3);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.OnDisable", "r.OnDestroy" }, journal);
    }

    [Fact]
    public void ExceptionInACallbackIsLoggedWithTheComponentAndTheFrameGoesOn()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        // The failing component is attached first, so an exception that escaped its Update would
        // keep the second one from running.
        host.Runtime.CreateObject("Bad").AddComponent(new Recorder
        {
            Journal = journal,
            Id = "bad",
            OnCall = (_, what) =>
            {
                if (what == "Update")
                {
                    throw new InvalidOperationException("boom");
                }
            },
        });
        host.Runtime.CreateObject("Good").AddComponent(new Recorder { Journal = journal, Id = "good" });

        host.Step(2);

        Assert.Contains("good.Update", journal);
        Assert.Contains("good.LateUpdate", journal);
        // The log entry names the component type, the object and the callback.
        Assert.True(host.Runtime.Log.Contains(Diagnostics.LogLevel.Error, "Recorder ('Bad') threw in Update"));
    }

    [Fact]
    public void FixedUpdateRunsOncePerFixedStepFromTheScaledAccumulator()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.CreateObject("F").AddComponent(new Recorder { Journal = journal });
        host.Step(1, 0.1f); // start frame: wakes, starts, but no started component fixed-updates before its Start
        journal.Clear();

        host.Step(1, 0.1f);
        // Five calls for 0.1 s mean a fixed step of 0.02 s.
        Assert.Equal(5, journal.Count(j => j == "r.FixedUpdate"));

        // A zero scale adds nothing to the accumulator, so even five long frames bring no fixed
        // step.
        host.Runtime.Time.TimeScale = 0f;
        journal.Clear();
        host.Step(5, 0.1f);
        Assert.DoesNotContain("r.FixedUpdate", journal);
    }

    [Fact]
    public void AComponentDisabledBeforeItIsAttachedWakesButIsNotEnabled()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        // Enabled is set before attachment. Awake still runs, but OnEnable, Start and Update do
        // not, even after a frame.
        host.Runtime.CreateObject("Off").AddComponent(new Recorder { Journal = journal, Enabled = false });
        host.Step();
        Assert.Equal(new[] { "r.Awake" }, journal);
    }
}
