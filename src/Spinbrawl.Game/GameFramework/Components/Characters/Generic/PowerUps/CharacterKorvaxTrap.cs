using System.Numerics;
using GameFramework.Components.Combat;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.PowerUps;

/// <summary>
/// The villain's trap, sprung on the character that collected the villain's power-up, and only while that
/// character spins; otherwise the power-up is lost without a trace. A fair coin then either throws the
/// character up, costing it its shield or, without one, a point of health with a stun, or launches a homing
/// missile at it from one of <see cref="MissileSpawnPositions"/> with a reticle on the character.
/// Stateless between collections; its references are set again at every initialisation of the character.
/// </summary>
public sealed class CharacterKorvaxTrap : Component, IKorvaxTrap
{
    private static readonly Vector2 ThrowVelocity = new(0f, 8f);
    private static readonly HitContext TrapHit = new(damage: 1, stun: 1.0f, knockback: new Vector2(0f, 8f), speedModifier: 10f);

    private CharacterStateMachine? _stateMachine;
    private ICharacterPhysics? _physics;
    private IPoolManager<SceneObject>? _poolSystem;
    private Vector2[]? _missileSpawnPositions;
    private ICharacterHitReceiver? _receiver;

    /// <summary>The missile's launch points in world space; none means the missile branch does nothing.</summary>
    public Vector2[]? MissileSpawnPositions
    {
        get => _missileSpawnPositions;
        set => _missileSpawnPositions = value;
    }

    public void Initialize(CharacterStateMachine? stateMachine, ICharacterPhysics? physics, IPoolManager<SceneObject>? poolSystem)
    {
        _stateMachine = stateMachine;
        _physics = physics;
        _poolSystem = poolSystem;
        _receiver = GetComponentInParent<ICharacterHitReceiver>();
    }

    public void OnPowerUpCollected()
    {
        if (!CanApplyTrap())
        {
            return;
        }

        if (Runtime.Random.Range(0, 2) == 1)
        {
            SpawnMissile();
        }
        else
        {
            ApplyStun();
        }
    }

    private bool CanApplyTrap() => _stateMachine?.CurrentState is CharacterSpinState;

    /// <summary>Thrown straight up, boosts ended; a held shield takes the whole trap, otherwise one point of damage and a second of stun.</summary>
    private void ApplyStun()
    {
        ApplyVerticalImpulse();
        EventBus.Raise(new AudioEvent(GameAudioEvent.Pinchos));
        GetComponentInParent<ISpeedModifier>()?.Reset();

        CharacterShieldManager? shield = GetComponentInParent<CharacterShieldManager>();
        if (shield is not null && shield.CurrentShieldType is >= PowerUpType.Aqua and <= PowerUpType.NormalShield)
        {
            shield.RemoveShield();
            return;
        }

        EventBus.Raise(new AudioEvent(GameAudioEvent.Malquist));
        _receiver?.ReceiveHit(TrapHit);
    }

    private void ApplyVerticalImpulse()
    {
        if (_physics is null)
        {
            return;
        }

        _physics.StopMovement();
        _physics.SetVelocity(ThrowVelocity);
    }

    private void SpawnMissile()
    {
        Vector2[]? points = _missileSpawnPositions;
        if (points is null || points.Length == 0)
        {
            return;
        }

        Vector2 point = points[Runtime.Random.Range(0, points.Length)];
        SceneObject? missile = _poolSystem?.Get(PoolType.KorvaxMissile);
        if (missile is null)
        {
            return;
        }

        missile.Transform.Position = point;
        missile.SetActive(true);
        SpawnTargetingReticle();
        EventBus.Raise(new AudioEvent(GameAudioEvent.TargetingBeep));
        missile.GetComponent<KorvaxMissile>()?.Initialize(Transform);
    }

    /// <summary>
    /// A reticle riding on the character at its origin, when the pool has one. Nothing here takes it off
    /// again: it moves with the character until its own animation ends it.
    /// </summary>
    private void SpawnTargetingReticle()
    {
        SceneObject? reticle = _poolSystem?.Get(PoolType.TargetingReticles);
        if (reticle is null)
        {
            return;
        }

        Transform t = reticle.Transform;
        t.SetParent(Transform, keepWorldPlacement: false);
        t.LocalPosition = Vector2.Zero;
        t.LocalRotation = 0f;
        reticle.SetActive(true);
    }
}
