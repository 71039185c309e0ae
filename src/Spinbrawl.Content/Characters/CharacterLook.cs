using GameFramework.Core.Characters;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Characters;

/// <summary>A kind's name and palette: body, belly and muzzle, accent (ears, shell, crest, themes), and eye colour.</summary>
public sealed record CharacterLook(
    CharacterType Type,
    string DisplayName,
    Color Body,
    Color Belly,
    Color Accent,
    Color Eye,
    CharacterSilhouette Silhouette)
{
    /// <summary>The dark outline around every shape of the kind.</summary>
    public Color Outline => Shade(Body, 0.35f);

    /// <summary>A lighter body tone for highlights and the roll's swirl.</summary>
    public Color Highlight => Color.Lerp(Body, Color.White, 0.45f);

    public static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
