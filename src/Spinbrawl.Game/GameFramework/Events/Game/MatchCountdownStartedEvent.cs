namespace GameFramework.Events.Game;

/// <summary>The countdown before the fight has begun.</summary>
public readonly record struct MatchCountdownStartedEvent;
