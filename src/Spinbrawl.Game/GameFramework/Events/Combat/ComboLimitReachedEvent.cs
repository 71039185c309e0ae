namespace GameFramework.Events.Combat;

/// <summary>A combo counter reached its limit.</summary>
public readonly record struct ComboLimitReachedEvent;
