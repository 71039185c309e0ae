using System.Numerics;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components.Characters.Generic.Graphics;

/// <summary>
/// The look of the character's sprite apart from its animation: facing, blinking, a positional shake,
/// the teleport rotation and the spin-dash trail colours. It works on the first sprite renderer of its
/// object or children (a child object, so that turning and shaking the sprite never moves the body).
/// Without a sprite renderer every operation that needs it does nothing; the facing is still recorded.
/// </summary>
public sealed class CharacterGraphics : Component, ICharacterGraphics
{
    private const float BlinkPhaseSeconds = 0.05f;
    private const float TeleportMinimumSquaredLength = 0.001f;

    private SpriteRenderer? _spriteRenderer;
    private readonly ReusableRoutine _blink;
    private readonly ReusableRoutine _shake;
    private Vector2 _shakeRest;
    private float _shakeIntensity;
    private float _shakeDuration;
    private float _shakeElapsed;
    private TrailRenderer? _spinDashTrailRenderer;
    private ICharacterAnimator? _animator;
    private bool _canShowSpinDash;
    private bool _isFastEnough;

    public CharacterGraphics()
    {
        _blink = new ReusableRoutine(this, Blink);
        _shake = new ReusableRoutine(this, Shake);
    }

    /// <summary>The spin-dash trail whose colours the theme sets (set on the character template; may stay unset).</summary>
    public TrailRenderer? SpinDashTrailRenderer
    {
        get => _spinDashTrailRenderer;
        set => _spinDashTrailRenderer = value;
    }

    public float LastDirection { get; private set; } = 1f;

    /// <summary>Spin-dash allowed (set by the spin state); nothing displays it.</summary>
    public bool CanShowSpinDash => _canShowSpinDash;

    /// <summary>Speed above the spin-dash threshold (set by the speed part); nothing displays it.</summary>
    public bool IsFastEnough => _isFastEnough;

    /// <summary>The animator handed over by <see cref="Initialize"/>; nothing reads it.</summary>
    public ICharacterAnimator? Animator => _animator;

    public bool IsFlipped => _spriteRenderer is not null && _spriteRenderer.FlipX;

    /// <summary>The sprite's transform; the component's own when no sprite renderer was found.</summary>
    public Transform SpriteTransform => _spriteRenderer?.Transform ?? Transform;

    public void StartBlink()
    {
        _blink.Stop();
        if (_spriteRenderer is null)
        {
            return;
        }

        _blink.Restart();
    }

    public void StopBlink()
    {
        _blink.Stop();
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Enabled = true;
        }
    }

    public void FaceDirection(float direction)
    {
        if (direction == 0f)
        {
            return;
        }

        LastDirection = direction < 0f ? -1f : 1f;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.FlipX = direction < 0f;
        }
    }

    public void ResetRotation()
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Transform.LocalRotation = 0f;
        }
    }

    public void ApplyShake(float intensity, float duration)
    {
        _shake.Stop();
        if (_spriteRenderer is null)
        {
            return;
        }

        _shakeIntensity = intensity;
        _shakeDuration = duration;
        _shake.Restart();
    }

    public void SetSpinDashAllowed(bool allowed) => _canShowSpinDash = allowed;

    public void SetSpinDashSpeed(bool fastEnough) => _isFastEnough = fastEnough;

    public void FaceTeleportDirection(Vector2 direction)
    {
        if (direction.LengthSquared() < TeleportMinimumSquaredLength || _spriteRenderer is null)
        {
            return;
        }

        _spriteRenderer.Transform.Rotation = MathF.Atan2(direction.Y, direction.X) * Angles.Rad2Deg;
    }

    /// <summary>The spin-dash trail fades from the colour, opaque, to the same colour, transparent.</summary>
    public void ApplySpinDashTheme(Color color)
    {
        if (_spinDashTrailRenderer is null)
        {
            return;
        }

        _spinDashTrailRenderer.StartColor = new Color(color.R, color.G, color.B, 1f);
        _spinDashTrailRenderer.EndColor = new Color(color.R, color.G, color.B, 0f);
    }

    public void Initialize(ICharacterAnimator animator) => _animator = animator;

    /// <summary>Nothing shows the spin-dash flags yet.</summary>
    public void RefreshSpinDashVisual()
    {
    }

    protected override void Awake()
    {
        _spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        if (_spriteRenderer is null)
        {
            Log.Error($"CharacterGraphics: Missing {nameof(SpriteRenderer)}.");
        }
    }

    /// <summary>Hidden on even steps, shown on odd ones, until stopped.</summary>
    private bool Blink(int step, out Wait wait)
    {
        _spriteRenderer!.Enabled = step % 2 == 1;
        wait = Wait.ForSeconds(BlinkPhaseSeconds);
        return true;
    }

    /// <summary>One frame of a shake fading out over its duration; the sprite goes back to where it rested.</summary>
    private bool Shake(int step, out Wait wait)
    {
        wait = Wait.NextFrame;
        Transform sprite = _spriteRenderer!.Transform;
        if (step == 0)
        {
            _shakeRest = sprite.LocalPosition;
            _shakeElapsed = 0f;
        }

        if (_shakeElapsed < _shakeDuration)
        {
            Vector2 r = Runtime.Random.InsideUnitCircle;
            float fade = 1f - (_shakeElapsed / _shakeDuration);
            sprite.LocalPosition = _shakeRest + (r * _shakeIntensity * fade * fade);
            _shakeElapsed += Time.DeltaTime;
            return true;
        }

        sprite.LocalPosition = _shakeRest;
        return false;
    }
}
