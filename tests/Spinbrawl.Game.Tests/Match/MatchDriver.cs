using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// Drives the real gameplay scene headless, its random source seeded: clicks slot buttons and the arena
/// with the pointer, presses keys, and records the match's milestones from the bus and every warning and
/// error the engine log receives from the first frame on (the log itself keeps only its latest lines).
/// </summary>
internal sealed class MatchDriver
{
    private readonly LogRecorder _complaints = new();

    public MatchDriver(int seed, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(seed, width, height);
        Runtime.Log.AddSink(_complaints);
        TestContent.Scenes().Register(Host.Runtime);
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

    /// <summary>Every warning and error written since the scene began to load, in order.</summary>
    public IReadOnlyList<LogEntry> Complaints => _complaints.Entries;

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

    /// <summary>A click (press and release within one frame) at the screen point over <paramref name="world"/>, then one frame.</summary>
    public void TapArena(Vector2 world)
    {
        InputSnapshot next = Host.Input.Next;
        next.PointerPosition = Runtime.Rendering.MainCamera!.WorldToScreenPoint(world);
        next.ClickMouse(MouseButton.Left);
        Host.Step();
    }

    /// <summary>A press and release of <paramref name="key"/> within one frame, then that frame.</summary>
    public void PressKey(Key key)
    {
        Host.Input.Next.TapKey(key);
        Host.Step();
    }

    /// <summary>The bootstrappers of the characters now out of their pool.</summary>
    public List<CharacterBootstrapper> Characters()
    {
        var active = new List<CharacterBootstrapper>();
        Runtime.Objects.FindAll(active);
        return active;
    }

    /// <summary>Every pooled object now out of its pool (active), with its kind.</summary>
    public List<PooledObject> OutOfTheirPools() => Active<PooledObject>();

    /// <summary>The active components (or parts) of a type in the scene.</summary>
    public List<T> Active<T>()
        where T : class
    {
        var found = new List<T>();
        Runtime.Objects.FindAll(found);
        return found;
    }

    private sealed class LogRecorder : ILogSink
    {
        public List<LogEntry> Entries { get; } = new();

        public void Write(in LogEntry entry)
        {
            if (entry.Level != LogLevel.Info)
            {
                Entries.Add(entry);
            }
        }
    }
}
