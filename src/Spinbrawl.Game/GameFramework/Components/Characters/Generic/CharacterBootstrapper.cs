/*
 * Wires a character's components together and steers its state machine at two match events. The
 * kind selects a CharacterData from the database, and its values, the pool and references to
 * sibling parts are pushed into those parts through their own Initialize methods. The state
 * machine is the hub: the controller ticks it, while the stun, hit and victory handlers and this
 * class change its state with states from the factory. Awake has to run before Initialize, since
 * it finds the parts; Initialize may run again on the same object and then replaces machine and
 * factory.
 */
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.GoalSign;
using GameFramework.Components.Characters.Generic.Graphics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Rings;
using GameFramework.Components.Characters.Generic.States.Factory;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Components.Characters.Generic.Visuals;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.Combat;
using GameFramework.Components.VisualFX;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Combat;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Generic.Targeting;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Combat;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic;

/// <summary>
/// The composition root of one character. When the object first wakes it looks its parts up on its
/// own object, once, logging each missing one; every <see cref="Initialize"/> then builds a new state
/// machine and factory from the kind's data and hands each part what it needs, in a fixed order. A step
/// whose part is missing is skipped (its absence was logged at wake); without the parts the factory
/// needs no machine is built. A reused character gets its ball's bounce back, like a fresh one. The
/// countdown puts an initialised character into its intro state, the fight start into its spin state.
/// </summary>
public sealed class CharacterBootstrapper : Component
{
    private IPoolManager<SceneObject>? _poolSystem;
    private CharacterData? _characterData;

    /// <summary>The character's animator (template-set).</summary>
    public Animator? _animator;

    /// <summary>
    /// Created and cleared together with the factory, so either both are set or both are null.
    /// </summary>
    private CharacterStateMachine? _stateMachine;
    private CharacterStateFactory? _factory;
    private CharacterKorvaxTrap? _korvaxTrap;
    private GameCharacterController? _controller;
    private ICharacterPhysics? _physics;
    private ICharacterGraphics? _graphics;
    private ICharacterAnimator? _animations;
    private CharacterStunHandler? _stunHandler;
    private FrontBoxDetectionController? _detector;
    private CharacterHitStopHandler? _hitStopHandler;
    private ICollisionController? _collision;
    private ISpeedModifier? _speed;
    private IKnockbackHandler? _knockback;
    private CharacterShieldManager? _shieldManager;
    private CharacterVFXHandler? _vfx;
    private CharacterCombatHandler? _combatHandler;
    private CharacterAttackProvider? _attackProvider;
    private GhostTrailEmitter? _trailEmitter;
    private CharacterAccessoryHandler? _accessories;
    private CharacterIdentity? _identity;
    private CharacterCombatReceiver? _hitReceiver;
    private CharacterVictoryHandler? _victoryHandler;
    private CharacterGoalSignHandler? _goalSignHandler;
    private CharacterDatabase? _database;
    private ITargetProvider? _targetProvider;
    private CharacterPowerUpHandler? _CharacterPowerUpHandler;
    private CharacterTeleportHandler? _teleportHandler;
    private CharacterRingSystem? _ringSystem;
    private CharacterHealthSystem? _healthSystem;
    private CharacterParryHandler? _parryHandler;
    private IInvulnerabilityHandler? _invulnerability;

    private Action<MatchCountdownStartedEvent>? _onCountdownStarted;
    private Action<MatchStartedEvent>? _onMatchStarted;

    public CharacterData? CharacterData => _characterData;

    /// <summary>
    /// A later Initialize puts another machine here, so a caller that keeps the result across a
    /// re-spawn would hold the old one.
    /// </summary>
    public CharacterStateMachine? GetStateMachine() => _stateMachine;

    public CharacterStateFactory? GetStateFactory() => _factory;

    /// <summary>
    /// The order matters: the machine comes first because the speed part is set up only when one
    /// exists, and the speed reset comes last, once base speed, maximum and acceleration are in
    /// place. A null database or a kind without data ends the method before any part is touched.
    /// </summary>
    public void Initialize(CharacterType type, CharacterDatabase? database, IPoolManager<SceneObject>? poolSystem)
    {
        _poolSystem = poolSystem;
        _database = database;
        if (database is null)
        {
            Log.Error("CharacterBootstrapper: no CharacterDatabase given; the character is not initialised.");
            return;
        }

        _characterData = database.Get(type);
        if (_characterData is null)
        {
            return;
        }

        InitializeStateMachine(_characterData);
        InitializeSpeed(_characterData);
        ApplyCharacterData(_characterData);
        _speed?.Reset();
    }

    protected override void Awake() => ResolveDependencies();

