namespace GameFramework.Core.Combat.Effects;

/// <summary>One outcome of a contact, carried out after the deciding rule has added all of its effects.</summary>
public interface ICombatEffect
{
    void Apply(CombatContext ctx);
}
