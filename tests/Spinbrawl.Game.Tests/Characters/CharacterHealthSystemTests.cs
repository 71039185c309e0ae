/*
 * Checks the health arithmetic of CharacterHealthSystem together with the events it raises. The
 * constructor subscribes to the static EventBus and keeps each HealthChangedEvent in a list;
 * Arrange sets the starting health and empties that list, so a test sees only what its own calls
 * raise. Damage to a living character raises one event, while healing, resetting and initializing
 * raise none.
 */
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

/// <summary>
/// xUnit runs the tests of one collection one after another, so others in it cannot raise events on
/// the shared bus meanwhile.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CharacterHealthSystemTests : GameStaticsTest
{
    private readonly List<HealthChangedEvent> _heard = new();
    private readonly CharacterHealthSystem _health;

    public CharacterHealthSystemTests()
    {
        var host = new HeadlessHost();
        _health = host.Runtime.CreateObject("Character").AddComponent<CharacterHealthSystem>();
        EventBus.Subscribe<HealthChangedEvent>(Hear);
    }

    private void Hear(HealthChangedEvent e) => _heard.Add(e);

    /// <summary>Sets the health to <paramref name="current"/> of <paramref name="max"/> without raising anything.</summary>
    private void Arrange(int current, int max)
    {
        _health.Initialize(max);
        // A health below the maximum is reached only through Damage, which raises an event; that
        // is why the list is cleared last.
        if (current < max)
        {
            _health.Damage(max - current);
        }

        _heard.Clear();
    }

    /// <summary>
    /// An amount of 0 still raises an event, and a negative one heals up to the maximum. The last
    /// case guards against overflow: 5 - int.MinValue wraps to a negative number in 32-bit
    /// arithmetic, which would clamp to 0 instead of 10.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 5, 0)]
    [InlineData(10, 10, 0, 10)]
    [InlineData(4, 10, -20, 10)]
    [InlineData(7, 10, 2, 5)]
    [InlineData(1, 10, int.MaxValue, 0)]
    [InlineData(5, 10, int.MinValue, 10)]
    public void DamageOnALivingCharacterClampsAndRaisesOnce(int current, int max, int amount, int expected)
    {
        Arrange(current, max);

        _health.Damage(amount);

        Assert.Equal(expected, _health.CurrentHealth);
        HealthChangedEvent e = Assert.Single(_heard);
        Assert.Same(_health, e.Target);
        Assert.Equal(expected, e.Current);
        Assert.Equal(max, e.Max);
    }

    [Fact]
    public void DamageToADeadCharacterIsIgnoredSilently()
    {
        Arrange(3, 10);
        _health.Damage(5);
        _heard.Clear();

        _health.Damage(1);
        // Negative damage heals the living but must not revive the dead.
        _health.Damage(-4);

        Assert.Equal(0, _health.CurrentHealth);
        Assert.True(_health.IsDead);
        Assert.Empty(_heard);
    }

    [Fact]
    public void UninitialisedHealthCountsAsDeadAndIgnoresDamage()
    {
        _health.Damage(1);

        // Before Initialize the maximum is zero as well, and the percentage must come out as 0,
        // not as the NaN of 0 / 0.
        Assert.True(_health.IsDead);
        Assert.Equal(0f, _health.HealthPercent);
        Assert.Empty(_heard);
    }

    /// <summary>
    /// Healing neither revives at 0 nor harms when negative. 8 + int.MaxValue would wrap below zero
    /// in 32-bit arithmetic, yet the result has to be 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, 0)]
    [InlineData(8, 10, 3, 10)]
    [InlineData(5, 10, 2, 7)]
    [InlineData(5, 10, 0, 5)]
    [InlineData(5, 10, -3, 5)]
    [InlineData(8, 10, int.MaxValue, 10)]
    public void HealRaisesTheHealthOfTheLivingUpToTheMaximumSilently(int current, int max, int amount, int expected)
    {
        Arrange(current, max);

        _health.Heal(amount);

        Assert.Equal(expected, _health.CurrentHealth);
        Assert.Empty(_heard);
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(5, 10, 0.5f)]
    [InlineData(10, 10, 1f)]
    public void HealthPercent(int current, int max, float expected)
    {
        Arrange(current, max);

        Assert.Equal(expected, _health.HealthPercent);
    }

    [Fact]
    public void ResetAndInitializeRestoreFullHealthWithoutAnEvent()
    {
        Arrange(2, 10);
        _health.ResetHealth();
        Assert.Equal(10, _health.CurrentHealth);

        _health.Damage(10);
        // Unlike Heal, Initialize brings a dead character back, here with a new maximum.
        _health.Initialize(6);
        Assert.Equal(6, _health.CurrentHealth);
        Assert.Equal(6, _health.MaxHealth);
        Assert.False(_health.IsDead);
        // The one event comes from Damage(10).
        Assert.Single(_heard);
    }
}
