namespace GameFramework.Core.Combat;

/// <summary>Stuns without damage or knockback.</summary>
public interface IStunnable
{
    void ApplyStun(float duration);
}
