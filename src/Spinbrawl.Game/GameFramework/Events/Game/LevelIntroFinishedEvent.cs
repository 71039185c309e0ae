namespace GameFramework.Events.Game;

/// <summary>The level intro animation has ended.</summary>
public readonly record struct LevelIntroFinishedEvent;
