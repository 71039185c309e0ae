using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Animations;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Graphics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.Input;
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.States.Factory;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Characters;

/// <summary>
/// One character put together by hand from its kind's data: the body with its ball and standing
/// colliders, the sprite child with its animator, and every per-character part, wired once all of
/// them are awake and then sent rolling in the spin state. It stands in for the character template
/// and bootstrapper of a real match; it has no hit-stop, invulnerability, knockback or accessory.
/// </summary>
public sealed class HandBuiltCharacter : Component
{
    private CharacterType _kind;
    private Vector2 _launch;

    public CharacterStateMachine? StateMachine { get; private set; }

    public CharacterStateFactory? Factory { get; private set; }

    /// <summary>Builds a character of <paramref name="kind"/> at <paramref name="position"/>, to start rolling along <paramref name="launch"/>.</summary>
    public static HandBuiltCharacter Create(GameRuntime runtime, CharacterType kind, Vector2 position, Vector2 launch, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        CharacterData data = CharacterCatalog.Shared.Database.Get(kind)!;
        SceneObject root = runtime.CreateObject(data.DisplayName ?? kind.ToString(), parent);
        root.Tag = "Player";
        root.Layer = PhysicsLayers.PlayerNormal;
        root.Transform.Position = position;

        // The sprite child comes first: the graphics and animator parts look for it when they wake.
        SceneObject sprite = runtime.CreateObject("Sprite", root.Transform);
        sprite.AddComponent(new SpriteRenderer { SortingLayer = SortingLayers.Characters, Sprite = CharacterCatalog.Shared.Sprites(kind).Idle[0] });
        sprite.AddComponent(new Animator { Controller = data.AnimatorController });
        root.AddComponent(new Rigidbody2D { FixedRotation = true });
        var ball = root.AddComponent(new CircleCollider { Radius = CharacterSprites.BodyRadiusUnits, Material = CharacterTemplate.BallMaterial });
        var standing = root.AddComponent(new BoxCollider { Size = new Vector2(CharacterSprites.BodyRadiusUnits * 1.6f, CharacterSprites.BodyRadiusUnits * 2.2f), Material = CharacterTemplate.BallMaterial });
        root.AddComponent(new CharacterPhysics { GroundCollider = standing, groundLayer = LayerMasks.Of(PhysicsLayers.Ground) });
        root.AddComponent(new CharacterCollisionController { BodyCollider = ball, StandingCollider = standing });
        root.AddComponent<CharacterSpeedModifier>();
        root.AddComponent<CharacterIdentity>();
        root.AddComponent<CharacterHealthSystem>();
        root.AddComponent<CharacterCombatReceiver>();
        root.AddComponent<CharacterTeleportHandler>();
        root.AddComponent(new PhysicsTargetProvider { targetMask = LayerMasks.Of(PhysicsLayers.PlayerNormal) });
        root.AddComponent(new FrontBoxDetectionController { targetLayer = LayerMasks.Of(PhysicsLayers.PlayerNormal) });
        root.AddComponent<GameCharacterController>();
        root.AddComponent<CharacterInputHandler>();
        root.AddComponent<CharacterGraphics>();
        root.AddComponent<CharacterAnimator>();

        HandBuiltCharacter built = root.AddComponent<HandBuiltCharacter>();
        built._kind = kind;
        built._launch = launch;
        return built;
    }

    protected override void Start()
    {
        CharacterData data = CharacterCatalog.Shared.Database.Get(_kind)!;
        var physics = GetComponent<CharacterPhysics>()!;
        var collision = GetComponent<CharacterCollisionController>()!;
        var speed = GetComponent<CharacterSpeedModifier>()!;
        var identity = GetComponent<CharacterIdentity>()!;
        var health = GetComponent<CharacterHealthSystem>()!;
        var receiver = GetComponent<CharacterCombatReceiver>()!;
        var graphics = GetComponent<CharacterGraphics>()!;
        var animator = GetComponent<CharacterAnimator>()!;

        var machine = new CharacterStateMachine();
        identity.Initialize(data.Type);
        health.Initialize(data.MaxHealth);
        graphics.Initialize(animator);
        graphics.ApplySpinDashTheme(data.SpinDashTheme.color);
        var factory = new CharacterStateFactory(
            machine, physics, graphics, animator, GetComponent<FrontBoxDetectionController>(), collision, speed, identity,
            receiver, GetComponent<PhysicsTargetProvider>(), GetComponent<CharacterTeleportHandler>(), null);
        receiver.Initialize(health, null, machine, factory, null);
        GetComponent<GameCharacterController>()!.Initialize(machine, null);

        // The speed part keeps the velocity's direction, so the launch sets where the ball heads.
        physics.SetVelocity(_launch);
        speed.Initialize(physics, machine, graphics, data.BaseSpeed, data);
        speed.SetMaxSpeed(data.MaxSpeed);
        speed.SetAcceleration(data.Acceleration);
        speed.Reset();
        machine.ChangeState(factory.Spin());
        StateMachine = machine;
        Factory = factory;
    }
}
