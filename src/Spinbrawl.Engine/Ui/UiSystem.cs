using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Ui;

/// <summary>Routes the pointer to canvas buttons at the start of every frame.</summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    internal void ProcessPointer()
    {
        _ = _runtime;
    }
}
