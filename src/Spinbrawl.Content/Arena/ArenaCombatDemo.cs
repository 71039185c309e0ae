using System.Numerics;
using GameFramework;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Two shielded characters set off in mirror image across the arena, so that they meet on its
/// middle line: the scene's combat manager resolves the contact, and flame beats thunder, so
/// Grumwald's thunder shield breaks and he is stunned and knocked away while Vantor keeps his flame
/// shield. Added to the running arena by whoever wants to watch it (the combat checks), not by the
/// arena itself: its pickup sounds would mix into the arena's own audio.
/// </summary>
public static class ArenaCombatDemo
{
    public const string HolderName = "Combat Demo";

    /// <summary>Adds the manager and the pair, Vantor first, then Grumwald.</summary>
    public static IReadOnlyList<CharacterBootstrapper> Add(GameRuntime runtime, MatchContent content)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.CreateObject("Combat Manager").AddComponent<CombatManager>();
        CharacterSpawner spawner = CharacterLaunch.AddSpawner(runtime, content, HolderName);
        return new[]
        {
            Fighter(spawner, CharacterType.Vantor, new Vector2(-11f, -2f), new Vector2(0.4f, 1f), PowerUpType.Flame),
            Fighter(spawner, CharacterType.Grumwald, new Vector2(11f, -2f), new Vector2(-0.4f, 1f), PowerUpType.Thunder),
        };
    }

    private static CharacterBootstrapper Fighter(CharacterSpawner spawner, CharacterType type, Vector2 start, Vector2 launch, PowerUpType shield)
    {
        CharacterBootstrapper character = CharacterLaunch.Roll(spawner, type, start, launch);
        character.GetComponent<CharacterShieldManager>()!.ForceApplyShield(shield);
        return character;
    }
}
