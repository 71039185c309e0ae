namespace GameFramework.Events.Game;

/// <summary>The countdown has ended and the fight begins.</summary>
public readonly record struct MatchStartedEvent;
