using System.Numerics;
using GameFramework.Components;
using GameFramework.Components.VisualFX;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Displays;

/// <summary>
/// The pooled stars of invincibility, over <see cref="DisplayArt"/>, built once per process:
/// <list type="bullet">
/// <item>"InvincibilityStarBig": a world star that pops out, turns and shrinks away, then gives itself back;</item>
/// <item>"InvincibilityStarSmall": an orbital star that twinkles while it circles its player;</item>
/// <item>"Invincibility": the aura behind an invincible character, whose star spawner scatters big stars around it;</item>
/// <item>"InvulParticlesBigCanvas": the canvas star a player slot scatters, popping and fading like the world one.</item>
/// </list>
/// Every template starts inactive and carries its <see cref="PooledObject"/>. The game's set is the
/// <see cref="ContentLibrary"/>'s.
/// </summary>
public sealed class StarTemplates
{
    public const string PopState = "Play";
    public const string TwinkleState = "Twinkle";
    public const string PulseState = "Pulse";

    /// <summary>Seconds a scattered star lives.</summary>
    public const float PopSeconds = 0.8f;

    /// <summary>Canvas units across a slot's star at full size.</summary>
    public const float CanvasStarSize = 34f;

    /// <summary>How fast an orbital star flies and chases its orbit point, in world units per second: faster than a rolling character.</summary>
    public const float OrbitalFollowSpeed = 36f;

    private readonly DisplayArt _art;

    internal StarTemplates(DisplayArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        _art = art;
        Big = new ObjectTemplate("InvincibilityStarBig", BuildBig, active: false);
        Small = new ObjectTemplate("InvincibilityStarSmall", BuildSmall, active: false);
        Aura = new ObjectTemplate("Invincibility", BuildAura, active: false);
        Canvas = new ObjectTemplate("InvulParticlesBigCanvas", BuildCanvas, active: false);
    }

    public DisplayArt Art => _art;

    public ObjectTemplate Big { get; }

    public ObjectTemplate Small { get; }

    public ObjectTemplate Aura { get; }

    public ObjectTemplate Canvas { get; }

    /// <summary>Adds a pool for each of the four kinds to a scene's pool configuration.</summary>
    public void AddPools(PoolConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Add(config, PoolType.InvincibilityStarBig, Big, 16);
        Add(config, PoolType.InvincibilityStarSmall, Small, 8);
        Add(config, PoolType.Invincibility, Aura, 2);
        Add(config, PoolType.InvulParticlesBigCanvas, Canvas, 16);
    }

    private static void Add(PoolConfig config, PoolType type, ObjectTemplate template, int size) =>
        config.pools.Add(new PoolDefinition { type = type, template = template, initialSize = size });

    /// <summary>
    /// Out from nothing with a turn, a little overshoot, then gone; the end gives the star back. A world
    /// star scales its transform; a <paramref name="canvas"/> star scales its rectangle and fades out.
    /// </summary>
    private static AnimationClip PopClip(bool canvas)
    {
        (float, float)[] pop = [(0f, 0f), (0.15f, 1.15f), (0.45f, 0.9f), (PopSeconds, 0f)];
        var clip = new AnimationClip(PopState, PopSeconds);
        (canvas ? clip.ScaleRect(string.Empty, pop) : clip.Scale(string.Empty, pop))
            .Curve(string.Empty, AnimatedProperty.Rotation, (0f, 0f), (PopSeconds, -120f))
            .Add(new AnimationEvent(PopSeconds, PooledEffect.FinishedEvent));
        return canvas ? clip.Curve(string.Empty, AnimatedProperty.ColorA, (0f, 1f), (0.5f, 1f), (PopSeconds, 0f)) : clip;
    }

    private static void AddAnimator(SceneObject obj, string state, AnimationClip clip)
    {
        var controller = new AnimatorController(obj.Name);
        controller.AddState(state, clip);
        obj.AddComponent(new Animator { Controller = controller });
    }

    private void BuildBig(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        obj.AddComponent(new SpriteRenderer { Sprite = _art.StarBig, SortingLayer = SortingLayers.Effects, OrderInLayer = 30 });
        AddAnimator(obj, PopState, PopClip(canvas: false));
        obj.AddComponent<PooledEffect>();
    }

    private void BuildSmall(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        obj.AddComponent(new SpriteRenderer { Sprite = _art.StarSmall, SortingLayer = SortingLayers.Effects, OrderInLayer = 31 });
        const float Length = 0.5f;
        AddAnimator(obj, TwinkleState, new AnimationClip(TwinkleState, Length, loop: true)
            .Scale(string.Empty, (0f, 0.8f), (Length * 0.5f, 1.25f), (Length, 0.8f))
            .Curve(string.Empty, AnimatedProperty.Rotation, (0f, 0f), (Length, 72f)));
        obj.AddComponent(new OrbitalStar { _followSpeed = OrbitalFollowSpeed });
    }

    private void BuildAura(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        obj.AddComponent(new SpriteRenderer { Sprite = _art.Aura, SortingLayer = SortingLayers.Characters, OrderInLayer = -5 });
        const float Length = 0.9f;
        AddAnimator(obj, PulseState, new AnimationClip(PulseState, Length, loop: true)
            .Scale(string.Empty, (0f, 0.9f), (Length * 0.5f, 1.08f), (Length, 0.9f)));
        obj.AddComponent(new InvincibilityStarSpawner { spawnRadius = 1.3f });
    }

    private void BuildCanvas(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        obj.AddComponent(new RectTransform { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(CanvasStarSize) });
        obj.AddComponent(new Image { Sprite = _art.StarBig, RaycastTarget = false });
        AddAnimator(obj, PopState, PopClip(canvas: true));
        obj.AddComponent<PooledEffect>();
    }
}
