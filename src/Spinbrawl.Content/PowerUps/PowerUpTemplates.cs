/*
 * Builds the templates from which a scene's pools make power-up objects, each template pairing a
 * name with a build method that assembles components on an empty object. The constructor fills the
 * icon database first and then creates the templates, because the monitor and projectile builders
 * hand that database to their components. AddPools registers the finished templates in a pool
 * configuration, one definition per pool type. The animated kinds go through AddAnimator, and
 * clips address child objects by name, so a child's name and its curve path must change together.
 * Simple one-shot effects share the Effect helper, which appends the event that ends them.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Combat;
using GameFramework.Components.PowerUps;
using GameFramework.Components.PowerUps.Data;
using GameFramework.Components.VisualFX;
using GameFramework.Components.World;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.PowerUps;

/// <summary>
/// The pooled objects of the power-up routes and their effects, over <see cref="PowerUpArt"/>: the monitor,
/// the rising icon, the delivery projectile, the explosion, the villain's missile with its smoke and
/// reticle, the ring and its sparkle, and the icon database they share. The game's set is the
/// <see cref="ContentLibrary"/>'s.
/// Every template starts inactive and carries its <see cref="PooledObject"/>, so its parts find it when
/// they wake; every effect gives itself back to its pool when its animation ends.
/// </summary>
public sealed class PowerUpTemplates
{
    /// <summary>
    /// Used twice for each effect, as the animator's state name and as the StateName of its
    /// PooledEffect, so both sides must keep using the same constant. ReticleState is paired in the
    /// same way.
    /// </summary>
    public const string EffectState = "Play";
    public const string ReticleState = "Lock";
    public const string RingState = "Spin";

    /// <summary>How far a monitor's box reaches from its centre, in world units.</summary>
    public const float MonitorHalfSize = 0.62f;

    /// <summary>The monitor icon's size against its screen.</summary>
    private const float ScreenIconScale = 0.95f;

    /// <summary>
    /// With zero bounciness the material adds no rebound when a monitor lands, while the ring's 0.6
    /// keeps a scattered ring hopping. Both materials are static and shared by the colliders built
    /// with them.
    /// </summary>
    private static readonly PhysicsMaterial MonitorMaterial = new(Friction: 0.6f, Bounciness: 0f);
    private static readonly PhysicsMaterial RingMaterial = new(Friction: 0.2f, Bounciness: 0.6f);

    /// <summary>
    /// Read by the build methods for sprites, so it is set in the constructor before a template
    /// exists.
    /// </summary>
    private readonly PowerUpArt _art;
    private readonly CharacterDatabase _characters;

    /// <summary>
    /// Both arguments are checked before anything is built. The fields and the database have to be
    /// in place before the templates, since the builders read them.
    /// </summary>
    internal PowerUpTemplates(PowerUpArt art, CharacterDatabase characters)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(characters);
        _art = art;
        _characters = characters;
        Database = new PowerUpDatabase();
        // One entry is added per kind that the art lists, so the database offers icons for exactly
        // those kinds, in the art's order.
        foreach (PowerUpType kind in art.IconKinds)
        {
            Database.powerUps.Add(new PowerUpData { Type = kind, iconSprite = art.Icon(kind) });
        }

        // Called by hand after the loop, so that it runs over the completed list. An entry added
        // to powerUps later is not covered by this call.
        Database.OnEnable(null);

        // Templates start inactive so that a builder can finish adding components and setting
        // references before they wake.
        Monitor = new ObjectTemplate("PowerUpMonitor", BuildMonitor, active: false);
        Icon = new ObjectTemplate("PowerUpIcon", BuildIcon, active: false);
        Projectile = new ObjectTemplate("PowerUpProjectile", BuildProjectile, active: false);
        // These frames animate only the sprite, so the 1.4 scale set on the object enlarges the
        // whole explosion. The smoke instead animates its own scale, which is why it is given 1
        // here.
        Explosion = Effect("Explosion", AnimationClip.FromFrames("Explosion", 18f, false, art.Explosion), 1.4f);
        Smoke = Effect("MissileSmoke", SmokeClip(art.Smoke), 1f);
        RingCollected = Effect("RingCollected", AnimationClip.FromFrames("RingCollected", 16f, false, art.RingSparkle), 1f);
        Missile = new ObjectTemplate("KorvaxMissile", BuildMissile, active: false);
        Reticle = new ObjectTemplate("TargetingReticles", BuildReticle, active: false);
        Ring = new ObjectTemplate("Ring", BuildRing, active: false);
    }

    public PowerUpArt Art => _art;

    /// <summary>The icon of every kind from aqua to the villain.</summary>
    public PowerUpDatabase Database { get; }

    public ObjectTemplate Monitor { get; }

    public ObjectTemplate Icon { get; }

    public ObjectTemplate Projectile { get; }

    public ObjectTemplate Explosion { get; }

    public ObjectTemplate Smoke { get; }

    public ObjectTemplate RingCollected { get; }

    public ObjectTemplate Missile { get; }

    public ObjectTemplate Reticle { get; }

    public ObjectTemplate Ring { get; }

    /// <summary>Adds a pool for each of the nine kinds to a scene's pool configuration.</summary>
    public void AddPools(PoolConfig config, int initialSize = 4)
    {
        // The sizes scale with the argument except for missiles and reticles, which stay at 2.
        // With the default of 4, smoke and rings start at 8 and the other five at 4, which makes
        // 40 objects over the nine pools.
        ArgumentNullException.ThrowIfNull(config);
        Add(config, PoolType.Explosion, Explosion, initialSize);
        Add(config, PoolType.PowerUpIcon, Icon, initialSize);
        Add(config, PoolType.PowerUpMonitor, Monitor, initialSize);
        Add(config, PoolType.PowerUpProjectile, Projectile, initialSize);
        Add(config, PoolType.KorvaxMissile, Missile, 2);
        Add(config, PoolType.MissileSmoke, Smoke, initialSize * 2);
        Add(config, PoolType.TargetingReticles, Reticle, 2);
        Add(config, PoolType.Ring, Ring, initialSize * 2);
        Add(config, PoolType.RingCollected, RingCollected, initialSize);
    }

    /// <summary>
    /// Appends without looking for an existing definition of the same type, so calling AddPools
    /// twice on one configuration lists each type twice.
    /// </summary>
    private static void Add(PoolConfig config, PoolType type, ObjectTemplate template, int initialSize) =>
        config.pools.Add(new PoolDefinition { type = type, template = template, initialSize = initialSize });

    private static SpriteRenderer AddSprite(SceneObject obj, Sprite sprite, int layer, int order) =>
        obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, OrderInLayer = order });

    /// <summary>
    /// Creates a new controller holding a single state for each object built. The clip is whatever
    /// the caller passes, and may be shared between objects.
    /// </summary>
    private static Animator AddAnimator(SceneObject obj, string controllerName, string state, AnimationClip clip)
    {
        var controller = new AnimatorController(controllerName);
        controller.AddState(state, clip);
        return obj.AddComponent(new Animator { Controller = controller });
    }

    /// <summary>Body and box first: the monitor gives the body its hop when it is enabled.</summary>
    private void BuildMonitor(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        obj.AddComponent(new Rigidbody2D { FixedRotation = true });
        // The half size is doubled to give a box 1.24 units on each side.
        obj.AddComponent(new BoxCollider { Size = new Vector2(MonitorHalfSize * 2f), Material = MonitorMaterial });
        AddSprite(obj, _art.Monitor, SortingLayers.Default, 10);

        // Dividing by the pixels per unit turns the screen's height in the art into world units,
        // so the icon stays on the screen if the art's resolution changes.
        Vector2 screen = new(0f, PowerUpArt.ScreenRise / PowerUpArt.MonitorPixelsPerUnit);
        // The name is the path that the curves in MonitorIdleClip animate. Renaming the child
        // alone would leave the breathing without a target.
        SceneObject icon = obj.Runtime.CreateObject("Icon", obj.Transform);
        icon.Transform.LocalPosition = screen;
        icon.Transform.LocalScale = new Vector2(ScreenIconScale);
        // Flame is only the sprite the icon is built with. The renderer is passed to
        // PowerUpMonitor below together with the database.
        SpriteRenderer iconRenderer = AddSprite(icon, _art.Icon(PowerUpType.Flame), SortingLayers.Default, 11);

        // A child of the monitor and not of the icon, so it keeps its size while the icon
        // breathes. Its order of 12 puts it over the icon at 11 and the body at 10.
        SceneObject glint = obj.Runtime.CreateObject("Glint", obj.Transform);
        glint.Transform.LocalPosition = screen + new Vector2(-0.24f, 0.02f);
        AddSprite(glint, _art.MonitorGlint, SortingLayers.Default, 12);

        AddAnimator(obj, "Monitor", PowerUpMonitor.IdleState, MonitorIdleClip());
        obj.AddComponent(new PowerUpMonitor { CharacterDatabase = _characters, PowerUpDatabase = Database, IconRenderer = iconRenderer });
    }

    /// <summary>The icon on the screen breathes gently.</summary>
    private static AnimationClip MonitorIdleClip()
    {
        // One breath takes 1.2 seconds: the scale goes from 0.95 to 1.045 at 0.6 seconds and back.
        // The low value equals the icon's built scale, so starting the clip causes no jump.
        const float Length = 1.2f;
        return new AnimationClip(PowerUpMonitor.IdleState, Length, loop: true)
            .Add(Breath("Icon", AnimatedProperty.ScaleX, Length, ScreenIconScale, ScreenIconScale * 1.1f))
            .Add(Breath("Icon", AnimatedProperty.ScaleY, Length, ScreenIconScale, ScreenIconScale * 1.1f));
    }

    /// <summary>
    /// The first and last keys hold the same value, so a looping clip joins without a step. Width
    /// and height each need their own curve.
    /// </summary>
    private static PropertyCurve Breath(string path, AnimatedProperty property, float length, float low, float high) =>
        new(path, property, new Keyframe(0f, low), new Keyframe(length * 0.5f, high), new Keyframe(length, low));

    private static void BuildIcon(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        // Built without a sprite; the renderer is handed to PowerUpAscendingIcon, which has no
        // database reference set here.
        SpriteRenderer renderer = obj.AddComponent(new SpriteRenderer { SortingLayer = SortingLayers.Effects, OrderInLayer = 20 });
        obj.AddComponent(new PowerUpAscendingIcon { Renderer = renderer });
    }

    /// <summary>The icon rides in a pulsing glow that leaves a comet's tail.</summary>
    private void BuildProjectile(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        // The icon sits on the root at order 11, above the glow at 10 and the trail at 9. Like the
        // rising icon, it is built without a sprite.
        SpriteRenderer icon = obj.AddComponent(new SpriteRenderer { SortingLayer = SortingLayers.Effects, OrderInLayer = 11 });
        obj.AddComponent(new TrailRenderer
        {
            Lifetime = 0.35f,
            Width = 0.55f,
            StartColor = Color.FromHex(0xFFF3C4, 0.85f),
            EndColor = Color.FromHex(0xFF8A1F, 0f),
            SortingLayer = SortingLayers.Effects,
            OrderInLayer = 9,
        });
        // The glow is a separate child so that its pulse and spin leave the icon on the root
        // upright and at its own size.
        SceneObject glow = obj.Runtime.CreateObject("Glow", obj.Transform);
        AddSprite(glow, _art.ProjectileGlow, SortingLayers.Effects, 10);

        const float Length = 0.5f;
        // The glow turns a quarter circle every half second, then the loop returns from -90 to 0
        // degrees. That return is seamless only for a glow that looks the same after a quarter
        // turn.
        var pulse = new AnimationClip("ProjectileGlow", Length, loop: true)
            .Add(Breath("Glow", AnimatedProperty.ScaleX, Length, 0.9f, 1.1f))
            .Add(Breath("Glow", AnimatedProperty.ScaleY, Length, 0.9f, 1.1f))
            .Add(new PropertyCurve("Glow", AnimatedProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(Length, -90f)));
        AddAnimator(obj, "Projectile", "Fly", pulse);
        obj.AddComponent(new PowerUpSpawnProjectile { Renderer = icon, PowerUpDatabase = Database });
    }

    /// <summary>
    /// Makes a one-shot effect template. The clip is changed in place and then captured by the
    /// builder, so objects from one template share it, and each call needs a clip of its own or the
    /// finish event would be added twice.
    /// </summary>
    private static ObjectTemplate Effect(string name, AnimationClip clip, float scale)
    {
        // Placed at the clip's very end so the effect is shown in full before PooledEffect is told
        // that it has finished.
        clip.Add(new AnimationEvent(clip.Length, PooledEffect.FinishedEvent));
        return new ObjectTemplate(name, obj =>
        {
            obj.AddComponent<PooledObject>();
            obj.Transform.LocalScale = new Vector2(scale);
            // Starts with the clip's first sprite, so the renderer already has a picture before
            // the animator runs; a clip without sprite curves gives null.
            obj.AddComponent(new SpriteRenderer { Sprite = clip.SpriteCurves.Count > 0 ? clip.SpriteCurves[0].Keys[0].Sprite : null, SortingLayer = SortingLayers.Effects, OrderInLayer = 5 });
            AddAnimator(obj, name, EffectState, clip);
            obj.AddComponent(new PooledEffect { StateName = EffectState });
        }, active: false);
    }

    /// <summary>A puff that swells and fades away.</summary>
    private static AnimationClip SmokeClip(Sprite smoke)
    {
        const float Length = 0.6f;
        // The empty path addresses the object itself. The single sprite key keeps one picture
        // throughout, while scale and opacity carry the motion.
        return new AnimationClip("MissileSmoke", Length)
            .Add(new SpriteCurve("", new SpriteKeyframe(0f, smoke)))
            .Add(new PropertyCurve("", AnimatedProperty.ScaleX, new Keyframe(0f, 0.45f), new Keyframe(Length, 1.4f)))
            .Add(new PropertyCurve("", AnimatedProperty.ScaleY, new Keyframe(0f, 0.45f), new Keyframe(Length, 1.4f)))
            .Add(new PropertyCurve("", AnimatedProperty.ColorA, new Keyframe(0f, 0.85f), new Keyframe(Length, 0f)));
    }

    /// <summary>The missile flies along its local x axis; its trigger meets characters on the default layer.</summary>
    private void BuildMissile(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        obj.Layer = PhysicsLayers.Default;
        // A kinematic body is not moved by gravity or collisions, so the flight has to be driven
        // by code, and the trigger collider reports contact without blocking.
        obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType.Kinematic });
        obj.AddComponent(new CircleCollider { Radius = 0.26f, IsTrigger = true });
        AddSprite(obj, _art.Missile, SortingLayers.Effects, 3);
        // Placed behind the centre, on the negative x side, because the missile flies along
        // positive x. Its transform also becomes the missile's ThrusterPoint, and its name is the
        // path used by the flicker clip.
        SceneObject thruster = obj.Runtime.CreateObject("Thruster", obj.Transform);
        thruster.Transform.LocalPosition = new Vector2(-0.43f, 0f);
        AddSprite(thruster, _art.Thruster[0], SortingLayers.Effects, 2);
        // Each of the two sprites shows for 0.05 seconds, so the art must supply at least two
        // thruster frames.
        var flicker = new AnimationClip("Thruster", 0.1f, loop: true)
            .Add(new SpriteCurve("Thruster", new SpriteKeyframe(0f, _art.Thruster[0]), new SpriteKeyframe(0.05f, _art.Thruster[1])));
        AddAnimator(obj, "Missile", "Fly", flicker);
        obj.AddComponent<DamageProjectileEffect>();
        obj.AddComponent(new KorvaxMissile { ThrusterPoint = thruster.Transform });
    }

    /// <summary>The reticle zooms in turning, locks on and beeps three times, then goes.</summary>
    private void BuildReticle(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        AddSprite(obj, _art.Reticle, SortingLayers.Effects, 30);
        const float Length = 2.4f;
        // The zoom and turn finish at 0.25 seconds, and the first sound follows at 0.3. The later
        // sounds at 0.9 and 1.5 fall where the pulse returns to scale 1. Opacity holds until 2.1
        // seconds and fades out by 2.4, when the finish event fires, so moving a key means
        // checking the events against it.
        var clip = new AnimationClip("TargetingReticles", Length)
            .Add(new PropertyCurve("", AnimatedProperty.ScaleX, new Keyframe(0f, 2f), new Keyframe(0.25f, 1f), new Keyframe(0.6f, 1.1f), new Keyframe(0.9f, 1f), new Keyframe(1.2f, 1.1f), new Keyframe(1.5f, 1f), new Keyframe(1.8f, 1.1f), new Keyframe(Length, 1f)))
            .Add(new PropertyCurve("", AnimatedProperty.ScaleY, new Keyframe(0f, 2f), new Keyframe(0.25f, 1f), new Keyframe(0.6f, 1.1f), new Keyframe(0.9f, 1f), new Keyframe(1.2f, 1.1f), new Keyframe(1.5f, 1f), new Keyframe(1.8f, 1.1f), new Keyframe(Length, 1f)))
            .Add(new PropertyCurve("", AnimatedProperty.Rotation, new Keyframe(0f, 135f), new Keyframe(0.25f, 0f), new Keyframe(Length, -45f)))
            .Add(new PropertyCurve("", AnimatedProperty.ColorA, new Keyframe(0f, 0.3f), new Keyframe(0.25f, 1f), new Keyframe(Length - 0.3f, 1f), new Keyframe(Length, 0f)))
            .Add(new AnimationEvent(0.3f, nameof(TargetingReticles.TargetingReticlesSFX)))
            .Add(new AnimationEvent(0.9f, nameof(TargetingReticles.TargetingReticlesSFX)))
            .Add(new AnimationEvent(1.5f, nameof(TargetingReticles.TargetingReticlesSFX)))
            .Add(new AnimationEvent(Length, PooledEffect.FinishedEvent));
        AddAnimator(obj, "TargetingReticles", ReticleState, clip);
        obj.AddComponent<TargetingReticles>();
        // The finish event was added to the clip by hand above, because this template does not go
        // through Effect. Without it this component would not be told that the reticle is done.
        obj.AddComponent(new PooledEffect { StateName = ReticleState });
    }

    /// <summary>
    /// A trigger on the default layer that characters walk into, and a small solid child on the walls-only
    /// layer, so a scattered ring bounces off the floor and walls but never pushes a character.
    /// </summary>
    private void BuildRing(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        obj.Layer = PhysicsLayers.Default;
        obj.AddComponent(new Rigidbody2D { FixedRotation = true });
        // The trigger is wider than the solid child, 0.26 against 0.2, so a character can touch it
        // without the ring being a physical obstacle.
        obj.AddComponent(new CircleCollider { Radius = 0.26f, IsTrigger = true });
        // The child has no body of its own, so its collider acts for the ring's body. It needs a
        // separate object because a layer belongs to an object, and the two colliders need
        // different layers.
        SceneObject bounce = obj.Runtime.CreateObject("Bounce", obj.Transform);
        bounce.Layer = PhysicsLayers.OnlyWallsColls;
        bounce.AddComponent(new CircleCollider { Radius = 0.2f, Material = RingMaterial });
        AddSprite(obj, _art.Ring[0], SortingLayers.Characters, -1);
        AddAnimator(obj, "Ring", RingState, AnimationClip.FromFrames("Ring", 10f, true, _art.Ring));
        obj.AddComponent<RingPickup>();
    }
}
