/*
 * Forwards each Execute to the trap given at construction; with a null trap the call is skipped
 * and collecting the power-up does nothing.
 */
using GameFramework.Core.Characters.Generic.PowerUps;

namespace GameFramework.Components.Characters.Generic.PowerUps.Strategies;

/// <summary>Springs the villain's trap on the collector.</summary>
public sealed class KorvaxPowerUpStrategy : IPowerUpStrategy
{
    private readonly IKorvaxTrap? _korvaxTrap;

    public KorvaxPowerUpStrategy(IKorvaxTrap? korvaxTrap)
    {
        _korvaxTrap = korvaxTrap;
    }

    public void Execute() => _korvaxTrap?.OnPowerUpCollected();
}
