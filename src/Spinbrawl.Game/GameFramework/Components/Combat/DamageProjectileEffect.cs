using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Combat;

/// <summary>
/// A projectile's blow on the character that owns the struck object (found on it or up its parents).
/// A held shield absorbs the strike and is lost; otherwise the character loses its temporary speed,
/// takes one point of damage, is stunned and knocked away from the projectile, and a sound plays.
/// </summary>
public sealed class DamageProjectileEffect : Component, IProjectileEffect
{
    private const float ZeroDirectionLength = 1e-5f;

    private float _stunDuration = 1f;
    private float _knockbackForce = 4f;

    /// <summary>Seconds of stun; 0 hits without a stun.</summary>
    public float StunDuration
    {
        get => _stunDuration;
        set => _stunDuration = value;
    }

    public float KnockbackForce
    {
        get => _knockbackForce;
        set => _knockbackForce = value;
    }

    public void Apply(SceneObject? target)
    {
        if (target is null)
        {
            return;
        }

        CharacterShieldManager? shield = target.GetComponentInParent<CharacterShieldManager>();
        if (shield is not null && shield.CurrentShieldType is >= PowerUpType.Aqua and <= PowerUpType.NormalShield)
        {
            shield.RemoveShield();
            return;
        }

        ICharacterHitReceiver? receiver = target.GetComponentInParent<ICharacterHitReceiver>();
        if (receiver is null)
        {
            return;
        }

        Vector2 away = target.Transform.Position - Transform.Position;
        float length = away.Length();
        Vector2 direction = length > ZeroDirectionLength ? away / length : Vector2.Zero;
        target.GetComponentInParent<ISpeedModifier>()?.Reset();
        receiver.ReceiveHit(new HitContext(1, _stunDuration, direction * _knockbackForce, 10f));
        EventBus.Raise(new AudioEvent(GameAudioEvent.MiniGetALoadOfThis));
    }
}
