using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Core.Combat;

/// <summary>Declared for later use; nothing implements or calls it yet.</summary>
public interface ICombat
{
    void ApplyDamage(float amount);

    void ApplyStun(float duration);

    bool HasActiveShield(PowerUpType type);

    void RemoveShield(PowerUpType type);
}
