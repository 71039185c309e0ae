using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Animation;

/// <summary>Advances every playing animator once per frame, after the routines and before LateUpdate.</summary>
public sealed class AnimationSystem
{
    private readonly GameRuntime _runtime;

    internal AnimationSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    internal void Advance()
    {
        _ = _runtime;
    }
}
