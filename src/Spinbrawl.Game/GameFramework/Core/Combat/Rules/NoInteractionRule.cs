namespace GameFramework.Core.Combat.Rules;

/// <summary>Always applies, so every contact is decided: nothing happens beyond the physical bounce.</summary>
public sealed class NoInteractionRule : ICombatRule
{
    public int Priority => 0;

    public bool CanApply(CombatContext ctx) => true;

    public void Apply(CombatContext ctx)
    {
    }
}
