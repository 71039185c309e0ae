using Spinbrawl.Engine.Core;

namespace Spinbrawl.Bench;

/// <summary>A component with every per-frame callback and nothing in them: the engine's own cost per object.</summary>
public sealed class IdleComponent : Component
{
    protected override void FixedUpdate()
    {
    }

    protected override void Update()
    {
    }

    protected override void LateUpdate()
    {
    }
}
