using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Carriers;

/// <summary>One animal's painted frames: four of its run or wing beat, and two of its freed cheer.</summary>
public sealed record AnimalSprites(AnimalFigure Figure, Sprite[] Move, Sprite[] Freed);
