using System.Buffers;

namespace Spinbrawl.Engine.Input;

/// <summary>
/// A button action of a map: bound to one or more controls and driven once per frame by the
/// input system of the runtime its asset is attached to. A press of any bound control (also one that
/// comes and goes within a frame) reports Started then Performed; when no bound control is held any
/// more it reports Canceled. A control already held when the action is enabled does nothing until
/// pressed again. Handlers act on the phase they are told; a handler's exception is logged and the
/// other handlers still run.
/// </summary>
public sealed class InputAction
{
    private readonly List<Action<InputActionContext>> _started = new();
    private readonly List<Action<InputActionContext>> _performed = new();
    private readonly List<Action<InputActionContext>> _canceled = new();
    private readonly InputBinding[] _bindings;
    private readonly InputControl[] _controls;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;
    private bool _performedThisFrame;
    private bool _held;

    internal InputAction(InputActionMap map, string name, string id, InputBinding[] bindings)
    {
        Map = map;
        Name = name;
        Id = id;
        _bindings = bindings;
        _controls = new InputControl[bindings.Length];
        for (int i = 0; i < bindings.Length; i++)
        {
            _controls[i] = InputControl.Parse(bindings[i].Path ?? string.Empty);
        }
    }

    public event Action<InputActionContext> Started
    {
        add => Add(_started, value);
        remove => _started.Remove(value);
    }

    public event Action<InputActionContext> Performed
    {
        add => Add(_performed, value);
        remove => _performed.Remove(value);
    }

    public event Action<InputActionContext> Canceled
    {
        add => Add(_canceled, value);
        remove => _canceled.Remove(value);
    }

    public string Name { get; }

    public string Id { get; }

    public InputActionMap Map { get; }

    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public bool Enabled => Phase != InputActionPhase.Disabled;

    /// <summary>True while a bound control holds the action down.</summary>
    public bool IsPressed() => _held;

    public bool WasPressedThisFrame() => _pressedThisFrame;

    public bool WasReleasedThisFrame() => _releasedThisFrame;

    public bool WasPerformedThisFrame() => _performedThisFrame;

    public void Enable()
    {
        if (Phase == InputActionPhase.Disabled)
        {
            Phase = InputActionPhase.Waiting;
        }
    }

    /// <summary>Disables the action; one that is held down reports Canceled first.</summary>
    public void Disable()
    {
        if (Phase == InputActionPhase.Disabled)
        {
            return;
        }

        if (Phase is InputActionPhase.Started or InputActionPhase.Performed)
        {
            Fire(_canceled, InputActionPhase.Canceled, Map.Asset.DriverTime);
        }

        Phase = InputActionPhase.Disabled;
        _held = false;
        _pressedThisFrame = _releasedThisFrame = _performedThisFrame = false;
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    internal void ClearFrameFlags()
    {
        _pressedThisFrame = _releasedThisFrame = _performedThisFrame = false;
    }

    internal void Evaluate(InputSystem input)
    {
        if (Phase == InputActionPhase.Disabled)
        {
            return;
        }

        bool down = false;
        bool pressed = false;
        InputActionAsset asset = Map.Asset;
        for (int i = 0; i < _controls.Length; i++)
        {
            if (!asset.IsBindingActive(_bindings[i], _controls[i].Device))
            {
                continue;
            }

            input.Read(_controls[i], out bool d, out bool p);
            down |= d;
            pressed |= p;
        }

        double time = input.Time;
        _held = down;
        if (Phase == InputActionPhase.Waiting && pressed)
        {
            _pressedThisFrame = true;
            Phase = InputActionPhase.Started;
            Fire(_started, InputActionPhase.Started, time);
            if (Phase != InputActionPhase.Started)
            {
                return;
            }

            Phase = InputActionPhase.Performed;
            _performedThisFrame = true;
            Fire(_performed, InputActionPhase.Performed, time);
        }

        if (Phase == InputActionPhase.Performed && !down)
        {
            _releasedThisFrame = true;
            Phase = InputActionPhase.Canceled;
            Fire(_canceled, InputActionPhase.Canceled, time);
            if (Phase == InputActionPhase.Canceled)
            {
                Phase = InputActionPhase.Waiting;
            }
        }
    }

    private static void Add(List<Action<InputActionContext>> list, Action<InputActionContext> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        list.Add(handler);
    }

    /// <summary>Calls a copy of the handler list, so handlers may add or remove handlers meanwhile.</summary>
    private void Fire(List<Action<InputActionContext>> handlers, InputActionPhase phase, double time)
    {
        int n = handlers.Count;
        if (n == 0)
        {
            return;
        }

        Action<InputActionContext>[] copy = ArrayPool<Action<InputActionContext>>.Shared.Rent(n);
        handlers.CopyTo(copy);
        var context = new InputActionContext(this, phase, time);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try
                {
                    copy[i](context);
                }
                catch (Exception e) when (Map.Asset.Driver is not null)
                {
                    Map.Asset.Driver.ReportHandlerException(this, copy[i], e);
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, n);
            ArrayPool<Action<InputActionContext>>.Shared.Return(copy);
        }
    }
}
