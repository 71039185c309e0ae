using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Combat;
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
/// Drives the real gameplay scene headless: clicks slot buttons with the pointer, records the match's
/// milestones from the bus, and stands in for the blows that shields and power-ups will deal: every
/// <see cref="BlowInterval"/> seconds of the fight one living character, picked by a seeded random
/// source, takes one point of damage through its hit receiver.
/// </summary>
internal sealed class MatchDriver
{
    public const float BlowInterval = 0.25f;

    private readonly Random _random;
    private float _sinceBlow;

    public MatchDriver(int seed)
    {
        _random = new Random(seed);
        Host = new HeadlessHost(seed);
        new GameScenes().Register(Host.Runtime);
        Host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        EventBus.Subscribe<MatchCountdownStartedEvent>(_ => CountdownStarted++);
        EventBus.Subscribe<MatchStartedEvent>(_ => Fighting = true);
        EventBus.Subscribe<MatchEndedEvent>(e => Winners.Add(e.Winner));
        EventBus.Subscribe<GoalSignRequestedEvent>(_ => GoalSignRequests++);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public int CountdownStarted { get; private set; }

    public bool Fighting { get; private set; }

    public List<ICharacterIdentity> Winners { get; } = new();

    public int GoalSignRequests { get; private set; }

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

    /// <summary>Steps one frame, dealing a blow when one is due during the fight and before its end.</summary>
    public void StepFight()
    {
        Host.Step();
        if (!Fighting || Winners.Count > 0)
        {
            return;
        }

        _sinceBlow += HeadlessHost.DefaultFrame;
        if (_sinceBlow < BlowInterval)
        {
            return;
        }

        _sinceBlow = 0f;
        List<CharacterBootstrapper> living = Characters().Where(c => c.GetComponent<CharacterHealthSystem>()!.CurrentHealth > 0).ToList();
        if (living.Count > 0)
        {
            CharacterBootstrapper target = living[_random.Next(living.Count)];
            target.GetComponent<ICharacterHitReceiver>()!.ReceiveHit(new HitContext(1, 0f, Vector2.Zero, 1f));
        }
    }
}
