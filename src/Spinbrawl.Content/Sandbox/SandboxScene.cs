using System.Numerics;
using GameFramework.Components;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Boot;
using Spinbrawl.Content.Displays;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// The "DEBUG_Sandbox" scene, where every presentation and developer piece can be seen working: a small
/// arena with the sound systems (unless a boot keeps them), the match's machinery, slots and displays, three real characters joined through the desk,
/// a camera that follows and zooms on the live ones inside the arena and shakes on a clash, the state
/// tester, the state log with its tag in the arena, the event buttons that raise what no match raises
/// yet, the older health bars, the results page over the panels, the front boxes (on F), a ball to fling,
/// the older start path's countdown and Hollowfen's dialogue box.
/// No other scene depends on it.
/// </summary>
public static class SandboxScene
{
    public const string CanvasName = "Sandbox Canvas";
    public const int SortOrder = 12;
    public const int ResultsSortOrder = SortOrder + 1;
    public const string FrontBoxesName = "Front Boxes";
    public const int Players = 3;

    private static readonly Color Outside = Color.FromHex(0x1B1230);

    /// <summary>A smaller arena than the match's, so the zoom has room to work.</summary>
    public static ArenaLayout Layout { get; } = ArenaLayout.Create(width: 26f, height: 14.625f, floor: 2.5f, wall: 0.8f, ceiling: 0.6f);

    public static void Build(GameRuntime runtime, ArenaArt art, ArenaLayout layout, MatchContent content, SandboxArt sandboxArt)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(sandboxArt);
        ArenaStage.Build(runtime, art, layout, colliders: true);
        GameAudioSystems.AddUnlessKept(runtime, content.Audio);
        MatchMachinery systems = MatchSystems.Build(runtime, content);
        PlayerJoinSpawner desk = MatchHud.Build(runtime, content, layout, systems.Spawner);
        HudDisplays displays = MatchDisplays.Build(runtime, content, systems);
        // A wide margin and a wider closest view keep the characters clear of the panels along the screen's sides.
        // The view stays on the arena, with room for a clash's shake even at its widest.
        DynamicCameraZoom zoom = displays.Camera!.SceneObject.AddComponent(new DynamicCameraZoom
        {
            _padding = 12f,
            _minZoom = 6f,
            _bounds = layout.View,
            _boundsMargin = displays.Camera.shakeIntensity,
        });

        // A shake can still show a little past the arena's edges: show that as night, not as more sky.
        displays.Camera.SceneObject.GetComponent<Camera>()!.BackgroundColor = Outside;

        // Objects wake root by root in creation order: the director's root comes after the slots' and
        // before the canvas that holds the tester and the logger (see the director).
        SandboxDirector director = runtime.CreateObject("Sandbox Director").AddComponent(new SandboxDirector { desk = desk, players = Players, zoom = zoom });
        runtime.CreateObject(FrontBoxesName).AddComponent(new FrontBoxView { desk = desk });
        SceneObject canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });

        var data = new CharacterData[Players];
        for (int i = 0; i < Players; i++)
        {
            data[i] = content.Catalog.Database.Get((CharacterType)i)!;
        }

        (director.tester, Button[] kindButtons, Button[] stateButtons) = SandboxPanels.Tester(runtime, content, canvas.Transform, (CharacterType)0);
        (director.logger, director.loggerTitle, director.stateTag) = SandboxPanels.Logger(runtime, content, sandboxArt, canvas.Transform);
        (SandboxControls controls, Graphic talkPad, Button restart) = SandboxPanels.Controls(runtime, content, canvas.Transform);
        controls.tester = director.tester;
        controls.pool = systems.Pool;
        controls.resultsPage = displays.Results.SceneObject;
        controls.drivenLabel = SandboxPanels.DrivenLabel(runtime, director.tester.Transform);
        controls.kindButtons = kindButtons;
        controls.stateButtons = stateButtons;
        controls.kindColour = SandboxPanels.KindColour;
        controls.chosenColour = SandboxPanels.ChosenColour;
        float controlsHeight = ((SandboxPanels.ControlButtons.Length + 2) * (SandboxPanels.ButtonHeight + 8f)) + 48f;
        SandboxPanels.OlderHud(runtime, content, canvas.Transform, data, -24f - controlsHeight);
        SandboxPanels.Hint(runtime, canvas.Transform);

        // The results page opens over the panels (on a canvas of its own above theirs) and a click on it closes it.
        SceneObject results = displays.Results.SceneObject;
        results.AddComponent(new Canvas { SortOrder = ResultsSortOrder });
        results.AddComponent<Button>().OnClick.AddListener(controls, nameof(SandboxControls.ToggleResults));

        FlingBall.Build(runtime, new Vector2(layout.Inner.XMax - 3f, layout.Inner.Y + 3f), sandboxArt);
        restart.OnClick.AddListener(OlderCountdown.Build(runtime, canvas.Transform, sandboxArt), nameof(GameFramework.Core.Game.GameStartInput.RestartCurrentScene));
        DialogueBox.Build(runtime, content, sandboxArt, canvas.Transform, talkPad);
    }
}
