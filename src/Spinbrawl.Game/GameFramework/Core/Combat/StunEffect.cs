using GameFramework.Core.Combat.Effects;

namespace GameFramework.Core.Combat;

/// <summary>Stuns one side without damage; harmless when that side has no stun part.</summary>
public sealed class StunEffect : ICombatEffect
{
    private IStunnable? _stunnable;
    private float _duration;

    public StunEffect(IStunnable? stunnable, float duration)
    {
        Set(stunnable, duration);
    }

    public void Apply(CombatContext ctx) => _stunnable?.ApplyStun(_duration);

    /// <summary>Makes this the stun the constructor would make from the same values; for the result's pool.</summary>
    internal void Set(IStunnable? stunnable, float duration)
    {
        _stunnable = stunnable;
        _duration = duration;
    }
}