    protected override void OnEnable()
    {
        // The delegate is made at the first enable and kept, so OnDisable unsubscribes the very
        // instance that was subscribed.
        _onCountdownStarted ??= OnMatchCountdownStarted;
        _onMatchStarted ??= OnMatchStarted;
        EventBus.Subscribe(_onCountdownStarted);
        EventBus.Subscribe(_onMatchStarted);
    }

    /// <summary>
    /// A disabled character stops hearing match events; without this the bus would go on calling
    /// it, and the next enable would subscribe it a second time.
    /// </summary>
    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onCountdownStarted);
        EventBus.Unsubscribe(_onMatchStarted);
    }

    private void OnMatchCountdownStarted(MatchCountdownStartedEvent evt)
    {
        // A character not initialised yet, or lacking a part the factory needs, ignores the
        // countdown.
        if (_stateMachine is not null && _factory is not null)
        {
            _stateMachine.ChangeState(_factory.Intro());
        }
    }

    private void OnMatchStarted(MatchStartedEvent evt)
    {
        if (_stateMachine is not null && _factory is not null)
        {
            _stateMachine.ChangeState(_factory.Spin());
        }
    }

    /// <summary>
    /// Parts are looked up by the type of their field, in some cases an interface, so whichever
    /// component implements ISpeedModifier, for example, serves as the speed part.
    /// </summary>
    private void ResolveDependencies()
    {
        _controller = Find<GameCharacterController>("Missing Controller");
        _animations = Find<ICharacterAnimator>("Missing Animations");
        _physics = Find<ICharacterPhysics>("Missing Physics");
        _graphics = Find<ICharacterGraphics>("Missing Graphics");
        _stunHandler = Find<CharacterStunHandler>("Missing StunHandler");
        _korvaxTrap = Find<CharacterKorvaxTrap>("Missing CharacterKorvaxTrap");
        _detector = Find<FrontBoxDetectionController>("Missing Detector");
        _hitStopHandler = Find<CharacterHitStopHandler>("Missing HitStopHandler");
        _collision = Find<ICollisionController>("Missing ICollisionController");
        _speed = Find<ISpeedModifier>("Missing ISpeedModifier");
        _knockback = Find<IKnockbackHandler>("Missing IKnockbackHandler");
        _shieldManager = Find<CharacterShieldManager>("Missing CharacterShieldManager");
        _vfx = Find<CharacterVFXHandler>("Missing VFX Handler");
        _combatHandler = Find<CharacterCombatHandler>("Missing CharacterCombatHandler");
        _trailEmitter = Find<GhostTrailEmitter>("Missing GhostTrailEmitter");
        _accessories = Find<CharacterAccessoryHandler>("Missing CharacterAccessoryHandler");
        _identity = Find<CharacterIdentity>("Missing ICharacterIdentity");
        _hitReceiver = Find<CharacterCombatReceiver>("Missing CharacterCombatReceiver");
        _victoryHandler = Find<CharacterVictoryHandler>("Missing CharacterVictoryHandler");
        _goalSignHandler = Find<CharacterGoalSignHandler>("Missing CharacterGoalSignHandler");
        _CharacterPowerUpHandler = Find<CharacterPowerUpHandler>("Missing CharacterPowerUpHandler");
        _targetProvider = Find<ITargetProvider>("Missing ITargetProvider");
        _teleportHandler = Find<CharacterTeleportHandler>("Missing teleportHandler");
        _ringSystem = Find<CharacterRingSystem>("Missing _ringSystem");
        _healthSystem = Find<CharacterHealthSystem>("Missing CharacterHealthSystem");
        _parryHandler = Find<CharacterParryHandler>("Missing ParryHandler");
        _invulnerability = Find<IInvulnerabilityHandler>("Missing _invulnerability");
        if (_animator is null)
        {
            Log.Error("Animator reference not assigned in Bootstrapper");
        }

        _attackProvider = Find<CharacterAttackProvider>("Missing CharacterAttackProvider");
    }

    /// <summary>
    /// Returns the component found on this object, or logs the given text as an error and returns
    /// null. That null is what later makes the steps needing the part drop out.
    /// </summary>
    private T? Find<T>(string missing)
        where T : class
    {
        T? part = GetComponent<T>();
        if (part is null)
        {
            Log.Error(missing);
        }

        return part;
    }

    /// <summary>
    /// Parts that accept null arguments are initialised regardless, the others only when everything
    /// they demand exists. Example: with all components present but no pool, the machine is built
    /// and the accessory, ring and parry parts get their call with a null pool, while the shield,
    /// effect and ghost trail parts are skipped.
    /// </summary>
    private void InitializeStateMachine(CharacterData data)
    {
        // Cleared first so that, when a required part is missing, no machine from an earlier call
        // is handed out below.
        _stateMachine = null;
        _factory = null;
        // These six parts are mandatory; the detector, hit receiver, target provider, teleport
        // handler and invulnerability go to the factory even when null.
        if (_physics is not null && _graphics is not null && _animations is not null && _collision is not null && _speed is not null && _identity is not null)
        {
            _stateMachine = new CharacterStateMachine();
            _factory = new CharacterStateFactory(
                _stateMachine, _physics, _graphics, _animations, _detector, _collision, _speed, _identity,
                _hitReceiver, _targetProvider, _teleportHandler, _invulnerability);
        }

        CharacterStateMachine? machine = _stateMachine;
        CharacterStateFactory? factory = _factory;
        if (_physics is not null && _graphics is not null)
        {
            _knockback?.Initialize(_physics, _graphics);
        }

        if (_physics is not null)
        {
            _hitStopHandler?.Initialize(_physics);
        }

        // A null machine is passed on as well: the controller then ticks nothing and drops input,
        // instead of driving the machine of an earlier call.
        _controller?.Initialize(machine, _hitStopHandler);
        if (machine is not null && factory is not null)
        {
            _stunHandler?.Initialize(machine, factory, _speed);
        }

        _korvaxTrap?.Initialize(machine, _physics, _poolSystem);
        if (machine is not null && _poolSystem is not null && _identity is not null)
        {
            _shieldManager?.Initialize(machine, _poolSystem, factory, _identity);
        }

        if (_poolSystem is not null)
        {
            _vfx?.Initialize(_poolSystem);
        }

        if (machine is not null)
        {
            _attackProvider?.Initialize(machine);
        }

        if (_poolSystem is not null)
        {
            _trailEmitter?.Initialize(_poolSystem);
        }

        _accessories?.Initialize(data.AccessoryPool, data.AccessoryLocalOffset, _poolSystem, _physics, _graphics, machine);
        // Gives the identity its kind. The goal sign handler keeps the identity object and reads
        // the kind from it only when a sign is requested.
        _identity?.Initialize(data.Type);
        _victoryHandler?.Initialize(_identity, machine, factory);
        _goalSignHandler?.Initialize(_identity, _poolSystem, _database, Transform);
        _CharacterPowerUpHandler?.Initialize(_shieldManager, _speed, _korvaxTrap, _teleportHandler);
        if (_targetProvider is not null && machine is not null && factory is not null)
        {
            _teleportHandler?.Initialize(_targetProvider, Transform, factory, machine);
        }

        _ringSystem?.Initialize(_poolSystem);
        // The receiver merely stores the health system here, so it does not matter that the
        // maximum health is set in the step after.
        _hitReceiver?.Initialize(_healthSystem, _knockback, machine, factory, _invulnerability);
        _healthSystem?.Initialize(data.MaxHealth);
        _parryHandler?.Initialize(data, _speed, _poolSystem);
        if (_graphics is not null)
        {
            _invulnerability?.Initialize(_graphics);
        }

        // A character back from the pool was left without bounce by its death; a fresh one has it.
        if (_collision is not null)
        {
            _collision.SetMode(CharacterCollisionMode.Ball);
            _collision.SetBounce(true);
        }
    }

    /// <summary>
    /// Relies on the machine built just before. Without it, the physics or the speed part itself,
    /// the kind's base speed, maximum and acceleration are not applied; the graphics may be null.
    /// </summary>
    private void InitializeSpeed(CharacterData data)
    {
        if (_speed is null || _physics is null || _stateMachine is null)
        {
            return;
        }

        _speed.Initialize(_physics, _stateMachine, _graphics, data.BaseSpeed, data);
        _speed.SetMaxSpeed(data.MaxSpeed);
        _speed.SetAcceleration(data.Acceleration);
    }

    private void ApplyCharacterData(CharacterData data)
    {
        // Without an animator, or a controller for the kind, the method ends here and the trail
        // colours stay as they were too.
        if (_animator is null || data.AnimatorController is null)
        {
            return;
        }

        _animator.Controller = data.AnimatorController;
        // Rebinding starts the animator over with the new controller, and the update by zero
        // seconds evaluates it at once without advancing time.
        _animator.Rebind();
        _animator.Update(0f);
        // The theme is applied through the concrete class, so a different ICharacterGraphics is
        // passed over. Only red, green and blue count: the trail runs from alpha 1 to alpha 0
        // whatever alpha the theme colour has.
        if (_graphics is CharacterGraphics graphics)
        {
            graphics.ApplySpinDashTheme(data.SpinDashTheme.color);
        }
    }
}
