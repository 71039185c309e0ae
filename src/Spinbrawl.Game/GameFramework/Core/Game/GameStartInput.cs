using GameFramework.Events;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Core.Game;

/// <summary>
/// The older start input: its first performed start raises one <see cref="GameStartRequestedEvent"/>
/// (the older countdown hears it; no fight follows), later starts do nothing until the scene loads again.
/// It also restarts the scene, by build index on its restart input or by name, and loads "CharacterSelect".
/// It expects its object's input binder beside it.
/// </summary>
public sealed class GameStartInput : Component
{
    public const string CharacterSelectScene = "CharacterSelect";

    private InputActionBinder? _playerInput;
    private bool _gameStarted;

    public void OnStartGame(InputActionContext context)
    {
        if (!context.Performed || _gameStarted)
        {
            return;
        }

        _gameStarted = true;
        EventBus.Raise(new GameStartRequestedEvent());
    }

    public void OnRestartGame(InputActionContext context)
    {
        if (!context.Performed)
        {
            return;
        }

        Log.Info("Restart Game (test)");
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }

    public void RestartCurrentScene() => Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.Name);

    public void LoadCharacterSelect() => Runtime.Scenes.LoadScene(CharacterSelectScene);

    protected override void Awake()
    {
        _playerInput = GetComponent<InputActionBinder>();
        if (_playerInput is null)
        {
            Log.Error("GameStartInput: falta el componente de entrada del jugador (InputActionBinder) en este objeto.");
        }
    }
}
