using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Physics;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Carriers;

/// <summary>
/// The animal carriers as the game uses them, over <see cref="CarrierArt"/> (the game's set is the
/// <see cref="ContentLibrary"/>'s):
/// the seven animals' definitions (their controllers and boxes), the ground and flying carrier templates
/// and the bubble template with a state per power-up kind. Ground carriers run on the walls-only layer,
/// so they stand on the floor and pass through characters and boxes; the bubble's trigger sits on a layer
/// of its own that meets characters only.
/// </summary>
public sealed class CarrierTemplates
{
    /// <summary>Carriers start and leave this far in from the walls' inner faces.</summary>
    public const float WallGap = 1f;

    /// <summary>The ground carriers' gravity before a release makes it 3.</summary>
    public const float GroundGravityScale = 2.5f;

    /// <summary>Upward speeds of a ground carrier's hops: with its gravity, hops of a third to two thirds of a unit.</summary>
    public const float MinJumpForce = 4f;
    public const float MaxJumpForce = 5.5f;

    /// <summary>A flying carrier's bob, kept small enough that it stays clear of the bubble hanging below it.</summary>
    public const float MinAmplitude = 0.3f;
    public const float MaxAmplitude = 0.9f;

    /// <summary>Where a ground carrier's bubble starts, above its feet: clear of the animal's head at most of its hops.</summary>
    public static readonly Vector2 GroundBubbleOffset = new(0f, 2.3f);

    /// <summary>A flying carrier's bubble hangs below the line it bobs about.</summary>
    public static readonly Vector2 FlyingBubbleOffset = new(0f, -1.4f);

    public const float BubbleWobbleSeconds = 1.1f;

    /// <summary>The bubble's child that shows the kind's icon.</summary>
    public const string BubbleIconPath = "Icon";

    /// <summary>Animals draw on the default layer in this order, behind the characters and under the boxes; their bubbles just above.</summary>
    public const int AnimalOrder = 6;
    private const float IconScale = 1.25f;

    private static readonly PhysicsMaterial Slick = new(Friction: 0f, Bounciness: 0f);

    private readonly CarrierArt _art;
    private readonly PowerUpArt _icons;
    private readonly float _limitX;

    /// <param name="layout">The arena the carriers cross: they leave <see cref="WallGap"/> in from its walls.</param>
    internal CarrierTemplates(CarrierArt art, PowerUpArt icons, ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(icons);
        ArgumentNullException.ThrowIfNull(layout);
        _art = art;
        _icons = icons;
        _limitX = CrossingX(layout);

        Controller = new AnimatorController("Carrier");
        Controller.AddState(PowerUpGroundCarrier.JumpState, null);
        Controller.AddState(PowerUpFlyingCarrier.FlapState, null);
        Controller.AddState(PowerUpGroundCarrier.FreedState, null);

        Database = new AnimalDatabase();
        foreach (AnimalFigure figure in art.Figures)
        {
            Database.animals.Add(Define(art.For(figure.Type)));
        }

        Database.OnEnable(null);
        BubbleController = BuildBubbleController();
        GroundCarrier = new ObjectTemplate("GroundCarrier", BuildGroundCarrier, active: false);
        FlyingCarrier = new ObjectTemplate("FlyingCarrier", BuildFlyingCarrier, active: false);
        Bubble = new ObjectTemplate("PowerUpVisual", BuildBubble, active: false);
    }

    public CarrierArt Art => _art;

    /// <summary>The states every animal's controller carries, without clips.</summary>
    public AnimatorController Controller { get; }

    /// <summary>The seven animals.</summary>
    public AnimalDatabase Database { get; }

    /// <summary>One state per power-up kind name, each showing that kind's icon in the bubble.</summary>
    public AnimatorController BubbleController { get; }

    public ObjectTemplate GroundCarrier { get; }

    public ObjectTemplate FlyingCarrier { get; }

    public ObjectTemplate Bubble { get; }

    /// <summary>Where carriers start and leave in <paramref name="layout"/>: ± this x.</summary>
    public static float CrossingX(ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return layout.Inner.Max.X - WallGap;
    }

    /// <summary>The icon a bubble of the kind shows; none for <see cref="PowerUpType.None"/>.</summary>
    public Sprite? Icon(PowerUpType kind) => kind switch
    {
        PowerUpType.None => null,
        PowerUpType.Rings => _icons.Ring[0],
        _ => _icons.Icon(kind),
    };

