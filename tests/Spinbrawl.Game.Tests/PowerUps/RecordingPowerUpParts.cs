using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>The shield manager, villain trap and teleport handler of a character, writing each call into one log.</summary>
internal sealed class RecordingPowerUpParts : IShieldManager, IKorvaxTrap, ITeleportHandler
{
    private readonly CallLog _log;

    public RecordingPowerUpParts(CallLog log)
    {
        _log = log;
    }

    public void OnPowerUpCollected(PowerUpType powerUpType) => _log.Add($"shield({powerUpType})");

    void IKorvaxTrap.OnPowerUpCollected() => _log.Add("trap");

    public void SwapPlayerPositions() => _log.Add("teleport");
}
