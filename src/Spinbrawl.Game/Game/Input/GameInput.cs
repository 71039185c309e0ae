/*
 * Builds the input asset from embedded JSON and resolves its two maps and their actions once, in
 * the constructor. The structs returned by Gameplay and UI read those stored references, and
 * callback objects added through them are hooked to the actions by the two lambdas made here.
 */
using Spinbrawl.Engine.Input;

namespace Game.Input;

/// <summary>
/// Typed access to the "GameInput" asset: map "Gameplay" with the unbound button "New action", and
/// map "UI" with "SkipIntro" on any touch press and the left mouse button. The asset and what forwards
/// to it are <see cref="InputMapWrapper"/>'s.
/// </summary>
public partial class GameInput : InputMapWrapper
{
    /// <summary>
    /// Map and action names here must match the strings looked up in the constructor, since a
    /// missing name throws while the wrapper is being built.
    /// </summary>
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
    private readonly InputCallbacks<IGameplayActions> m_GameplayCallbacks;
    private readonly InputAction m_Gameplay_Newaction;

    private readonly InputActionMap m_UI;
    private readonly InputCallbacks<IUIActions> m_UICallbacks;
    private readonly InputAction m_UI_SkipIntro;

    public GameInput()
        : base(Definition)
    {
        m_Gameplay = Map("Gameplay");
        m_Gameplay_Newaction = Action(m_Gameplay, "New action");
        // The lambda runs when an instance is added or removed, not here, and reads the action
        // field at that time.
        m_GameplayCallbacks = new InputCallbacks<IGameplayActions>((instance, on) =>
        {
            // Each run makes a new delegate, but delegates with the same target and method compare
            // equal, so the one made with on false removes the one added earlier.
            Hear(m_Gameplay_Newaction, instance.OnNewaction, on);
        });
        m_UI = Map("UI");
        m_UI_SkipIntro = Action(m_UI, "SkipIntro");
        m_UICallbacks = new InputCallbacks<IUIActions>((instance, on) =>
        {
            Hear(m_UI_SkipIntro, instance.OnSkipIntro, on);
        });
    }

    public GameplayActions Gameplay => new(this);

    public UIActions UI => new(this);
}
