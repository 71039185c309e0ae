/*
 * Holds the fixed name, colours and silhouette of each playable kind, looked up by using the enum
 * value as a list index. CharacterCatalog walks the same list to fill its sprite and controller
 * arrays, then indexes those by the same cast.
 */
using GameFramework.Core.Characters;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Characters;

/// <summary>The six kinds' looks, in the order of <see cref="CharacterType"/>.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Position is the key: Pippet's entry is at index 2, so its enum value must be 2 as well.
    /// Reordering either side alone would hand kinds each other's looks.
    /// </summary>
    public static IReadOnlyList<CharacterLook> All { get; } =
    [
        new(CharacterType.Vantor, "Vantor", Color.FromHex(0x2F6BFF), Color.FromHex(0xFFD9B0), Color.FromHex(0x7FD4FF), Color.FromHex(0x1F9A3A), CharacterSilhouette.Quills),
        new(CharacterType.Grumwald, "Grumwald", Color.FromHex(0x3FAE3A), Color.FromHex(0xE9E2A0), Color.FromHex(0x8B5A2B), Color.FromHex(0x5A2E0E), CharacterSilhouette.RoundEars),
        new(CharacterType.Pippet, "Pippet", Color.FromHex(0xFF9A1F), Color.FromHex(0xFFF4E0), Color.FromHex(0xFFE14D), Color.FromHex(0x2A6FD6), CharacterSilhouette.PointedEars),
        new(CharacterType.Lorra, "Lorra", Color.FromHex(0xFF6FB5), Color.FromHex(0xFFE3F0), Color.FromHex(0xD8203A), Color.FromHex(0x3A9E58), CharacterSilhouette.LongEars),
        new(CharacterType.Dunrik, "Dunrik", Color.FromHex(0x9A6A3C), Color.FromHex(0xF0D2A8), Color.FromHex(0x6E7681), Color.FromHex(0xC23B22), CharacterSilhouette.HornShell),
        new(CharacterType.Fenwyr, "Fenwyr", Color.FromHex(0x8A4FE0), Color.FromHex(0xE8DCFF), Color.FromHex(0x22C7B8), Color.FromHex(0xF2A20C), CharacterSilhouette.FeatherCrest),
    ];

    /// <summary>
    /// A value with no entry in the list throws.
    /// </summary>
    public static CharacterLook For(CharacterType type) => All[(int)type];
}
