using System.Numerics;
using GameFramework;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Combat;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Two shielded characters roll toward each other along the floor and meet in the middle: the
/// scene's combat manager resolves the contact, and flame beats thunder, so Grumwald's thunder
/// shield breaks while Vantor keeps its flame shield. Added to the running arena by whoever wants
/// to watch it (the combat checks), not by the arena itself: its pickup sounds would mix into the
/// arena's own audio.
/// </summary>
public static class ArenaCombatDemo
{
    public const string HolderName = "Combat Demo";
    public const float Radius = 0.6f;

    public static void Add(GameRuntime runtime, ArenaLayout layout)
    {
        runtime.CreateObject("Combat Manager").AddComponent<CombatManager>();
        var config = new PoolConfig();
        CombatTemplates.Shared.AddPools(config);
        PoolSystem pool = runtime.CreateObject("Combat Pools").AddComponent(new PoolSystem { poolConfig = config });

        Transform holder = runtime.CreateObject(HolderName).Transform;
        float y = layout.Inner.Y + Radius + 0.05f;
        Fighter(runtime, holder, pool, CharacterType.Vantor, new Vector2(-7f, y), new Vector2(6f, 0f), PowerUpType.Flame);
        Fighter(runtime, holder, pool, CharacterType.Grumwald, new Vector2(7f, y), new Vector2(-6f, 0f), PowerUpType.Thunder);
    }

    private static void Fighter(GameRuntime runtime, Transform holder, PoolSystem pool, CharacterType type, Vector2 start, Vector2 velocity, PowerUpType shield)
    {
        SceneObject root = runtime.CreateObject(type.ToString(), holder);
        root.Layer = PhysicsLayers.PlayerNormal;
        root.Transform.Position = start;
        root.AddComponent(new Rigidbody2D { LinearVelocity = velocity });
        root.AddComponent(new CircleCollider { Radius = Radius, Material = ArenaPhysicsDemo.BallMaterial });
        root.AddComponent<CharacterIdentity>().Initialize(type);
        root.AddComponent<CharacterCombatHandler>();
        root.AddComponent<CharacterShieldManager>();
        root.AddComponent(new ArenaFighter { startingShield = shield, pool = pool });

        SceneObject sprite = runtime.CreateObject("Sprite", root.Transform);
        sprite.AddComponent(new SpriteRenderer
        {
            Sprite = CharacterCatalog.Shared.Sprites(type).Rolling[0],
            SortingLayer = SortingLayers.Characters,
        });
    }
}
