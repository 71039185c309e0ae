using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.States.Factory;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>
/// One character made of recording parts around a real machine and factory, in a headless runtime
/// that supplies the frame time. Sound requests and character events are written into the same log
/// ("audio.Hurt", "event.CharacterDied"), so their order against the parts' calls can be checked.
/// </summary>
internal sealed class CharacterRig
{
    public CharacterRig(bool withReceiver = false)
    {
        Host = new HeadlessHost();
        Root = Host.Runtime.CreateObject("Hero");
        Sprite = Host.Runtime.CreateObject("Sprite", Root.Transform);
        Physics = new RecordingPhysics(Log, Root.Transform);
        Collision = new RecordingCollision(Log);
        Animator = new RecordingAnimator(Log);
        Graphics = new RecordingGraphics(Log, Sprite.Transform);
        Speed = new RecordingSpeedModifier(Log);
        Invulnerability = new RecordingInvulnerability(Log);
        Targets = new ScriptedTargetProvider();
        Identity = new FakeIdentity { Type = CharacterType.Lorra, InstanceId = 3 };
        TeleportHandler = Root.AddComponent<CharacterTeleportHandler>();
        if (withReceiver)
        {
            Receiver = Root.AddComponent<CharacterCombatReceiver>();
        }

        Factory = new CharacterStateFactory(
            Machine, Physics, Graphics, Animator, null, Collision, Speed, Identity, Receiver, Targets, TeleportHandler, Invulnerability);

        EventBus.Subscribe<AudioEvent>(e => Log.Add($"audio.{e.Type}"));
        EventBus.Subscribe<CharacterDiedEvent>(e => Log.Add($"event.CharacterDied({e.Identity.DisplayName})"));
        EventBus.Subscribe<GoalSignRequestedEvent>(e => Log.Add($"event.GoalSignRequested({e.Winner.DisplayName})"));
    }

    public CallLog Log { get; } = new();

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public SceneObject Sprite { get; }

    public RecordingPhysics Physics { get; }

    public RecordingCollision Collision { get; }

    public RecordingAnimator Animator { get; }

    public RecordingGraphics Graphics { get; }

    public RecordingSpeedModifier Speed { get; }

    public RecordingInvulnerability Invulnerability { get; }

    public ScriptedTargetProvider Targets { get; }

    public FakeIdentity Identity { get; }

    public CharacterTeleportHandler TeleportHandler { get; }

    public CharacterCombatReceiver? Receiver { get; }

    public CharacterStateMachine Machine { get; } = new();

    public CharacterStateFactory Factory { get; }

    public ICharacterState? Current => Machine.CurrentState;

    /// <summary>
    /// Gives the receiver (a rig made with one) a real health part and a real knockback part acting on
    /// the recording body and sprite; returns the health part.
    /// </summary>
    public CharacterHealthSystem WireReceiver()
    {
        var health = Root.AddComponent<CharacterHealthSystem>();
        var knockback = Root.AddComponent<CharacterKnockbackHandler>();
        knockback.Initialize(Physics, Graphics);
        Receiver!.Initialize(health, knockback, Machine, Factory, Invulnerability);
        return health;
    }

    /// <summary>Enters <paramref name="state"/> and forgets the calls made so far.</summary>
    public void Enter(ICharacterState state)
    {
        Machine.ChangeState(state);
        Log.Clear();
    }

    /// <summary>Runs <paramref name="frames"/> state ticks, each <paramref name="frameSeconds"/> of frame time long.</summary>
    public void Tick(int frames, float frameSeconds)
    {
        // One engine frame of that length makes it the runtime's frame time; the machine is ticked by hand.
        Host.Step(1, frameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Machine.Tick();
        }
    }
}
