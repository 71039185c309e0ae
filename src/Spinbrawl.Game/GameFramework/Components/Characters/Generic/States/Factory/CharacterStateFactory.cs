/*
 * Assembles character states for whoever switches a state machine: the constructor stores one
 * character's parts, and each method hands its state the subset it needs. Nothing here changes the
 * machine; a caller passes the result to `ChangeState`, as the spawners do with `Idle`, `SpinIdle`
 * and `MoveDirection`. Values that belong to a single entry, such as a position, direction,
 * duration or target, arrive as arguments and go into the new object. The stored parts are never
 * replaced, so a factory stays tied to the character it was built for.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Generic.Targeting;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.States.Factory;

/// <summary>
/// Builds every state of one character's machine from the parts it was given, handing itself on to
/// the states that ask for a successor. Every call makes a new object; nothing is cached. A part
/// the bootstrapper did not find is passed on as missing.
/// </summary>
public sealed class CharacterStateFactory : ICharacterStateFactory
{
    /// <summary>
    /// Both values go to every counter state built here, whichever character the factory serves.
    /// They sit next to each other as floats in the call in `Counter`, so the compiler cannot
    /// notice a swap, and while both are 5 neither would a test; keep duration first and speed
    /// second when changing one.
    /// </summary>
    private const float CounterDuration = 5.0f;
    private const float CounterSpeed = 5.0f;

    private readonly CharacterStateMachine _stateMachine;
    private readonly ICharacterPhysics _physics;
    private readonly ICharacterGraphics _graphics;
    private readonly ICharacterAnimator _animations;
    /// <summary>
    /// May be null; `Spin`, `DashAttack` and `SpinIdle` hand it on without a check, so null reaches
    /// those states.
    /// </summary>
    private readonly FrontBoxDetectionController? _detector;
    private readonly ICollisionController _collision;
    private readonly ISpeedModifier _speed;
    private readonly ICharacterIdentity _identity;
    private readonly CharacterCombatReceiver? _combatReceiver;
    private readonly ITargetProvider? _targetProvider;
    private readonly CharacterTeleportHandler? _teleportHandler;
    private readonly IInvulnerabilityHandler? _invulnerability;

    public CharacterStateFactory(
        CharacterStateMachine stateMachine,
        ICharacterPhysics characterPhysics,
        ICharacterGraphics graphics,
        ICharacterAnimator animations,
        FrontBoxDetectionController? detector,
        ICollisionController collision,
        ISpeedModifier speed,
        ICharacterIdentity identity,
        CharacterCombatReceiver? combatReceiver,
        ITargetProvider? targetProvider,
        CharacterTeleportHandler? teleportHandler,
        IInvulnerabilityHandler? invulnerability)
    {
        _stateMachine = stateMachine;
        _physics = characterPhysics;
        _graphics = graphics;
        _animations = animations;
        _detector = detector;
        _collision = collision;
        _speed = speed;
        _identity = identity;
        _combatReceiver = combatReceiver;
        _targetProvider = targetProvider;
        _teleportHandler = teleportHandler;
        _invulnerability = invulnerability;
    }

    /// <summary>
    /// The concrete class matters beyond the machine: `PippetFollow` tests for the spin, win and
    /// falling classes to make the tail roll, so returning another class here changes how the tail
    /// looks.
    /// </summary>
    public ICharacterState Spin() =>
        new CharacterSpinState(_stateMachine, _physics, _animations, _graphics, _detector, this, _collision, _speed);

    public ICharacterState Counter() =>
        new CharacterCounterState(_stateMachine, _physics, _animations, _graphics, this, _collision, _speed, CounterDuration, CounterSpeed);

    public ICharacterState DashAttack() =>
        new CharacterDashAttackState(_stateMachine, _physics, _animations, _graphics, _detector, this, _collision);

    /// <summary>
    /// The position is fixed when the state is built; the combat bench passes the spawn point,
    /// which pins the character where it was placed.
    /// </summary>
    public ICharacterState SpinIdle(Vector2 lockedPosition) =>
        new CharacterSpinIdleState(_stateMachine, _physics, _animations, _graphics, _detector, this, _collision, lockedPosition);

    public ICharacterState Death() =>
        new CharacterDeathState(_stateMachine, _physics, _animations, _graphics, _collision, this, _identity);

    public ICharacterState BlastAttack() =>
        new CharacterBlastAttackState(_stateMachine, this, _physics, _animations, _graphics, _collision, _targetProvider);

    /// <summary>
    /// Like `Idle`, `Intro` and `MoveDirection`, this state is not handed the factory, unlike the
    /// states that receive `this` to build a successor.
    /// </summary>
    public ICharacterState Defeated() =>
        new CharacterDefeatedState(_stateMachine, _physics, _animations, _graphics, _collision);

    public ICharacterState FallingToGround() =>
        new CharacterFallingToGroundState(_stateMachine, this, _physics, _animations, _graphics, _collision);

    public ICharacterState Idle() =>
        new CharacterIdleState(_stateMachine, _physics, _animations, _graphics, _collision);

    public ICharacterState Win() =>
        new CharacterWinState(_stateMachine, this, _physics, _animations, _graphics, _collision, _speed, _identity);

    public ICharacterState Intro() =>
        new CharacterIntroState(_stateMachine, _physics, _animations, _graphics, _collision);

    public ICharacterState VictoryPose() =>
        new CharacterVictoryPoseState(_stateMachine, this, _physics, _animations, _graphics, _collision);

    /// <summary>
    /// The duration belongs to this one stun, so each stun needs its own object. The
    /// invulnerability part may be null and is passed on as it is.
    /// </summary>
    public ICharacterState Stun(float duration) =>
        new CharacterStunState(_stateMachine, this, _physics, _animations, _graphics, _collision, _invulnerability, duration);

    public ICharacterState Bounce(Vector2 bounceDirection) =>
        new CharacterBounceState(_stateMachine, this, _physics, _animations, _graphics, _collision, bounceDirection, _combatReceiver);

    /// <summary>
    /// The direction is passed on unchanged. The combat bench normalises it first: from (0, 0) to
    /// (3, 4) it passes (0.6, 0.8), and a target equal to the spawn point gives a zero vector.
    /// </summary>
    public ICharacterState MoveDirection(Vector2 direction) =>
        new CharacterMoveDirectionState(_stateMachine, _physics, _animations, _graphics, _collision, direction);

    public ICharacterState Teleport(Transform target) =>
        new CharacterTeleportState(_stateMachine, this, _physics, _animations, _graphics, target, _teleportHandler);
}
