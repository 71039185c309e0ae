using System.Numerics;
using GameFramework.Core.Characters;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// The six kinds, built by hand, rolling in their spin state across the placeholder arena: a
/// fixture for tests until matches spawn real characters.
/// </summary>
public static class ArenaCharacterDemo
{
    public const string HolderName = "Characters";

    private static readonly (CharacterType Kind, Vector2 Start, Vector2 Launch)[] Characters =
    {
        (CharacterType.Vantor, new Vector2(-11f, 1f), new Vector2(1f, 0.4f)),
        (CharacterType.Grumwald, new Vector2(-6f, -3f), new Vector2(-1f, 0.6f)),
        (CharacterType.Pippet, new Vector2(-1f, 4f), new Vector2(1f, -0.7f)),
        (CharacterType.Lorra, new Vector2(4f, -2f), new Vector2(-1f, -0.5f)),
        (CharacterType.Dunrik, new Vector2(8f, 3f), new Vector2(1f, 0.8f)),
        (CharacterType.Fenwyr, new Vector2(12f, -4f), new Vector2(-1f, 0.3f)),
    };

    /// <summary>Adds the six characters under one holder object of the active scene.</summary>
    public static void Add(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Transform holder = runtime.CreateObject(HolderName).Transform;
        foreach ((CharacterType kind, Vector2 start, Vector2 launch) in Characters)
        {
            HandBuiltCharacter.Create(runtime, kind, start, launch, holder);
        }
    }
}
