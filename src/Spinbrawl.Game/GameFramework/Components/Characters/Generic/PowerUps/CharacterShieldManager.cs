using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Characters.Generic.PowerUps;

/// <summary>
/// The one shield a character may carry, shown as a pooled object at the character's centre.
/// Invariant: a shield object is held exactly when <see cref="CurrentShieldType"/> is a shield kind,
/// and it came from the pool of <c>_shieldPoolType</c>. The shield never expires: it goes when combat
/// strips it, a trap or missile hits it, a new grant replaces it, the match ends, or the character is
/// initialised again.
/// </summary>
public sealed class CharacterShieldManager : Component, IShieldManager, IShieldHolder
{
    private readonly Action<MatchEndedEvent> _onMatchEnded;
    private CharacterStateMachine? _stateMachine;

    // Kept for the character's wiring; the manager asks it for nothing.
    private ICharacterStateFactory? _factory;
    private IPoolManager<SceneObject>? _poolManager;
    private ICharacterIdentity? _identity;
    private SceneObject? _currentShield;
    private PoolType _shieldPoolType;

    public CharacterShieldManager()
    {
        _onMatchEnded = OnMatchEnded;
    }

    public PowerUpType CurrentShieldType { get; private set; }

    /// <summary>
    /// Takes the character's parts. A shield still held from an earlier life of the character (given back
    /// to its pool while shielded) goes back to its own pool first: a reused character starts unshielded.
    /// </summary>
    public void Initialize(CharacterStateMachine stateMachine, IPoolManager<SceneObject> poolManager, ICharacterStateFactory? factory, ICharacterIdentity identity)
    {
        RemoveShield();
        _stateMachine = stateMachine;
        _poolManager = poolManager;
        _factory = factory;
        _identity = identity;
    }

    /// <summary>Grants a shield kind while the character spins; anything else, or in any other state, is ignored.</summary>
    public void OnPowerUpCollected(PowerUpType powerUp)
    {
        if (IsShield(powerUp) && CanActivateShield())
        {
            ActivateShieldImmediate(powerUp);
        }
    }

    /// <summary><see cref="PowerUpType.None"/> removes the held shield; a shield kind is granted at once, in any state; anything else is ignored.</summary>
    public void ForceApplyShield(PowerUpType powerUp)
    {
        if (powerUp == PowerUpType.None)
        {
            RemoveShield();
        }
        else if (IsShield(powerUp))
        {
            ActivateShieldImmediate(powerUp);
        }
    }

    /// <summary>Gives the held shield object back to its pool, silently; nothing without one.</summary>
    public void RemoveShield()
    {
        if (_currentShield is null)
        {
            return;
        }

        SceneObject shield = _currentShield;
        if (SceneObject.IsAlive(shield))
        {
            shield.Transform.SetParent(null, keepWorldPlacement: true);
            _poolManager?.Release(_shieldPoolType, shield);
        }

        _currentShield = null;
        CurrentShieldType = PowerUpType.None;
    }

    public DefenseType GetActiveDefense() => ShieldDefense.Of(CurrentShieldType);

    public bool HasShield() => _currentShield is not null;

    /// <summary>Removes the held shield after <paramref name="delay"/> seconds of game time; nothing without one.</summary>
    public void RemoveShieldDelayed(float delay)
    {
        if (_currentShield is not null)
        {
            StartRoutine(RemoveAfter(delay));
        }
    }

    /// <summary>The pool of a shield kind; the normal shield of a <c>Grumwald</c> is grey. Throws for a kind that is no shield.</summary>
    internal PoolType GetPoolType(PowerUpType powerUp) => powerUp switch
    {
        PowerUpType.Aqua => PoolType.AquaShield,
        PowerUpType.Flame => PoolType.FlameShield,
        PowerUpType.Thunder => PoolType.ThunderShield,
        PowerUpType.GoldenShield => PoolType.GoldenShield,
        PowerUpType.NormalShield => _identity?.Type == CharacterType.Grumwald ? PoolType.NormalShieldGrey : PoolType.NormalShield,
        _ => throw new ArgumentException(null, nameof(powerUp)),
    };

    protected override void OnEnable() => EventBus.Subscribe(_onMatchEnded);

    protected override void OnDisable() => EventBus.Unsubscribe(_onMatchEnded);

    private static bool IsShield(PowerUpType powerUp) => powerUp is >= PowerUpType.Aqua and <= PowerUpType.NormalShield;

    private static void PlayShieldAudio(PowerUpType powerUp)
    {
        GameAudioEvent? sound = powerUp switch
        {
            PowerUpType.Aqua => GameAudioEvent.AquaShieldPickup,
            PowerUpType.Flame => GameAudioEvent.FlameShieldPickup,
            PowerUpType.Thunder => GameAudioEvent.ThunderShieldPickup,
            PowerUpType.GoldenShield => GameAudioEvent.GoldenShieldPickup,
            PowerUpType.NormalShield => GameAudioEvent.NormalShieldPickup,
            _ => null,
        };

        if (sound is { } s)
        {
            EventBus.Raise(new AudioEvent(s));
        }
    }

    private bool CanActivateShield() => _stateMachine?.CurrentState is CharacterSpinState;

    private void ActivateShieldImmediate(PowerUpType powerUp)
    {
        if (_poolManager is null)
        {
            return;
        }

        // Also a shield of the same kind: the new one replaces it and its sound plays again.
        RemoveShield();
        PoolType kind = GetPoolType(powerUp);
        SceneObject? shield = _poolManager.Get(kind);
        if (shield is null)
        {
            return;
        }

        shield.SetActive(true);
        shield.Transform.SetParent(Transform, keepWorldPlacement: false);
        shield.Transform.LocalPosition = Vector2.Zero;
        _currentShield = shield;
        _shieldPoolType = kind;
        CurrentShieldType = powerUp;
        PlayShieldAudio(powerUp);
    }

    private void OnMatchEnded(MatchEndedEvent evt) => RemoveShield();

    private IEnumerator<Wait> RemoveAfter(float delay)
    {
        yield return Wait.ForSeconds(delay);
        RemoveShield();
    }
}
