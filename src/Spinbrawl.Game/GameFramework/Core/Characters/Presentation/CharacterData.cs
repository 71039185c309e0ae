using System.Numerics;
using GameFramework.Core.Enums;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Core.Characters.Presentation;

/// <summary>
/// Everything that differs between character kinds. One object per kind lives for the whole process
/// and is shared by every character of the kind and every scene: the four stats edited in memory by
/// character select reach every character spawned afterwards.
/// </summary>
public sealed class CharacterData
{
    public ParryConfig parry;
    public CharacterType Type = CharacterType.Vantor;
    public Sprite? portraitSprite;
    public Sprite? portraitSelectedSprite;
    public AnimatorController? selectAnimator;
    public string? displayName;
    public Sprite? nameSprite;
    public Sprite? winSprite;
    public Sprite? dropSprite;
    public Sprite? lifeIconSprite;
    public float baseSpeed = 10f;
    public float maxSpeed = 30f;
    public float acceleration = 20f;
    public int maxHealth = 10;
    public AnimatorController? animatorController;
    public AnimatorController? goalSignAnimatorController;
    public HealthBarTheme healthBarTheme;
    public SpinDashTheme spinDashTheme;

    /// <summary>The pool of the accessory to attach; <see cref="PoolType.None"/> attaches nothing.</summary>
    public PoolType AccessoryPool = PoolType.None;

    /// <summary>The accessory's local position on the character.</summary>
    public Vector2 AccessoryLocalOffset;

    public ParryConfig Parry => parry;

    public Sprite? PortraitSprite => portraitSprite;

    public Sprite? PortraitSelectedSprite => portraitSelectedSprite;

    public AnimatorController? SelectAnimator => selectAnimator;

    public string? DisplayName => displayName;

    public float BaseSpeed
    {
        get => baseSpeed;
        set => baseSpeed = value;
    }

    public float MaxSpeed
    {
        get => maxSpeed;
        set => maxSpeed = value;
    }

    public float Acceleration
    {
        get => acceleration;
        set => acceleration = value;
    }

    public int MaxHealth
    {
        get => maxHealth;
        set => maxHealth = value;
    }

    public AnimatorController? AnimatorController => animatorController;

    public AnimatorController? GoalSignAnimatorController => goalSignAnimatorController;

    public HealthBarTheme HealthBarTheme => healthBarTheme;

    public SpinDashTheme SpinDashTheme => spinDashTheme;
}

/// <summary>The HUD health bar's colours for a kind.</summary>
public record struct HealthBarTheme
{
    public Color borderOuter;
    public Color borderInner;
    public Color fill;
}

/// <summary>The spin-dash trail colour for a kind.</summary>
public record struct SpinDashTheme
{
    public Color color;
}
