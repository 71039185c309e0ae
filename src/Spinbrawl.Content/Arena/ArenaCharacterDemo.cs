using System.Numerics;
using GameFramework.Core.Characters;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// The six kinds, built by hand, rolling in their spin state across the placeholder arena: a
/// fixture for tests until matches spawn real characters. They are made when the holder starts,
/// once the scene is live, so their parts find the sprite child when they wake.
/// </summary>
public sealed class ArenaCharacterDemo : Component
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

    /// <summary>Adds the holder to the active scene; the characters appear at its start.</summary>
    public static void Add(GameRuntime runtime) => runtime.CreateObject(HolderName).AddComponent<ArenaCharacterDemo>();

    protected override void Start()
    {
        foreach ((CharacterType kind, Vector2 start, Vector2 launch) in Characters)
        {
            HandBuiltCharacter.Create(Runtime, kind, start, launch, Transform);
        }
    }
}
