using System.Numerics;
using System.Runtime;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public class AllocationTests
{
    /// <summary>
    /// Does trivial work in both phases, so the frame has real Update and FixedUpdate calls to
    /// dispatch.
    /// </summary>
    private sealed class Idle : Component
    {
        public float Phase { get; private set; }

        protected internal override void Update() => Phase += Time.DeltaTime;

        protected internal override void FixedUpdate() => Phase -= Time.DeltaTime * 0.5f;
    }

    /// <summary>
    /// A background collection that runs through a measurement charges the measuring thread with the unused
    /// rest of its allocation buffer, so counts are exact only in a host without them (Batch, not Interactive).
    /// </summary>
    [Fact]
    public void TheHostCountsWithoutBackgroundCollections() => Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);

    [Fact]
    public void AFrameWithAHundredIdleObjectsAllocatesNothingOnceWarm()
    {
        var host = new HeadlessHost();
        var texture = new Texture("dot", 4, 4);
        Sprite sprite = Sprite.FromTexture(texture);
        for (int i = 0; i < 100; i++)
        {
            SceneObject obj = host.Runtime.CreateObject($"Idle{i}");
            obj.Transform.Position = new Vector2(i * 0.1f, 0);
            obj.AddComponent<Idle>();
            obj.AddComponent(new SpriteRenderer { Sprite = sprite });
        }

        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }

    /// <summary>Parked objects woken all at once and parked again, as pools hand them out and take them back, allocate nothing once they have run.</summary>
    [Fact]
    public void WakingAndParkingAThousandPooledObjectsAllocatesNothing()
    {
        var host = new HeadlessHost();
        var texture = new Texture("dot", 4, 4);
        Sprite sprite = Sprite.FromTexture(texture);
        // Built inactive, so the instances stay unwoken until the first SetActive(true).
        var template = new ObjectTemplate("Parked", o =>
        {
            o.AddComponent<Idle>();
            o.AddComponent(new SpriteRenderer { Sprite = sprite });
        }, active: false);
        var parked = new List<SceneObject>();
        for (int i = 0; i < 1000; i++)
        {
            parked.Add(host.Runtime.Instantiate(template));
        }

        // The first round runs each part's Awake and Start, which happen once. The measured second
        // round therefore contains only enabling, frames and disabling.
        WakeAndPark(host, parked);
        long before = GC.GetAllocatedBytesForCurrentThread();
        WakeAndPark(host, parked);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        // Every object must be parked again, or the measured round would not have been a full
        // cycle.
        Assert.Equal(0, host.Runtime.Objects.LiveCount);
    }

    /// <summary>
    /// Wakes the objects in order, runs two frames so they start and update, then parks them from
    /// last to first and runs two frames with nothing live.
    /// </summary>
    private static void WakeAndPark(HeadlessHost host, List<SceneObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(true);
        }

        host.Step(2);
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            objects[i].SetActive(false);
        }

        host.Step(2);
    }
}
