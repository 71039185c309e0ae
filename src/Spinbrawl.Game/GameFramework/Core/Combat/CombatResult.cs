using System.Numerics;
using GameFramework.Core.Combat.Effects;

namespace GameFramework.Core.Combat;

/// <summary>
/// The effects a rule asked for, in the order it asked. The rules take their hits, shield removals and
/// stuns from this result's pools; <see cref="Clear"/> hands them all back, so an effect taken here is
/// alive only until its result is cleared, and a cleared result holds no character part.
/// </summary>
public sealed class CombatResult
{
    private readonly List<ICombatEffect> _effects = new();
    private readonly List<HitEffect> _hits = new();
    private readonly List<RemoveShieldEffect> _shieldRemovals = new();
    private readonly List<StunEffect> _stuns = new();
    private int _hitsTaken;
    private int _shieldRemovalsTaken;
    private int _stunsTaken;

    public IReadOnlyList<ICombatEffect> Effects => _effects;

    /// <summary>Appends; a null effect is ignored.</summary>
    public void Add(ICombatEffect? effect)
    {
        if (effect is not null)
        {
            _effects.Add(effect);
        }
    }

    /// <summary>Appends a pooled <see cref="HitEffect"/> made as its constructor would make it.</summary>
    internal void AddHit(bool target, int damage, float stun, Vector2 knockback, float speedModifier)
    {
        if (_hitsTaken == _hits.Count)
        {
            _hits.Add(new HitEffect(target, damage, stun, knockback, speedModifier));
        }
        else
        {
            _hits[_hitsTaken].Set(target, damage, stun, knockback, speedModifier);
        }

        _effects.Add(_hits[_hitsTaken++]);
    }

    /// <summary>Appends a pooled <see cref="RemoveShieldEffect"/> made as its constructor would make it.</summary>
    internal void AddShieldRemoval(IShieldHolder? shield)
    {
        if (_shieldRemovalsTaken == _shieldRemovals.Count)
        {
            _shieldRemovals.Add(new RemoveShieldEffect(shield));
        }
        else
        {
            _shieldRemovals[_shieldRemovalsTaken].Set(shield);
        }

        _effects.Add(_shieldRemovals[_shieldRemovalsTaken++]);
    }

    /// <summary>Appends a pooled <see cref="StunEffect"/> made as its constructor would make it.</summary>
    internal void AddStun(IStunnable? stunnable, float duration)
    {
        if (_stunsTaken == _stuns.Count)
        {
            _stuns.Add(new StunEffect(stunnable, duration));
        }
        else
        {
            _stuns[_stunsTaken].Set(stunnable, duration);
        }

        _effects.Add(_stuns[_stunsTaken++]);
    }

    /// <summary>Empties the result and returns every pooled effect, each dropping the part it held.</summary>
    internal void Clear()
    {
        _effects.Clear();
        for (int i = 0; i < _shieldRemovalsTaken; i++)
        {
            _shieldRemovals[i].Set(null);
        }

        for (int i = 0; i < _stunsTaken; i++)
        {
            _stuns[i].Set(null, 0f);
        }

        _hitsTaken = 0;
        _shieldRemovalsTaken = 0;
        _stunsTaken = 0;
    }
}
