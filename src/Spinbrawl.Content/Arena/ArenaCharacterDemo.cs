using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Core.Characters;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// The six kinds, the match's own characters from their pool, rolling in their spin state across the
/// placeholder arena.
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

    /// <summary>Adds the six characters, in kind order, from pools on one holder object of the active scene.</summary>
    public static IReadOnlyList<CharacterBootstrapper> Add(GameRuntime runtime, MatchContent content)
    {
        CharacterSpawner spawner = CharacterLaunch.AddSpawner(runtime, content, HolderName);
        var characters = new CharacterBootstrapper[Characters.Length];
        for (int i = 0; i < Characters.Length; i++)
        {
            (CharacterType kind, Vector2 start, Vector2 launch) = Characters[i];
            characters[i] = CharacterLaunch.Roll(spawner, kind, start, launch);
        }

        return characters;
    }
}
