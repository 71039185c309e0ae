using System.Collections;
using System.Text.Json;

namespace Spinbrawl.Engine.Input;

/// <summary>
/// A set of action maps built from a definition (see <see cref="FromJson"/>). An asset does nothing
/// until a runtime's <see cref="InputSystem"/> drives it (<see cref="InputSystem.Attach"/>) and its
/// actions are enabled. <see cref="BindingMask"/> and <see cref="Devices"/> narrow which bindings count.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>
{
    private InputActionMap[] _maps = Array.Empty<InputActionMap>();
    private InputBinding[] _allBindings = Array.Empty<InputBinding>();
    private InputControlScheme[] _schemes = Array.Empty<InputControlScheme>();

    private InputActionAsset(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    /// <summary>Every binding of every action, map by map in declared order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _allBindings;

    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>When set, only bindings that match it drive their actions.</summary>
    public InputBinding? BindingMask { get; set; }

    /// <summary>When set, only bindings to these devices drive their actions.</summary>
    public IReadOnlyList<InputDeviceKind>? Devices { get; set; }

    /// <summary>True once <see cref="Destroy"/> has run.</summary>
    public bool IsDestroyed { get; private set; }

    internal InputSystem? Driver { get; set; }

    internal double DriverTime => Driver?.Time ?? 0d;

    /// <summary>
    /// Builds an asset from <c>{"name", "maps": [{"name", "id", "actions": [{"name", "id", "bindings": [{"path", "id", "groups"}]}]}],
    /// "controlSchemes": [{"name", "bindingGroup"}]}</c>. Ids are optional; a missing one is "map/action".
    /// </summary>
    public static InputActionAsset FromJson(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        JsonElement root = doc.RootElement;
        var asset = new InputActionAsset(Text(root, "name") ?? "Input");
        var maps = new List<InputActionMap>();
        var all = new List<InputBinding>();
        if (root.TryGetProperty("maps", out JsonElement mapsJson))
        {
            foreach (JsonElement m in mapsJson.EnumerateArray())
            {
                string mapName = Text(m, "name") ?? throw new FormatException("An action map needs a name.");
                var map = new InputActionMap(asset, mapName, Text(m, "id") ?? mapName);
                var actions = new List<InputAction>();
                foreach (JsonElement a in m.GetProperty("actions").EnumerateArray())
                {
                    string actionName = Text(a, "name") ?? throw new FormatException("An action needs a name.");
                    var bindings = new List<InputBinding>();
                    if (a.TryGetProperty("bindings", out JsonElement bs))
                    {
                        foreach (JsonElement b in bs.EnumerateArray())
                        {
                            bindings.Add(new InputBinding(Text(b, "path") ?? string.Empty, actionName, Text(b, "groups") ?? string.Empty, Text(b, "id")));
                        }
                    }

                    all.AddRange(bindings);
                    actions.Add(new InputAction(map, actionName, Text(a, "id") ?? $"{mapName}/{actionName}", bindings.ToArray()));
                }

                map.SetActions(actions.ToArray());
                maps.Add(map);
            }
        }

        var schemes = new List<InputControlScheme>();
        if (root.TryGetProperty("controlSchemes", out JsonElement schemesJson))
        {
            foreach (JsonElement s in schemesJson.EnumerateArray())
            {
                schemes.Add(new InputControlScheme(Text(s, "name") ?? string.Empty, Text(s, "bindingGroup") ?? string.Empty));
            }
        }

        asset._maps = maps.ToArray();
        asset._allBindings = all.ToArray();
        asset._schemes = schemes.ToArray();
        return asset;
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (InputActionMap m in _maps)
        {
            if (string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || IdEquals(m.Id, nameOrId))
            {
                return m;
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"Cannot find action map '{nameOrId}' in '{Name}'.", nameof(nameOrId)) : null;
    }

    /// <summary>An action by "Map/Action", by its name in any map (the first map that has it) or by id.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(actionNameOrId);
        int slash = actionNameOrId.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0)
        {
            InputAction? qualified = FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..]);
            if (qualified is not null)
            {
                return qualified;
            }
        }

        foreach (InputActionMap m in _maps)
        {
            InputAction? a = m.FindAction(actionNameOrId);
            if (a is not null)
            {
                return a;
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"Cannot find action '{actionNameOrId}' in '{Name}'.", nameof(actionNameOrId)) : null;
    }

    /// <summary>The index in <see cref="Bindings"/> of the first binding matching <paramref name="mask"/>, and its action; -1 when none does.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        int index = 0;
        foreach (InputActionMap m in _maps)
        {
            foreach (InputAction a in m.Actions)
            {
                foreach (InputBinding b in a.Bindings)
                {
                    if (b.Matches(mask))
                    {
                        action = a;
                        return index;
                    }

                    index++;
                }
            }
        }

        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => action is not null && ReferenceEquals(action.Map.Asset, this);

    public void Enable()
    {
        foreach (InputActionMap m in _maps)
        {
            m.Enable();
        }
    }

    public void Disable()
    {
        foreach (InputActionMap m in _maps)
        {
            m.Disable();
        }
    }

    /// <summary>Disables every action and detaches the asset from the runtime driving it.</summary>
    public void Destroy()
    {
        Disable();
        Driver?.Forget(this);
        IsDestroyed = true;
    }

    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (InputActionMap m in _maps)
        {
            foreach (InputAction a in m.Actions)
            {
                yield return a;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    internal static bool IdEquals(string id, string candidate) =>
        string.Equals(id.Trim('{', '}'), candidate.Trim('{', '}'), StringComparison.OrdinalIgnoreCase);

    internal bool IsBindingActive(InputBinding binding, InputDeviceKind device)
    {
        if (BindingMask is { } mask && !binding.Matches(mask))
        {
            return false;
        }

        if (Devices is { } devices)
        {
            for (int i = 0; i < devices.Count; i++)
            {
                if (devices[i] == device)
                {
                    return true;
                }
            }

            return false;
        }

        return true;
    }

    internal void Evaluate(InputSystem input)
    {
        for (int i = 0; i < _maps.Length; i++)
        {
            _maps[i].Evaluate(input);
        }
    }

    private static string? Text(JsonElement e, string property) =>
        e.TryGetProperty(property, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
