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

    /// <summary>Every delivery made so far; a finished one is taken again, so collecting allocates nothing once warm.</summary>
    private readonly List<Delivery> _deliveries = new();

    public CharacterPowerUpHandler() => _deliveries.Add(new Delivery(this));

    public void HandlePowerUp(PowerUpType powerUp, float delay)
    {
        Delivery? free = null;
        for (int i = 0; i < _deliveries.Count && free is null; i++)
        {
            if (!_deliveries[i].IsRunning)
            {
                free = _deliveries[i];
            }
        }

        if (free is null)
        {
            free = new Delivery(this);
            _deliveries.Add(free);
        }

        free.Start(powerUp, delay);
    }

    protected override void Awake() => _health = GetComponent<CharacterHealthSystem>();

    private void Deliver(PowerUpType powerUp)
    {
        if (_health is { IsDead: true })
        {
            return;
        }

        if (_strategies.TryGetValue(powerUp, out IPowerUpStrategy? strategy))
        {
            strategy.Execute();
        }
    }

    /// <summary>One collected power-up on its way: waits its delay in game time, then is delivered.</summary>
    private sealed class Delivery
    {
        private readonly CharacterPowerUpHandler _handler;
        private readonly ReusableRoutine _routine;
        private PowerUpType _powerUp;
        private float _delay;

        public Delivery(CharacterPowerUpHandler handler)
        {
            _handler = handler;
            _routine = new ReusableRoutine(handler, Step);
        }

        public bool IsRunning => _routine.IsRunning;

        public void Start(PowerUpType powerUp, float delay)
        {
            _powerUp = powerUp;
            _delay = delay;
            _routine.Restart();
        }

        private bool Step(int index, out Wait wait)
        {
            if (index == 0)
            {
                wait = Wait.ForSeconds(_delay);
                return true;
            }

            wait = default;
            _handler.Deliver(_powerUp);
            return false;
        }
    }
}
