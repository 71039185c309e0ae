using GameFramework.Core.Combat.Effects;

namespace GameFramework.Core.Combat;

/// <summary>The effects a rule asked for, in the order it asked.</summary>
public sealed class CombatResult
{
    private readonly List<ICombatEffect> _effects = new();

    public IReadOnlyList<ICombatEffect> Effects => _effects;

    /// <summary>Appends; a null effect is ignored.</summary>
    public void Add(ICombatEffect? effect)
    {
        if (effect is not null)
        {
            _effects.Add(effect);
        }
    }
}
