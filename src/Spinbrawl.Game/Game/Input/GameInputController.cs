/*
 * Builds the input asset from embedded JSON, then resolves its single map and that map's actions
 * into read-only fields. GameInputs hands out a light struct that exposes those fields, and
 * objects implementing IGameInputsActions are hooked to the actions through one shared callback
 * list. An action therefore has to agree in several places: the JSON, its field and look-up, its
 * hook line, the struct's property and the interface method.
 */
using Spinbrawl.Engine.Input;

namespace Game.Input;

/// <summary>
/// Typed access to the "GameInputController" asset: one map, "GameInputs", whose buttons are
/// "SpawnCharacters" (Z), "GameStart" (X), "SpawnPowerUps" (C), "StopSpawnPowerUps" (V),
/// "AndroidSpawnPowerUp" (a tap of the primary touch, the left mouse button, A), "DashAttack" (W),
/// "musicloop" (Z) and "music start" (X). The asset and what forwards to it are
/// <see cref="InputMapWrapper"/>'s.
/// </summary>
public partial class GameInputController : InputMapWrapper
{
    /// <summary>
    /// Actions are found by their "name" text, so renaming one here without changing its look-up
    /// makes the constructor throw. Two keys serve two actions each: Z is bound to SpawnCharacters
    /// and musicloop, X to GameStart and music start. Changing one of those bindings leaves the
    /// other action on the old key.
    /// </summary>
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
    /// <summary>
    /// Holds the added instances, so that setting a new one can unhook those before it.
    /// </summary>
    private readonly InputCallbacks<IGameInputsActions> m_GameInputsCallbacks;
    private readonly InputAction m_GameInputs_SpawnCharacters;
    private readonly InputAction m_GameInputs_GameStart;
    private readonly InputAction m_GameInputs_SpawnPowerUps;
    private readonly InputAction m_GameInputs_StopSpawnPowerUps;
    private readonly InputAction m_GameInputs_AndroidSpawnPowerUp;
    private readonly InputAction m_GameInputs_DashAttack;
    private readonly InputAction m_GameInputs_musicloop;
    private readonly InputAction m_GameInputs_musicstart;

    /// <summary>
    /// The base constructor parses the definition first, so the asset exists by the time the
    /// look-ups below run.
    /// </summary>
    public GameInputController()
        : base(Definition)
    {
        // The map has to be resolved before the actions, because each action look-up searches
        // inside it.
        m_GameInputs = Map("GameInputs");
        m_GameInputs_SpawnCharacters = Action(m_GameInputs, "SpawnCharacters");
        m_GameInputs_GameStart = Action(m_GameInputs, "GameStart");
        m_GameInputs_SpawnPowerUps = Action(m_GameInputs, "SpawnPowerUps");
        m_GameInputs_StopSpawnPowerUps = Action(m_GameInputs, "StopSpawnPowerUps");
        m_GameInputs_AndroidSpawnPowerUp = Action(m_GameInputs, "AndroidSpawnPowerUp");
        m_GameInputs_DashAttack = Action(m_GameInputs, "DashAttack");
        m_GameInputs_musicloop = Action(m_GameInputs, "musicloop");
        // The space belongs to the action's name in the JSON; the field name drops it because an
        // identifier cannot contain one.
        m_GameInputs_musicstart = Action(m_GameInputs, "music start");
        // Called with on true when an instance is added and false when it is removed. The same
        // lines serve both directions, so whatever is hooked is also unhooked.
        m_GameInputsCallbacks = new InputCallbacks<IGameInputsActions>((instance, on) =>
        {
            // Hear attaches the method to the started, performed and cancelled events, so an
            // implementation is called for each phase and must check the context if it wants to
            // act on one alone. An action left out of this list would still work through its
            // property but would never reach the callback objects.
            Hear(m_GameInputs_SpawnCharacters, instance.OnSpawnCharacters, on);
            Hear(m_GameInputs_GameStart, instance.OnGameStart, on);
            Hear(m_GameInputs_SpawnPowerUps, instance.OnSpawnPowerUps, on);
            Hear(m_GameInputs_StopSpawnPowerUps, instance.OnStopSpawnPowerUps, on);
            Hear(m_GameInputs_AndroidSpawnPowerUp, instance.OnAndroidSpawnPowerUp, on);
            Hear(m_GameInputs_DashAttack, instance.OnDashAttack, on);
            Hear(m_GameInputs_musicloop, instance.OnMusicloop, on);
            Hear(m_GameInputs_musicstart, instance.OnMusicstart, on);
        });
    }

    /// <summary>
    /// Makes a new struct on each read, which is cheap and loses nothing, as the state stays in
    /// this wrapper.
    /// </summary>
    public GameInputsActions GameInputs => new(this);
}
