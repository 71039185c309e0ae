/*
 * Times a short dash between two spin states. Enter zeroes the timer, takes on the ball form
 * through the base class and plays the sound; Tick adds frame time and, once the duration is
 * reached, has the factory build the next spin state. FixedTick is not overridden here, which is
 * why the speed part plays no role during the dash.
 */
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Core.Audio;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>
/// A quarter-second dash: the ball keeps the velocity it had (no acceleration, no correction) and
/// goes back to spinning. A second attack meanwhile is lost.
/// </summary>
public sealed class CharacterDashAttackState : CharacterBaseState
{
    private readonly ICollisionController _collision;
    private readonly ICharacterStateFactory _factory;
    /// <summary>
    /// In seconds. The end falls on a whole frame: with frames of 0.1 s, the third tick is the
    /// first to pass 0.25.
    /// </summary>
    private readonly float _duration = 0.25f;
    private float _timer;

    public CharacterDashAttackState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        FrontBoxDetectionController? detector,
        ICharacterStateFactory factory,
        ICollisionController collision)
        : base(stateMachine, physics, animations, graphics)
    {
        // Accepted but deliberately discarded; the dash does no front detection.
        _ = detector;
        _factory = factory;
        _collision = collision;
    }

    public override void Enter()
    {
        _timer = 0f;
        BecomeRollingBall(_collision);
        EventBus.Raise(new AudioEvent(GameAudioEvent.SpinDashAttackA));
    }

    public override void Tick()
    {
        if (AddFrameTime(ref _timer, _duration))
        {
            _stateMachine.ChangeState(_factory.Spin());
        }
    }
}
