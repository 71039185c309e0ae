using GameFramework.Core.Combat.Effects;

namespace GameFramework.Core.Combat;

/// <summary>Stuns one side without damage; harmless when that side has no stun part.</summary>
public sealed class StunEffect : ICombatEffect
{
    private readonly IStunnable? _stunnable;
    private readonly float _duration;

    public StunEffect(IStunnable? stunnable, float duration)
    {
        _stunnable = stunnable;
        _duration = duration;
    }

    public void Apply(CombatContext ctx) => _stunnable?.ApplyStun(_duration);
}
