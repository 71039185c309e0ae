/*
 * Carries one match's figures as a value whose readonly fields cannot be changed individually once
 * constructed.
 */
using GameFramework.Core.Characters;

namespace GameFramework.Core.Game;

/// <summary>A summary of one finished match.</summary>
public readonly struct MatchResultData
{
    public readonly float Time;
    public readonly float MaxSpeed;
    public readonly int TotalHits;
    public readonly int RemainingLives;
    public readonly int MaxLives;
    public readonly CharacterType WinnerType;

    /// <summary>
    /// Stores each argument as given, without clamping or deriving any; default(MatchResultData)
    /// bypasses this and leaves every field zero.
    /// </summary>
    public MatchResultData(float time, float maxSpeed, int totalHits, int remainingLives, int maxLives, CharacterType winnerType)
    {
        Time = time;
        MaxSpeed = maxSpeed;
        TotalHits = totalHits;
        RemainingLives = remainingLives;
        MaxLives = maxLives;
        WinnerType = winnerType;
    }
}
