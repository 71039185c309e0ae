namespace GameFramework.Core.Combat;

/// <summary>Where a character's attack at a contact comes from; all zero for none.</summary>
public interface IAttackProvider
{
    AttackData GetAttack();
}
