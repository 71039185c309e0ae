using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Combat;

/// <summary>How one shield kind is painted: its ring colours and the small marks that circle with it.</summary>
public sealed record ShieldLook(string Name, Color Glow, Color Ring, Color Highlight, Color Mark, ShieldMark MarkShape);
