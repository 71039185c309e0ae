using System.Numerics;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Game;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>
/// The last one alive bounces under growing gravity: the first landing asks for the goal sign and
/// sets gravity 4, the second gravity 6, the third strikes the victory pose. A character that is
/// on the ground when this state begins counts its first landing only after leaving the ground.
/// A ball that rolls along the floor, or meets it too softly to bounce clear of the ground test, would
/// never land again: one that begins on the ground, and one that lands (before the pose) slower than
/// <see cref="LiftSpeed"/>, is sent up at that speed.
/// </summary>
public sealed class CharacterWinState : CharacterBaseState
{
    /// <summary>Vertical speed, units a second, that carries the ball clear of the ground test at gravity 6 (about half a unit up).</summary>
    public const float LiftSpeed = 8f;

    private readonly ICharacterStateFactory _factory;
    private readonly ICollisionController _collision;
    private readonly ISpeedModifier _speedModifier;
    private readonly ICharacterIdentity _identity;
    private int _groundTouches;
    private bool _wasGrounded;
    private bool _bannerSpawned;

    public CharacterWinState(
        CharacterStateMachine stateMachine,
        ICharacterStateFactory factory,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision,
        ISpeedModifier speedModifier,
        ICharacterIdentity identity)
        : base(stateMachine, physics, animations, graphics)
    {
        _factory = factory;
        _collision = collision;
        _speedModifier = speedModifier;
        _identity = identity;
    }

    public override void Enter()
    {
        _groundTouches = 0;
        _bannerSpawned = false;
        _wasGrounded = _physics.IsGrounded;
        _collision.SetBounce(true);
        _speedModifier.Reset();
        _physics.SetGravity(2f);
        if (_wasGrounded)
        {
            LiftIfSoft();
        }
    }

    public override void Tick()
    {
        DetectLanding();

        // Runs also on the frame on which the landing above has switched to the victory pose.
        _graphics.FaceDirection(_physics.GetHorizontalDirection());
    }

    public override void Exit() => _collision.SetBounce(false);

    private void DetectLanding()
    {
        bool grounded = _physics.IsGrounded;
        if (grounded && !_wasGrounded)
        {
            OnGroundTouched();
        }

        _wasGrounded = grounded;
    }

    private void OnGroundTouched()
    {
        _groundTouches++;
        if (_groundTouches == 1)
        {
            if (!_bannerSpawned)
            {
                SpawnVictoryBanner();
                _bannerSpawned = true;
            }

            _physics.SetGravity(4f);
            LiftIfSoft();
        }
        else if (_groundTouches == 2)
        {
            _physics.SetGravity(6f);
            LiftIfSoft();
        }
        else
        {
            _stateMachine.ChangeState(_factory.VictoryPose());
        }
    }

    private void LiftIfSoft()
    {
        Vector2 v = _physics.GetVelocity();
        if (MathF.Abs(v.Y) < LiftSpeed)
        {
            _physics.SetVelocity(new Vector2(v.X, LiftSpeed));
        }
    }

    private void SpawnVictoryBanner() => EventBus.Raise(new GoalSignRequestedEvent(_identity));
}
