namespace Spinbrawl.Engine.Physics;

/// <summary>Layer masks are 32-bit integers with one bit per layer; these are the two extremes.</summary>
public static class LayerMasks
{
    /// <summary>Every layer, bit 31 included.</summary>
    public const int Everything = -1;

    public const int Nothing = 0;

    /// <summary>The mask of one layer.</summary>
    public static int Of(int layer) => unchecked((int)(1u << layer));

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (unchecked((uint)mask) & (1u << layer)) != 0;
}
