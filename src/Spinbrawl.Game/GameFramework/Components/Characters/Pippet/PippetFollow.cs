using System.Numerics;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace GameFramework.Components.Characters.Pippet;

/// <summary>
/// Pippet's tail. It follows its character's state changes: hidden while stunned, dead, bouncing,
/// teleporting or posing; rolling (unmirrored) in the spin, win and falling states; otherwise idle and
/// mirrored with the character's facing. While rolling fast enough it turns smoothly along the body's
/// velocity, else back toward no rotation. It follows only the machine of its last
/// <see cref="Initialize"/>; disabling it stops the following until the next one.
/// </summary>
public sealed class PippetFollow : Component
{
    public const string RollingState = "Pippet_Type2B_JumpingRolling_Diagonal";
    public const string IdleState = "Pippet_Type1_Idle";
    private const float MinSpeedSquared = 0.01f;

    public float rotationSpeed = 10f;
    public float rotationOffset;

    private ICharacterPhysics? _physics;
    private ICharacterGraphics? _graphics;
    private CharacterStateMachine? _stateMachine;
    private Animator? _anim;
    private SpriteRenderer? _sr;
    private bool _isSpinning;
    private Action<ICharacterState>? _onStateChanged;

    public bool IsSpinning => _isSpinning;

    public void Initialize(ICharacterPhysics? physics, ICharacterGraphics? graphics, CharacterStateMachine? stateMachine)
    {
        Unsubscribe();
        _physics = physics;
        _graphics = graphics;
        _stateMachine = stateMachine;
        if (_stateMachine is null)
        {
            return;
        }

        _onStateChanged ??= OnStateChanged;
        _stateMachine.OnStateChanged += _onStateChanged;
        if (_stateMachine.CurrentState is { } current)
        {
            OnStateChanged(current);
        }
    }

    protected override void Awake()
    {
        _anim = GetComponent<Animator>();
        _sr = GetComponent<SpriteRenderer>();
        if (_anim is null)
        {
            Log.Warning("PippetFollow: Missing Animator");
        }

        if (_sr is null)
        {
            Log.Warning("PippetFollow: Missing " + nameof(SpriteRenderer));
        }
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void LateUpdate()
    {
        if (_physics is null)
        {
            return;
        }

        float target = 0f;
        Vector2 v = _physics.GetVelocity();
        if (_isSpinning && v.LengthSquared() >= MinSpeedSquared)
        {
            target = (MathF.Atan2(v.Y, v.X) * (180f / MathF.PI)) + rotationOffset;
        }
        else if (!_isSpinning && _sr is not null && _graphics is not null)
        {
            _sr.FlipX = _graphics.IsFlipped;
        }

        float t = Math.Clamp(Time.DeltaTime * rotationSpeed, 0f, 1f);
        Transform.LocalRotation = NormalisedLerp(Transform.LocalRotation, target, t);
    }

    /// <summary>
    /// The normalised linear interpolation of two rotations about the screen axis, along the shorter
    /// way, as done with unit quaternions: the angle of the renormalised blend of their half-angle vectors.
    /// </summary>
    internal static float NormalisedLerp(float fromDegrees, float toDegrees, float t)
    {
        const float HalfRad = MathF.PI / 360f;
        float aw = MathF.Cos(fromDegrees * HalfRad), az = MathF.Sin(fromDegrees * HalfRad);
        float bw = MathF.Cos(toDegrees * HalfRad), bz = MathF.Sin(toDegrees * HalfRad);
        if ((aw * bw) + (az * bz) < 0f)
        {
            bw = -bw;
            bz = -bz;
        }

        float w = aw + ((bw - aw) * t), z = az + ((bz - az) * t);
        return 2f * MathF.Atan2(z, w) * (180f / MathF.PI);
    }

    private void OnStateChanged(ICharacterState state)
    {
        _isSpinning = state is CharacterSpinState or CharacterWinState or CharacterFallingToGroundState;
        if (_anim is null || _sr is null)
        {
            return;
        }

        if (state is CharacterStunState or CharacterDeathState or CharacterBounceState or CharacterTeleportState or CharacterVictoryPoseState)
        {
            _sr.Enabled = false;
            return;
        }

        _sr.Enabled = true;
        if (_isSpinning)
        {
            _anim.Play(RollingState);
            _sr.FlipX = false;
        }
        else
        {
            _anim.Play(IdleState);
            _sr.FlipX = _graphics is not null && _graphics.LastDirection < 0f;
        }
    }

    private void Unsubscribe()
    {
        if (_stateMachine is not null && _onStateChanged is not null)
        {
            _stateMachine.OnStateChanged -= _onStateChanged;
        }
    }
}
