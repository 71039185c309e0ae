namespace GameFramework.Core.Characters.Oxygen;

/// <summary>A character's breath under water, in seconds; never above <see cref="Max"/>.</summary>
public interface ICharacterOxygen
{
    float Current { get; }

    float Max { get; }

    /// <summary>True when <see cref="Current"/> is 0 or less.</summary>
    bool IsDepleted { get; }

    /// <summary>Lowers the oxygen by the amount, not below 0.</summary>
    void Consume(float amount);

    /// <summary>Raises the oxygen by the amount, not above the maximum.</summary>
    void Refill(float amount);

    /// <summary>Full oxygen and the depletion flag cleared.</summary>
    void Reset();
}
