using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Physics;

/// <summary>The 2D physics world, advanced once per fixed step after every FixedUpdate.</summary>
public sealed class PhysicsWorld
{
    private readonly GameRuntime _runtime;

    internal PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    internal void Step(float dt)
    {
        _ = _runtime;
        _ = dt;
    }
}
