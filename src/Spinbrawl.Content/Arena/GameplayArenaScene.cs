using GameFramework.Components.UI;
using Spinbrawl.Content.Boot;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// The "GAME_Gameplay" scene: the arena with its colliders and the death zone below it, the sound and
/// music systems unless a boot already keeps them, the slow-motion service and the enabled databases,
/// the match's machinery, the power-up and carrier spawners, the player slots, the opening, the control panel, the
/// result banner and the tile transition that uncovers it all.
/// </summary>
internal static class GameplayArenaScene
{
    public static void Build(GameRuntime runtime, ArenaArt art, ArenaLayout layout, MatchContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArenaStage.Build(runtime, art, layout, colliders: true);
        ArenaDeathZone.Add(runtime, layout);
        GameAudioSystems.AddUnlessKept(runtime, content.Audio);
        MatchServices.Build(runtime, content);
        MatchMachinery systems = MatchSystems.Build(runtime, content);
        PowerUps.PowerUpSpawners.Add(runtime.CreateObject("Power-Up Spawners"), systems.Pool, systems.Camera, layout.Inner, content.PowerUps.Database);
        Carriers.CarrierSpawners.Add(runtime, systems.Pool, layout, content.Carriers);
        MatchHud.Build(runtime, content, layout, systems.Spawner);
        Displays.MatchDisplays.Build(runtime, content, systems);
        MatchCountdownUI countdown = MatchOpening.Build(runtime, content);
        GameFlowPanel.Build(runtime, content, countdown);
        ResultBanner.Build(runtime);
        TransitionCover.Add(runtime, TransitionCover.CameraView(runtime, layout.View), content.Screen.Tile);
    }
}
