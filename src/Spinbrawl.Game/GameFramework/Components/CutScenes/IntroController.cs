using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Components.CutScenes;

/// <summary>
/// Leaves the intro for the main menu, once: whichever of the skip input and the intro animation's own
/// end comes first loads the menu, and every later request is ignored.
/// </summary>
public sealed class IntroController : Component
{
    public const string MainMenuScene = "MENU_MainMenu";

    private bool _loading;

    /// <summary>The main menu has been asked for.</summary>
    public bool IsLoading => _loading;

    public void LoadMainMenu()
    {
        if (_loading)
        {
            return;
        }

        _loading = true;
        Runtime.Scenes.LoadScene(MainMenuScene);
    }

    /// <summary>The skip input; only its performed phase counts.</summary>
    public void OnSkipIntro(InputActionContext context)
    {
        if (context.Performed)
        {
            LoadMainMenu();
        }
    }
}
