/*
 * Names the flat colours the arena's painting code shares, each a read-only value made by
 * Color.FromHex from a 0xRRGGBB number and an optional opacity.
 */
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Arena;

/// <summary>The placeholder arena's colours: bright flat fills, one dark ink for every outline.</summary>
public static class ArenaPalette
{
    /// <summary>
    /// ArenaPhysicsDemo's ball rims and the demo title's shadow take this ink too, so they change
    /// along with it.
    /// </summary>
    public static readonly Color Ink = Color.FromHex(0x24183A);
    /// <summary>
    /// Doubles as the camera's background in ArenaStage.Build, so a spot no sprite covers matches
    /// the sky.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex(0x3FB8F5);
    public static readonly Color SkyBottom = Color.FromHex(0xFFE3B8);
    public static readonly Color Sun = Color.FromHex(0xFFF4C2);
    /// <summary>
    /// An opacity of 0.9 lets a tenth of the sky show through.
    /// </summary>
    public static readonly Color Cloud = Color.FromHex(0xFFFFFF, 0.9f);
    public static readonly Color FarHills = Color.FromHex(0x9ED7C8);
    public static readonly Color NearHills = Color.FromHex(0x62C25A);

    /// <summary>The floor's body colour (what fills its middle).</summary>
    public static readonly Color FloorFill = Color.FromHex(0xF5A742);
    public static readonly Color FloorShade = Color.FromHex(0xD9862B);
    public static readonly Color FloorTop = Color.FromHex(0x7BDB4A);
    public static readonly Color FloorTopLight = Color.FromHex(0xB3F07A);

    public static readonly Color WallFill = Color.FromHex(0x6A6FE8);
    public static readonly Color WallLight = Color.FromHex(0x9CA2FF);
    public static readonly Color WallShade = Color.FromHex(0x4C50C4);

    public static readonly Color Title = Color.FromHex(0xFFFFFF);
}
