using System.Collections;
using Spinbrawl.Engine.Input;

namespace Game.Input;

/// <summary>
/// Typed access to the "GameInput" asset: map "Gameplay" with the unbound button "New action", and
/// map "UI" with "SkipIntro" on any touch press and the left mouse button. Everything forwards to the asset.
/// </summary>
public partial class GameInput : IDisposable, IEnumerable<InputAction>
{
    private const string Definition = """
        {
          "name": "GameInput",
          "maps": [
            {
              "name": "Gameplay",
              "id": "6a1f3d2e-0b57-4c1e-9a43-5d0e2f7b8c11",
              "actions": [
                { "name": "New action", "id": "0d6e9b8a-3c2f-4e71-8a5d-1b9c7e2f4a01", "bindings": [ { "path": "", "id": "b3a1c9e7-5d2f-4a8b-9c6e-7f1d3b5a9e21" } ] }
              ]
            },
            {
              "name": "UI",
              "id": "e4c2a8f6-9d1b-4f37-b5e0-2a6c8d4f1b32",
              "actions": [
                {
                  "name": "SkipIntro",
                  "id": "7c5e3a1f-8b6d-4e29-a0f4-3d7b9e1c5a42",
                  "bindings": [
                    { "path": "<Touchscreen>/press", "id": "1f9d7b5c-2e4a-4c8f-b6d0-8a2e4c6f9b53" },
                    { "path": "<Mouse>/leftButton", "id": "9a7c5e3b-1d6f-4b2a-8e4c-6f0a2d8b4c64" }
                  ]
                }
              ]
            }
          ],
          "controlSchemes": []
        }
        """;

    private readonly InputActionMap m_Gameplay;
    private readonly List<IGameplayActions> m_GameplayActionsCallbackInterfaces = new();
    private readonly InputAction m_Gameplay_Newaction;

    private readonly InputActionMap m_UI;
    private readonly List<IUIActions> m_UIActionsCallbackInterfaces = new();
    private readonly InputAction m_UI_SkipIntro;

    public GameInput()
    {
        asset = InputActionAsset.FromJson(Definition);
        m_Gameplay = asset.FindActionMap("Gameplay", throwIfNotFound: true)!;
        m_Gameplay_Newaction = m_Gameplay.FindAction("New action", throwIfNotFound: true)!;
        m_UI = asset.FindActionMap("UI", throwIfNotFound: true)!;
        m_UI_SkipIntro = m_UI.FindAction("SkipIntro", throwIfNotFound: true)!;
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

    public GameplayActions Gameplay => new(this);

    public UIActions UI => new(this);

    public void Dispose()
    {
        asset.Destroy();
        GC.SuppressFinalize(this);
    }

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);
}
