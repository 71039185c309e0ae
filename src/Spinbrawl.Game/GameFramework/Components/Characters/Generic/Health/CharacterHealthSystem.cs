using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Health;

/// <summary>
/// A character's only life counter. Uninitialised (0 of 0) counts as dead. Once at zero the health stays
/// there: <see cref="Damage"/> and <see cref="Heal"/> ignore a dead character until <see cref="Initialize"/>.
/// Invariant after <see cref="Initialize"/> with a non-negative maximum: 0 &lt;= current &lt;= max.
/// </summary>
public sealed class CharacterHealthSystem : Component
{
    private int _currentHealth;
    private int _maxHealth;

    public int CurrentHealth => _currentHealth;

    public int MaxHealth => _maxHealth;

    public bool IsDead => _currentHealth <= 0;

    public float HealthPercent => _maxHealth <= 0 ? 0f : (float)_currentHealth / _maxHealth;

    /// <summary>Full health of <paramref name="maxHealth"/>; raises nothing.</summary>
    public void Initialize(int maxHealth)
    {
        _maxHealth = maxHealth;
        _currentHealth = maxHealth;
    }

    /// <summary>
    /// Lowers the health by <paramref name="amount"/> (a negative amount heals), held within 0..max, and
    /// raises <see cref="HealthChangedEvent"/> for every call on a living character, a zero amount included.
    /// </summary>
    public void Damage(int amount)
    {
        if (_currentHealth <= 0)
        {
            return;
        }

        // Wide arithmetic: an extreme amount must clamp, not wrap around.
        _currentHealth = (int)Math.Clamp((long)_currentHealth - amount, 0L, _maxHealth);
        EventBus.Raise(new HealthChangedEvent(this, _currentHealth, _maxHealth));
    }

    /// <summary>Raises the health of a living character by a positive amount, up to the maximum; raises nothing.</summary>
    public void Heal(int amount)
    {
        if (amount <= 0 || _currentHealth <= 0)
        {
            return;
        }

        _currentHealth = (int)Math.Min(_maxHealth, (long)_currentHealth + amount);
    }

    /// <summary>Back to the maximum; raises nothing.</summary>
    public void ResetHealth() => _currentHealth = _maxHealth;
}
