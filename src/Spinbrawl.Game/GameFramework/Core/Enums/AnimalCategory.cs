namespace GameFramework.Core.Enums;

/// <summary>How a carrier animal crosses the arena, and so which spawner may choose it.</summary>
public enum AnimalCategory
{
    /// <summary>Runs and hops along the floor.</summary>
    Ground = 0,

    /// <summary>Flies across with a bobbing motion.</summary>
    Flying = 1,
}
