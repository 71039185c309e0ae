namespace GameFramework.Events.Audio;

/// <summary>A request to stop the music.</summary>
public readonly record struct MusicStopEvent;
