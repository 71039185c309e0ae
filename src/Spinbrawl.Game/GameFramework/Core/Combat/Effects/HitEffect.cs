using System.Numerics;

namespace GameFramework.Core.Combat.Effects;

/// <summary>A blow on one side; its receiver is looked up when the effect runs, and a side without one takes nothing.</summary>
public sealed class HitEffect : ICombatEffect
{
    private bool _target;
    private int _damage;
    private float _stun;
    private Vector2 _knockback;
    private float _speedModifier;

    /// <param name="target">True for the context's Target side, false for its Source side.</param>
    public HitEffect(bool target, int damage, float stun, Vector2 knockback, float speedModifier)
    {
        Set(target, damage, stun, knockback, speedModifier);
    }

    public void Apply(CombatContext ctx)
    {
        ICombatSide side = _target ? ctx.Target : ctx.Source;
        side.FindPart<ICharacterHitReceiver>()?.ReceiveHit(new HitContext(_damage, _stun, _knockback, _speedModifier));
    }

    /// <summary>Makes this the hit the constructor would make from the same values; for the result's pool.</summary>
    internal void Set(bool target, int damage, float stun, Vector2 knockback, float speedModifier)
    {
        _target = target;
        _damage = damage;
        _stun = stun;
        _knockback = knockback;
        _speedModifier = speedModifier;
    }
}
