using System.Numerics;
using GameFramework;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Combat;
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

    public static void Add(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.CreateObject("Combat Manager").AddComponent<CombatManager>();
        var config = new PoolConfig();
        CombatTemplates.Shared.AddPools(config);
        PoolSystem pool = runtime.CreateObject("Combat Pools").AddComponent(new PoolSystem { poolConfig = config });

        Transform holder = runtime.CreateObject(HolderName).Transform;
        Fighter(runtime, holder, pool, CharacterType.Vantor, new Vector2(-11f, -2f), new Vector2(0.4f, 1f), PowerUpType.Flame);
        Fighter(runtime, holder, pool, CharacterType.Grumwald, new Vector2(11f, -2f), new Vector2(-0.4f, 1f), PowerUpType.Thunder);
    }

    private static void Fighter(GameRuntime runtime, Transform holder, PoolSystem pool, CharacterType type, Vector2 start, Vector2 launch, PowerUpType shield)
    {
        SceneObject root = HandBuiltCharacter.Create(runtime, type, start, launch, holder).SceneObject;
        root.AddComponent<CharacterCombatHandler>();
        root.AddComponent<CharacterShieldManager>();
        root.AddComponent<CharacterKnockbackHandler>();
        root.AddComponent<CharacterInvulnerabilityHandler>();
        root.AddComponent<CharacterStunHandler>();
        root.AddComponent(new ArenaFighter { startingShield = shield, pool = pool });
    }
}
