namespace Spinbrawl.Engine.Animation;

/// <summary>A value of a property curve at a clip time in seconds.</summary>
public readonly record struct Keyframe(float Time, float Value);
