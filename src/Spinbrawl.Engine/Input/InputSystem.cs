using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Input;

/// <summary>
/// The frame's input: polls the backend into <see cref="Current"/> at the start of every frame.
/// </summary>
public sealed class InputSystem
{
    private readonly GameRuntime _runtime;

    internal InputSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>This frame's raw input.</summary>
    public InputSnapshot Current { get; } = new();

    internal void BeginFrame()
    {
        Current.ClearEvents();
        _runtime.Backends.Input.Poll(Current);
    }
}
