using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public class AllocationTests
{
    private sealed class Idle : Component
    {
        public float Phase { get; private set; }

        protected internal override void Update() => Phase += Time.DeltaTime;

        protected internal override void FixedUpdate() => Phase -= Time.DeltaTime * 0.5f;
    }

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
}
