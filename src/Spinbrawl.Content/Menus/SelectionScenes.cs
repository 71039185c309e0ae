using GameFramework.Components.UI;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Boot;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The three separate selection scenes, each one settings page (from the same builder as the main menu's)
/// over the animated background, with its own header: "MENU_CharacterSelect" (no way on),
/// "MENU_PowerUpSelect" (back to the characters, on to the stage) and "MENU_StageSelect" (back to the
/// power-ups, or straight into the match).
/// </summary>
internal static class SelectionScenes
{
    public static CharacterSelectController BuildCharacterSelect(GameRuntime runtime, MenuContent content, GameAudio audio)
    {
        Transform canvas = Begin(runtime, content, audio);
        (SceneObject root, CharacterSelectController page) = CharacterPage.Build(runtime, content, canvas);
        MenuNavigation.AddSceneHeader(runtime, content.Art, root, "CHARACTERS", null, null);
        return page;
    }

    public static PowerUpSelectController BuildPowerUpSelect(GameRuntime runtime, MenuContent content, GameAudio audio)
    {
        Transform canvas = Begin(runtime, content, audio);
        (SceneObject root, PowerUpSelectController page) = PowerUpPage.Build(runtime, content, canvas);
        MenuNavigation.AddSceneHeader(runtime, content.Art, root, "POWER-UPS", ("BACK", page, nameof(PowerUpSelectController.Back)), ("NEXT", page, nameof(PowerUpSelectController.Next)));
        return page;
    }

    public static StageSelectController BuildStageSelect(GameRuntime runtime, MenuContent content, GameAudio audio)
    {
        Transform canvas = Begin(runtime, content, audio);
        (SceneObject root, StageSelectController page) = StagePage.Build(runtime, content, canvas);
        MenuNavigation.AddSceneHeader(runtime, content.Art, root, "STAGE", ("BACK", page, nameof(StageSelectController.Back)), ("PLAY", page, nameof(StageSelectController.Play)));
        return page;
    }

    private static Transform Begin(GameRuntime runtime, MenuContent content, GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        GameAudioSystems.AddUnlessKept(runtime, audio);
        MenuScreen.AddCamera(runtime, content.Layout, MenuArt.Purple);
        SceneObject canvas = MenuScreen.AddCanvas(runtime);
        MenuScreen.AddAnimatedBackground(runtime, content.Art, canvas.Transform);
        return canvas.Transform;
    }
}
