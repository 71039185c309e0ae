using GameFramework.Core.Combat.Rules;

namespace GameFramework.Core.Combat;

/// <summary>
/// Decides one contact: the first applicable rule, highest priority first, adds its effects, and then
/// every effect runs in the order added. One resolver serves every contact of a scene and keeps no
/// per-contact state. Invariant: <c>_rules</c> is sorted by priority, highest first, and rules of equal
/// priority keep the order they were given in.
/// </summary>
public sealed class CombatResolver
{
    private readonly ICombatRule[] _rules;

    public CombatResolver(IEnumerable<ICombatRule> rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        var given = new List<ICombatRule>(rules);
        var priorities = new int[given.Count];
        _rules = new ICombatRule[given.Count];

        // Insertion sort: stable, and each priority is read once.
        for (int i = 0; i < given.Count; i++)
        {
            ICombatRule rule = given[i];
            int priority = rule.Priority;
            int j = i;
            while (j > 0 && priorities[j - 1] < priority)
            {
                priorities[j] = priorities[j - 1];
                _rules[j] = _rules[j - 1];
                j--;
            }

            priorities[j] = priority;
            _rules[j] = rule;
        }
    }

    /// <summary>The rules in the order they are tried.</summary>
    public IReadOnlyList<ICombatRule> Rules => _rules;

    public void Resolve(CombatContext ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        for (int i = 0; i < _rules.Length; i++)
        {
            if (_rules[i].CanApply(ctx))
            {
                _rules[i].Apply(ctx);
                break;
            }
        }

        ApplyEffects(ctx);
    }

    private static void ApplyEffects(CombatContext ctx)
    {
        IReadOnlyList<Effects.ICombatEffect> effects = ctx.Result.Effects;
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Apply(ctx);
        }
    }
}
