namespace GameFramework.Core.Combat;

/// <summary>
/// One contact between two characters, filled just before its resolution and used for that one. Source
/// is the character with the smaller instance number, Target the other; they are not attacker and
/// defender, and every rule treats both directions. Defences and attacks are as they stand at
/// resolution time. The combat manager refills one context for each of its resolutions.
/// </summary>
public sealed class CombatContext
{
    public readonly CombatResult Result = new();
    public IParryable? SourceParry;
    public IParryable? TargetParry;
    public ICombatSide Source;
    public ICombatSide Target;
    public DefenseType SourceDefense;
    public DefenseType TargetDefense;
    public AttackData SourceAttack;
    public AttackData TargetAttack;

    /// <summary>Nothing sets or reads these two.</summary>
    public ICombatSide? Attacker;
    public ICombatSide? Defender;

    public IInvulnerabilityHandler? SourceInvulnerability;
    public IInvulnerabilityHandler? TargetInvulnerability;

    public CombatContext(ICombatSide source, ICombatSide target)
    {
        Source = source;
        Target = target;
    }

    /// <summary>Puts every field back as the constructor leaves it, for <paramref name="source"/> and <paramref name="target"/>, with an empty result.</summary>
    internal void Reuse(ICombatSide source, ICombatSide target)
    {
        Result.Clear();
        SourceParry = null;
        TargetParry = null;
        Source = source;
        Target = target;
        SourceDefense = default;
        TargetDefense = default;
        SourceAttack = default;
        TargetAttack = default;
        Attacker = null;
        Defender = null;
        SourceInvulnerability = null;
        TargetInvulnerability = null;
    }
}
