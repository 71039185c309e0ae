using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Engine.Animation;

/// <summary>The sprite shown from <see cref="Time"/> until the next key.</summary>
public readonly record struct SpriteKeyframe(float Time, Sprite? Sprite);
