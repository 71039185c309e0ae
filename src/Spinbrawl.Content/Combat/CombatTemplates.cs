using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Combat;

/// <summary>
/// The pooled combat visuals: the six shields and the parry visual. Each is a sprite with a looping
/// idle animation and nothing else; none carries a collider, so a shield never touches anything by
/// itself: combat sees only the shield kind its character holds. The game's set is the
/// <see cref="ContentLibrary"/>'s.
/// </summary>
public sealed class CombatTemplates
{
    public const string IdleState = "Idle";

    private const float ShieldSpin = 3f;
    private const float ParryPulse = 0.4f;

    internal CombatTemplates(ShieldArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var shieldIdle = new AnimatorController("ShieldIdle");
        shieldIdle.AddState(IdleState, ShieldIdleClip());
        var parryIdle = new AnimatorController("ParryIdle");
        parryIdle.AddState(IdleState, ParryIdleClip());

        FlameShield = Visual("FlameShield", art.FlameShield, shieldIdle);
        AquaShield = Visual("AquaShield", art.AquaShield, shieldIdle);
        ThunderShield = Visual("ThunderShield", art.ThunderShield, shieldIdle);
        NormalShield = Visual("NormalShield", art.NormalShield, shieldIdle);
        NormalShieldGrey = Visual("NormalShieldGrey", art.NormalShieldGrey, shieldIdle);
        GoldenShield = Visual("GoldenShield", art.GoldenShield, shieldIdle);
        ParryVisual = Visual("ParryVisual", art.ParryVisual, parryIdle);
    }

    public ObjectTemplate FlameShield { get; }

    public ObjectTemplate AquaShield { get; }

    public ObjectTemplate ThunderShield { get; }

    public ObjectTemplate NormalShield { get; }

    public ObjectTemplate NormalShieldGrey { get; }

    public ObjectTemplate GoldenShield { get; }

    public ObjectTemplate ParryVisual { get; }

    /// <summary>Adds a pool for each of the seven kinds to a scene's pool configuration.</summary>
    public void AddPools(PoolConfig config, int initialSize = 2)
    {
        ArgumentNullException.ThrowIfNull(config);
        Add(config, PoolType.FlameShield, FlameShield, initialSize);
        Add(config, PoolType.AquaShield, AquaShield, initialSize);
        Add(config, PoolType.ThunderShield, ThunderShield, initialSize);
        Add(config, PoolType.NormalShield, NormalShield, initialSize);
        Add(config, PoolType.NormalShieldGrey, NormalShieldGrey, initialSize);
        Add(config, PoolType.GoldenShield, GoldenShield, initialSize);
        Add(config, PoolType.ParryVisual, ParryVisual, initialSize);
    }

    private static void Add(PoolConfig config, PoolType type, ObjectTemplate template, int initialSize) =>
        config.pools.Add(new PoolDefinition { type = type, template = template, initialSize = initialSize });

    private static ObjectTemplate Visual(string name, Sprite sprite, AnimatorController idle) =>
        new(name, obj =>
        {
            obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayers.Effects });
            obj.AddComponent<Animator>().Controller = idle;
        });

    /// <summary>A slow clockwise turn with a gentle breathing of size and brightness.</summary>
    private static AnimationClip ShieldIdleClip()
    {
        const float q = ShieldSpin / 4f;
        return new AnimationClip("ShieldIdle", ShieldSpin, loop: true)
            .Add(new PropertyCurve("", AnimatedProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(ShieldSpin, -360f)))
            .Add(Breath(AnimatedProperty.ScaleX, q, 1f, 1.05f))
            .Add(Breath(AnimatedProperty.ScaleY, q, 1f, 1.05f))
            .Add(new PropertyCurve("", AnimatedProperty.ColorA, new Keyframe(0f, 0.85f), new Keyframe(ShieldSpin * 0.5f, 1f), new Keyframe(ShieldSpin, 0.85f)));
    }

    /// <summary>A quick throb and an eighth of a turn per pass; the eight spikes make the loop seamless.</summary>
    private static AnimationClip ParryIdleClip() =>
        new AnimationClip("ParryIdle", ParryPulse, loop: true)
            .Add(new PropertyCurve("", AnimatedProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(ParryPulse, 45f)))
            .Add(Breath(AnimatedProperty.ScaleX, ParryPulse / 4f, 0.92f, 1.08f))
            .Add(Breath(AnimatedProperty.ScaleY, ParryPulse / 4f, 0.92f, 1.08f));

    /// <summary>Two breaths over four quarters: low at 0, 2 and 4 quarters, high at 1 and 3.</summary>
    private static PropertyCurve Breath(AnimatedProperty property, float quarter, float low, float high) =>
        new(
            "",
            property,
            new Keyframe(0f, low),
            new Keyframe(quarter, high),
            new Keyframe(2f * quarter, low),
            new Keyframe(3f * quarter, high),
            new Keyframe(4f * quarter, low));
}
