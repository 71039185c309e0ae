namespace GameFramework.Core.Characters.Generic.Rings;

/// <summary>A character's ring count. The count never goes below zero.</summary>
public interface IRingWallet
{
    int Current { get; }

    /// <summary>True once a hit found the wallet empty, until <see cref="Reset"/>.</summary>
    bool IsDead { get; }

    void Add(int amount);

    bool ApplyHit();

    void Reset();

    /// <summary>Empties the wallet and returns the count it held.</summary>
    int DropAll();
}