    /// <summary>Adds the carrier, flying carrier and bubble pools to a scene's pool configuration.</summary>
    public void AddPools(PoolConfig config, int initialSize = 6)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.pools.Add(new PoolDefinition { type = PoolType.GroundCarrier, template = GroundCarrier, initialSize = initialSize });
        config.pools.Add(new PoolDefinition { type = PoolType.FlyingCarrier, template = FlyingCarrier, initialSize = initialSize });
        config.pools.Add(new PoolDefinition { type = PoolType.PowerUpVisual, template = Bubble, initialSize = initialSize * 2 });
    }

    private AnimalDefinition Define(AnimalSprites sprites)
    {
        AnimalFigure figure = sprites.Figure;
        string name = figure.Type.ToString();
        AnimationClip move = AnimationClip.FromFrames(name + "_Move", figure.MoveFramesPerSecond, true, sprites.Move);
        AnimationClip freed = AnimationClip.FromFrames(name + "_Freed", 6f, true, sprites.Freed);
        var clips = new Dictionary<string, AnimationClip>
        {
            [PowerUpGroundCarrier.JumpState] = move,
            [PowerUpFlyingCarrier.FlapState] = move,
            [PowerUpGroundCarrier.FreedState] = freed,
        };

        bool ground = figure.Category == AnimalCategory.Ground;
        Vector2 size = figure.BodySize / CarrierArt.AnimalPixelsPerUnit;
        return new AnimalDefinition
        {
            Type = figure.Type,
            Category = figure.Category,
            AnimatorOverride = Controller.WithClips(name, clips),
            ColliderSize = size,
            ColliderOffset = ground ? new Vector2(0f, size.Y * 0.5f) : Vector2.Zero,
        };
    }

    /// <summary>The bubble wobbles like a soap film while its icon rocks inside.</summary>
    private AnimatorController BuildBubbleController()
    {
        var controller = new AnimatorController("PowerUpVisual");
        const float L = BubbleWobbleSeconds;
        foreach (PowerUpType kind in Enum.GetValues<PowerUpType>())
        {
            var clip = new AnimationClip("Bubble_" + kind, L, loop: true)
                .Add(new SpriteCurve(BubbleIconPath, new SpriteKeyframe(0f, Icon(kind))))
                .Add(new PropertyCurve(string.Empty, AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(L * 0.25f, 1.05f), new Keyframe(L * 0.75f, 0.97f), new Keyframe(L, 1f)))
                .Add(new PropertyCurve(string.Empty, AnimatedProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(L * 0.25f, 0.96f), new Keyframe(L * 0.75f, 1.04f), new Keyframe(L, 1f)))
                .Add(new PropertyCurve(BubbleIconPath, AnimatedProperty.Rotation, new Keyframe(0f, -7f), new Keyframe(L * 0.5f, 7f), new Keyframe(L, -7f)));
            controller.AddState(CarrierPowerUpPickup.StateName(kind), clip);
        }

        return controller;
    }

    /// <summary>A frictionless box on the walls-only layer, body first so the carrier finds it when it wakes.</summary>
    private void BuildGroundCarrier(SceneObject obj)
    {
        obj.Layer = PhysicsLayers.OnlyWallsColls;
        obj.AddComponent<PooledObject>();
        obj.AddComponent(new Rigidbody2D { FixedRotation = true, GravityScale = GroundGravityScale });
        AnimalSprites first = _art.For(AnimalType.Hopsa);
        obj.AddComponent(new BoxCollider { Size = first.Figure.BodySize / CarrierArt.AnimalPixelsPerUnit, Material = Slick });
        (SpriteRenderer sprite, Animator animator) = AddAnimal(obj, first);
        obj.AddComponent(new PowerUpGroundCarrier
        {
            AnimalDatabase = Database,
            VisualSpawnOffset = GroundBubbleOffset,
            MinJumpForce = MinJumpForce,
            MaxJumpForce = MaxJumpForce,
            GroundMask = LayerMasks.Of(PhysicsLayers.Ground),
            LimitX = _limitX,
            CarrierAnimator = animator,
            CarrierSprite = sprite,
        });
    }

    /// <summary>Moved by its transform: no body, no collider.</summary>
    private void BuildFlyingCarrier(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        (SpriteRenderer sprite, Animator animator) = AddAnimal(obj, _art.For(AnimalType.Chirra));
        obj.AddComponent(new PowerUpFlyingCarrier
        {
            AnimalDatabase = Database,
            VisualSpawnOffset = FlyingBubbleOffset,
            MinAmplitude = MinAmplitude,
            MaxAmplitude = MaxAmplitude,
            LimitX = _limitX,
            CarrierAnimator = animator,
            CarrierSprite = sprite,
        });
    }

    private (SpriteRenderer Sprite, Animator Animator) AddAnimal(SceneObject obj, AnimalSprites look)
    {
        SpriteRenderer sprite = obj.AddComponent(new SpriteRenderer { Sprite = look.Move[0], SortingLayer = SortingLayers.Default, OrderInLayer = AnimalOrder });
        Animator animator = obj.AddComponent(new Animator { Controller = Controller });
        return (sprite, animator);
    }

    /// <summary>The film behind, the icon in the middle and the shine in front, over a trigger that meets characters only.</summary>
    private void BuildBubble(SceneObject obj)
    {
        obj.Layer = PhysicsLayers.CarrierBubble;
        obj.AddComponent<PooledObject>();
        obj.AddComponent(new CircleCollider { Radius = CarrierArt.BubbleRadius, IsTrigger = true });
        obj.AddComponent(new SpriteRenderer { Sprite = _art.Bubble, SortingLayer = SortingLayers.Default, OrderInLayer = AnimalOrder + 1 });

        SceneObject icon = obj.Runtime.CreateObject(BubbleIconPath, obj.Transform);
        icon.Transform.LocalScale = new Vector2(IconScale);
        icon.AddComponent(new SpriteRenderer { SortingLayer = SortingLayers.Default, OrderInLayer = AnimalOrder + 2 });
        SceneObject shine = obj.Runtime.CreateObject("Shine", obj.Transform);
        shine.AddComponent(new SpriteRenderer { Sprite = _art.BubbleShine, SortingLayer = SortingLayers.Default, OrderInLayer = AnimalOrder + 3 });

        obj.AddComponent(new Animator { Controller = BubbleController });
        obj.AddComponent<CarrierPowerUpPickup>();
    }
}
