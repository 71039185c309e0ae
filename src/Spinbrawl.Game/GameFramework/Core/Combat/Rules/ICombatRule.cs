namespace GameFramework.Core.Combat.Rules;

/// <summary>One way a contact can be decided. <see cref="Apply"/> only adds effects to the context's result.</summary>
public interface ICombatRule
{
    int Priority { get; }

    bool CanApply(CombatContext ctx);

    void Apply(CombatContext ctx);
}
