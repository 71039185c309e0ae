/*
 * Groups actions so that they can be enabled, disabled, looked up and evaluated as one. The map
 * keeps no enabled flag of its own: its state is derived from its actions, so switching a single
 * action can change it. It starts empty, and SetActions supplies the array that the other methods
 * walk in declared order.
 */
namespace Spinbrawl.Engine.Input;

/// <summary>A named, ordered set of actions inside an asset.</summary>
public sealed class InputActionMap
{
    private InputAction[] _actions = Array.Empty<InputAction>();

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public string Name { get; }

    public string Id { get; }

    public InputActionAsset Asset { get; }

    /// <summary>The actions in their declared order.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>True while any of its actions is enabled.</summary>
    public bool Enabled
    {
        // One enabled action is enough, and an empty map reports false.
        get
        {
            foreach (InputAction a in _actions)
            {
                if (a.Enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Enable()
    {
        foreach (InputAction a in _actions)
        {
            a.Enable();
        }
    }

    public void Disable()
    {
        foreach (InputAction a in _actions)
        {
            a.Disable();
        }
    }

    /// <summary>The action of that name or id, or null (or an error when <paramref name="throwIfNotFound"/>).</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (InputAction a in _actions)
        {
            // The first action to match by either test wins, so an earlier action's id beats a
            // later action's name.
            if (string.Equals(a.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || InputActionAsset.IdEquals(a.Id, nameOrId))
            {
                return a;
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"Cannot find action '{nameOrId}' in map '{Name}'.", nameof(nameOrId)) : null;
    }

    public override string ToString() => Name;

    /// <summary>
    /// Keeps the given array itself, not a copy.
    /// </summary>
    internal void SetActions(InputAction[] actions) => _actions = actions;

    internal void Evaluate(InputSystem input)
    {
        for (int i = 0; i < _actions.Length; i++)
        {
            // Flags are cleared just before each action's own evaluation, not for the whole map
            // first.
            _actions[i].ClearFrameFlags();
            _actions[i].Evaluate(input);
        }
    }
}
