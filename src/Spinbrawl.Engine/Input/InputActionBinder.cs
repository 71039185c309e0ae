using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Input;

/// <summary>
/// Scene data that ties input actions to component methods: while this component is enabled, its
/// runtime drives each bound action's asset, the action is enabled, and the method hears every phase
/// (started, performed, canceled) of it. Handlers decide for themselves which phase they act on.
/// </summary>
public sealed class InputActionBinder : Component
{
    private readonly List<InputAction> _actions = new();
    private readonly List<Action<InputActionContext>> _handlers = new();
    private bool _live;

    /// <summary>Binds <paramref name="handler"/> (typically a component's method) to <paramref name="action"/>.</summary>
    public InputActionBinder Bind(InputAction action, Action<InputActionContext> handler)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(handler);
        _actions.Add(action);
        _handlers.Add(handler);
        if (_live)
        {
            Connect(action, handler);
        }

        return this;
    }

    public int BindingCount => _actions.Count;

    protected internal override void OnEnable()
    {
        _live = true;
        for (int i = 0; i < _actions.Count; i++)
        {
            Connect(_actions[i], _handlers[i]);
        }
    }

    protected internal override void OnDisable()
    {
        _live = false;
        for (int i = 0; i < _actions.Count; i++)
        {
            InputAction action = _actions[i];
            Action<InputActionContext> handler = _handlers[i];
            action.Started -= handler;
            action.Performed -= handler;
            action.Canceled -= handler;
            Runtime.Input.Detach(action.Map.Asset);
        }
    }

    private void Connect(InputAction action, Action<InputActionContext> handler)
    {
        Runtime.Input.Attach(action.Map.Asset);
        action.Enable();
        action.Started += handler;
        action.Performed += handler;
        action.Canceled += handler;
    }
}
