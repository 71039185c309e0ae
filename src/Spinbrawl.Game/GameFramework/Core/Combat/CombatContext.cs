namespace GameFramework.Core.Combat;

/// <summary>
/// One contact between two characters, built just before its resolution and used once. Source is the
/// character with the smaller instance number, Target the other; they are not attacker and defender,
/// and every rule treats both directions. Defences and attacks are as they stand at resolution time.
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
}
