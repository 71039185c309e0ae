using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Components.Characters.Generic.PowerUps.Strategies;

/// <summary>Asks the shield manager for one shield kind; whether it is granted is the manager's call.</summary>
public sealed class ShieldPowerUpStrategy : IPowerUpStrategy
{
    private readonly IShieldManager? _shieldManager;
    private readonly PowerUpType _shieldType;

    public ShieldPowerUpStrategy(IShieldManager? shieldManager, PowerUpType shieldType)
    {
        _shieldManager = shieldManager;
        _shieldType = shieldType;
    }

    public void Execute() => _shieldManager?.OnPowerUpCollected(_shieldType);
}
