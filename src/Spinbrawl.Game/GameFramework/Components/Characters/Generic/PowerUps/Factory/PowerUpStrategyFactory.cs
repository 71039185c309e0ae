using GameFramework.Components.Characters.Generic.PowerUps.Strategies;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Components.Characters.Generic.PowerUps.Factory;

/// <summary>
/// Builds one character's strategy table: a new strategy object per kind that does something. None,
/// extra life and rings have no entry. The parts are stored as given, missing ones included; a strategy
/// whose part is missing skips that part's call.
/// </summary>
public static class PowerUpStrategyFactory
{
    private const float BoostDuration = 5.0f;

    public static Dictionary<PowerUpType, IPowerUpStrategy> Create(IShieldManager? shieldManager, ISpeedModifier? speedModifier, IKorvaxTrap? korvaxTrap, ITeleportHandler? teleportHandler) =>
        new()
        {
            [PowerUpType.Teleport] = new TeleportPowerUpStrategy(teleportHandler),
            [PowerUpType.Korvax] = new KorvaxPowerUpStrategy(korvaxTrap),
            [PowerUpType.PowerSneaker] = new SpeedModifierPowerUpStrategy(speedModifier, 2.5f, 2.5f, BoostDuration, GameAudioEvent.PowerSneaker),
            [PowerUpType.LeadSneakers] = new SpeedModifierPowerUpStrategy(speedModifier, 0.2f, 0.2f, BoostDuration, GameAudioEvent.LeadSneakers),
            [PowerUpType.Flame] = new ShieldPowerUpStrategy(shieldManager, PowerUpType.Flame),
            [PowerUpType.Aqua] = new ShieldPowerUpStrategy(shieldManager, PowerUpType.Aqua),
            [PowerUpType.Thunder] = new ShieldPowerUpStrategy(shieldManager, PowerUpType.Thunder),
            [PowerUpType.NormalShield] = new ShieldPowerUpStrategy(shieldManager, PowerUpType.NormalShield),
            [PowerUpType.GoldenShield] = new ShieldPowerUpStrategy(shieldManager, PowerUpType.GoldenShield),
        };
}
