namespace GameFramework.Events.Game;

/// <summary>The level intro has begun.</summary>
public readonly record struct LevelIntroStartedEvent;
