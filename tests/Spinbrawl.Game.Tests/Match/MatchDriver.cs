using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// Drives the real gameplay scene headless, its random source seeded: clicks slot buttons with the
/// pointer and records the match's milestones from the bus.
/// </summary>
internal sealed class MatchDriver
{
    public MatchDriver(int seed, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(seed, width, height);
        new GameScenes().Register(Host.Runtime);
        Host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        EventBus.Subscribe<MatchCountdownStartedEvent>(_ => CountdownStarted++);
        EventBus.Subscribe<MatchStartedEvent>(_ => Fighting = true);
        EventBus.Subscribe<MatchEndedEvent>(e =>
        {
            Winners.Add(e.Winner);
            Runtime.Objects.FindAll(MonitorsAtTheEnd);
        });
        EventBus.Subscribe<GoalSignRequestedEvent>(_ => GoalSignRequests++);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public int CountdownStarted { get; private set; }

    public bool Fighting { get; private set; }

    public List<ICharacterIdentity> Winners { get; } = new();

    public int GoalSignRequests { get; private set; }

    /// <summary>The monitors on the field when the match ended, noted before they hear the end themselves.</summary>
    public List<PowerUpMonitor> MonitorsAtTheEnd { get; } = new();

    public SceneObject Slot(int index) => Runtime.Scenes.ActiveScene.FindRoot(MatchHud.CanvasName)!.Transform.Find($"Slot {index + 1}")!.SceneObject;

    /// <summary>Presses and releases the left mouse button over the slot's button.</summary>
    public void ClickSlot(int index)
    {
        Vector2 centre = Slot(index).GetComponent<Image>()!.ScreenRect.Center;
        InputSnapshot next = Host.Input.Next;
        next.PointerPosition = centre;
        next.SetMouse(MouseButton.Left, true);
        Host.Step();
        next.SetMouse(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>The bootstrappers of the characters now out of their pool.</summary>
    public List<CharacterBootstrapper> Characters()
    {
        var active = new List<CharacterBootstrapper>();
        Runtime.Objects.FindAll(active);
        return active;
    }
}
