using System.Numerics;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>One point of a strip in screen pixels, with its half width and colour.</summary>
public readonly record struct StripPoint(Vector2 Position, float HalfWidth, Color Color);
