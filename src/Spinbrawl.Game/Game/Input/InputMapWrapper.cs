using System.Collections;
using Spinbrawl.Engine.Input;

namespace Game.Input;

/// <summary>
/// What the game's typed input wrappers share: the asset read from their definition, which every member
/// here forwards to, and the look-ups their constructors make. A wrapper adds only its maps, its actions
/// and their callback interfaces.
/// </summary>
public abstract class InputMapWrapper : IDisposable, IEnumerable<InputAction>
{
    protected InputMapWrapper(string definition)
    {
        asset = InputActionAsset.FromJson(definition);
    }

    public InputActionAsset asset { get; }

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDeviceKind>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> bindings => asset.Bindings;

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            asset.Destroy();
        }
    }

    /// <summary>Adds or removes <paramref name="callback"/> on all three phases of <paramref name="action"/>.</summary>
    protected static void Hear(InputAction action, Action<InputActionContext> callback, bool on)
    {
        if (on)
        {
            action.Started += callback;
            action.Performed += callback;
            action.Canceled += callback;
        }
        else
        {
            action.Started -= callback;
            action.Performed -= callback;
            action.Canceled -= callback;
        }
    }

    /// <summary>The asset's map of this name; a definition without it is a fault of the wrapper.</summary>
    protected InputActionMap Map(string name) => asset.FindActionMap(name, throwIfNotFound: true)!;

    /// <summary>The map's action of this name; a definition without it is a fault of the wrapper.</summary>
    protected static InputAction Action(InputActionMap map, string name) => map.FindAction(name, throwIfNotFound: true)!;
}
