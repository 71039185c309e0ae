using System.Collections;
using Spinbrawl.Engine.Input;

namespace Game.Input;

/// <summary>
/// Typed access to the "GameInputController" asset: one map, "GameInputs", whose buttons are
/// "SpawnCharacters" (Z), "GameStart" (X), "SpawnPowerUps" (C), "StopSpawnPowerUps" (V),
/// "AndroidSpawnPowerUp" (a tap of the primary touch, the left mouse button, A), "DashAttack" (W),
/// "musicloop" (Z) and "music start" (X). Everything forwards to the asset.
/// </summary>
public partial class GameInputController : IDisposable, IEnumerable<InputAction>
{
    private const string Definition = """
        {
          "name": "GameInputController",
          "maps": [
            {
              "name": "GameInputs",
              "id": "158fd3f8-bcda-5f32-98aa-83cf419f2a7b",
              "actions": [
                {
                  "name": "SpawnCharacters",
                  "id": "356b3c65-cdba-5cc4-b888-a98c688f6d98",
                  "bindings": [
                    { "path": "<Keyboard>/z", "id": "c7b221e7-8cde-5cf5-bf79-28e5f571056e" }
                  ]
                },
                {
                  "name": "GameStart",
                  "id": "013cb862-9a2d-59fa-9286-0f8087072a83",
                  "bindings": [
                    { "path": "<Keyboard>/x", "id": "190af660-0bef-5434-bd2d-6a224ef1b1aa" }
                  ]
                },
                {
                  "name": "SpawnPowerUps",
                  "id": "c7e3d20d-6ace-56ed-a00b-4cfe16eb0d74",
                  "bindings": [
                    { "path": "<Keyboard>/c", "id": "2d2fe049-0b64-50cc-867f-4834465d5124" }
                  ]
                },
                {
                  "name": "StopSpawnPowerUps",
                  "id": "bcbbf8af-951e-55c4-a4f8-6141a6f66189",
                  "bindings": [
                    { "path": "<Keyboard>/v", "id": "3d0c0744-2b47-5870-adae-beefaff38ba6" }
                  ]
                },
                {
                  "name": "AndroidSpawnPowerUp",
                  "id": "b8dc6503-102d-5125-b9d4-306d5bfe7acd",
                  "bindings": [
                    { "path": "<Touchscreen>/primaryTouch/tap", "id": "5aab0835-bd71-5271-adea-8a3eff318c3e" },
                    { "path": "<Mouse>/leftButton", "id": "9811d040-5fab-5fd8-a56a-d08a6f3886cb" },
                    { "path": "<Keyboard>/a", "id": "717546cd-a655-55aa-819a-a41f659f3a05" }
                  ]
                },
                {
                  "name": "DashAttack",
                  "id": "0a003c5f-ffc1-5567-b677-f91fb2d0d4a6",
                  "bindings": [
                    { "path": "<Keyboard>/w", "id": "59194804-a79e-58d1-8e42-2b3c7e91b8bc" }
                  ]
                },
                {
                  "name": "musicloop",
                  "id": "fdbfaada-d1eb-5ae2-b6b2-f699f8ecc075",
                  "bindings": [
                    { "path": "<Keyboard>/z", "id": "86fa2536-4ae2-5856-a1f1-1303aecab627" }
                  ]
                },
                {
                  "name": "music start",
                  "id": "113049eb-65fb-5c4c-b691-72adbbd9e1b4",
                  "bindings": [
                    { "path": "<Keyboard>/x", "id": "0f46c13c-6595-5e9b-b9ce-38b826f345c5" }
                  ]
                }
              ]
            }
          ],
          "controlSchemes": []
        }
        """;

    private readonly InputActionMap m_GameInputs;
    private readonly List<IGameInputsActions> m_GameInputsActionsCallbackInterfaces = new();
    private readonly InputAction m_GameInputs_SpawnCharacters;
    private readonly InputAction m_GameInputs_GameStart;
    private readonly InputAction m_GameInputs_SpawnPowerUps;
    private readonly InputAction m_GameInputs_StopSpawnPowerUps;
    private readonly InputAction m_GameInputs_AndroidSpawnPowerUp;
    private readonly InputAction m_GameInputs_DashAttack;
    private readonly InputAction m_GameInputs_musicloop;
    private readonly InputAction m_GameInputs_musicstart;

    public GameInputController()
    {
        asset = InputActionAsset.FromJson(Definition);
        m_GameInputs = asset.FindActionMap("GameInputs", throwIfNotFound: true)!;
        m_GameInputs_SpawnCharacters = m_GameInputs.FindAction("SpawnCharacters", throwIfNotFound: true)!;
        m_GameInputs_GameStart = m_GameInputs.FindAction("GameStart", throwIfNotFound: true)!;
        m_GameInputs_SpawnPowerUps = m_GameInputs.FindAction("SpawnPowerUps", throwIfNotFound: true)!;
        m_GameInputs_StopSpawnPowerUps = m_GameInputs.FindAction("StopSpawnPowerUps", throwIfNotFound: true)!;
        m_GameInputs_AndroidSpawnPowerUp = m_GameInputs.FindAction("AndroidSpawnPowerUp", throwIfNotFound: true)!;
        m_GameInputs_DashAttack = m_GameInputs.FindAction("DashAttack", throwIfNotFound: true)!;
        m_GameInputs_musicloop = m_GameInputs.FindAction("musicloop", throwIfNotFound: true)!;
        m_GameInputs_musicstart = m_GameInputs.FindAction("music start", throwIfNotFound: true)!;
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

    public GameInputsActions GameInputs => new(this);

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
