namespace GameFramework.Core.Enums;

/// <summary>The animals that carry power-up bubbles across the arena.</summary>
public enum AnimalType
{
    Hopsa = 0,
    Waddel = 1,
    Snortle = 2,
    Burrin = 3,
    Truffo = 4,
    Chirra = 5,
    Henwick = 6,
}
