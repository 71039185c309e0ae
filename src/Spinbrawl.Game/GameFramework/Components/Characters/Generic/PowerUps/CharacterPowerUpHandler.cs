using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps.Factory;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Characters.Generic.PowerUps;

/// <summary>
/// A character's power-up handler, on the object that carries the character's collider. Every
/// <see cref="HandlePowerUp"/> starts its own delivery, which waits its delay in game time and then
/// runs the strategy the table holds at that moment for the kind; deliveries are never merged, limited
/// or cancelled by another collection. A delivery ends unrun when the character's object is deactivated
/// (given back to its pool) and is dropped when the character has died meanwhile: a power-up collected
/// by a character that is gone must not act on the living (a late teleport would swap the winner out of
/// its victory). Beyond that the handler checks nothing about the character: the parts its strategies call do.
/// </summary>
public sealed class CharacterPowerUpHandler : Component, IPowerUpHandler
{
    /// <summary>Empty until the character is first initialised, so a delivery before then does nothing.</summary>
    private Dictionary<PowerUpType, IPowerUpStrategy> _strategies = new();

    /// <summary>The collector's health, on the same object; without one the collector counts as alive.</summary>
    private CharacterHealthSystem? _health;

    /// <summary>Replaces the strategy table with one built over the character's own parts.</summary>
    public void Initialize(IShieldManager? shieldManager, ISpeedModifier? characterSpeedModifier, IKorvaxTrap? characterKorvaxTrap, ITeleportHandler? teleportHandler) =>
        _strategies = PowerUpStrategyFactory.Create(shieldManager, characterSpeedModifier, characterKorvaxTrap, teleportHandler);

    public void HandlePowerUp(PowerUpType powerUp, float delay) => StartRoutine(Deliver(powerUp, delay));

    protected override void Awake() => _health = GetComponent<CharacterHealthSystem>();

    private IEnumerator<Wait> Deliver(PowerUpType powerUp, float delay)
    {
        yield return Wait.ForSeconds(delay);
        if (_health is { IsDead: true })
        {
            yield break;
        }

        if (_strategies.TryGetValue(powerUp, out IPowerUpStrategy? strategy))
        {
            strategy.Execute();
        }
    }
}
