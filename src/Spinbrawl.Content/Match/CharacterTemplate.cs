using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Animations;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.GoalSign;
using GameFramework.Components.Characters.Generic.Graphics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.Input;
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Rings;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Components.Characters.Generic.Visuals;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.Combat;
using GameFramework.Components.VisualFX;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The one character object tree of the <c>Character</c> pool kind, whatever its kind: the root
/// ("Player", on "PlayerNormal") carries the body, the ball and standing colliders, the bootstrapper
/// and every per-character part; its "Sprite" child carries the renderer, the animator the bootstrapper
/// gives the kind's controller, and the spin-dash trail. The kind is chosen at each spawn.
/// </summary>
public static class CharacterTemplate
{
    public const string Name = "Character";
    public const string PlayerTag = "Player";
    public const string SpriteChild = "Sprite";

    /// <summary>The ball's radius in world units: the painted body's radius with its outline.</summary>
    public const float BallRadius = CharacterSprites.BodyRadiusUnits;

    /// <summary>Frictionless and fully elastic: a rolling character keeps its speed off walls and others.</summary>
    public static readonly PhysicsMaterial BallMaterial = new(Friction: 0f, Bounciness: 1f);

    /// <summary>A template whose villain's trap launches its missiles from <paramref name="missileLaunchPoints"/> (world points).</summary>
    public static ObjectTemplate Create(Vector2[] missileLaunchPoints)
    {
        ArgumentNullException.ThrowIfNull(missileLaunchPoints);
        return new ObjectTemplate(Name, root => Build(root, missileLaunchPoints), active: false);
    }

    private static void Build(SceneObject root, Vector2[] missileLaunchPoints)
    {
        GameRuntime runtime = root.Runtime;
        root.Tag = PlayerTag;
        root.Layer = PhysicsLayers.PlayerNormal;

        SceneObject sprite = runtime.CreateObject(SpriteChild, root.Transform);
        var renderer = sprite.AddComponent(new SpriteRenderer { SortingLayer = SortingLayers.Characters });
        var animator = sprite.AddComponent<Animator>();
        var trail = sprite.AddComponent(new TrailRenderer { Lifetime = 0.25f, Width = BallRadius * 1.6f, Emitting = false, SortingLayer = SortingLayers.Characters, OrderInLayer = -1 });

        root.AddComponent(new Rigidbody2D { FixedRotation = true });
        var ball = root.AddComponent(new CircleCollider { Radius = BallRadius, Material = BallMaterial });
        var standing = root.AddComponent(new BoxCollider { Size = new Vector2(BallRadius * 1.6f, BallRadius * 2.2f), Material = BallMaterial });

        AddParts(root, ball, standing, renderer, trail, missileLaunchPoints);
        root.AddComponent(new CharacterBootstrapper { _animator = animator });
    }

    /// <summary>The twenty-eight parts in the bootstrapper's look-up order, then the input handler with its dash key and the pooled-object part.</summary>
    private static void AddParts(SceneObject root, CircleCollider ball, BoxCollider standing, SpriteRenderer renderer, TrailRenderer trail, Vector2[] missileLaunchPoints)
    {
        int players = LayerMasks.Of(PhysicsLayers.PlayerNormal);
        root.AddComponent<GameCharacterController>();
        root.AddComponent<CharacterAnimator>();
        root.AddComponent(new CharacterPhysics { GroundCollider = standing, groundLayer = LayerMasks.Of(PhysicsLayers.Ground) });
        root.AddComponent(new CharacterGraphics { SpinDashTrailRenderer = trail });
        root.AddComponent<CharacterStunHandler>();
        root.AddComponent(new CharacterKorvaxTrap { MissileSpawnPositions = missileLaunchPoints });
        root.AddComponent(new FrontBoxDetectionController { targetLayer = players });
        root.AddComponent<CharacterHitStopHandler>();
        root.AddComponent(new CharacterCollisionController { BodyCollider = ball, StandingCollider = standing });
        root.AddComponent<CharacterSpeedModifier>();
        root.AddComponent<CharacterKnockbackHandler>();
        root.AddComponent<CharacterShieldManager>();
        root.AddComponent<CharacterVFXHandler>();
        root.AddComponent<CharacterCombatHandler>();
        root.AddComponent(new GhostTrailEmitter { SourceRenderer = renderer });
        root.AddComponent<CharacterAccessoryHandler>();
        root.AddComponent<CharacterIdentity>();
        root.AddComponent<CharacterCombatReceiver>();
        root.AddComponent<CharacterVictoryHandler>();
        root.AddComponent<CharacterGoalSignHandler>();
        root.AddComponent<CharacterPowerUpHandler>();
        root.AddComponent(new PhysicsTargetProvider { targetMask = players });
        root.AddComponent<CharacterTeleportHandler>();
        root.AddComponent<CharacterRingSystem>();
        root.AddComponent<CharacterHealthSystem>();
        root.AddComponent<CharacterParryHandler>();
        root.AddComponent<CharacterInvulnerabilityHandler>();
        root.AddComponent<CharacterAttackProvider>();
        CharacterInputHandler input = root.AddComponent<CharacterInputHandler>();
        CharacterDashInput.Bind(root, input);
        root.AddComponent<PooledObject>();
    }
}
