using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Core.Characters.Generic.Input;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>
/// The fight: a ball rolling at the speed part's speed, accelerated and kept off the axes every
/// physics step; the attack command starts a dash attack.
/// </summary>
public sealed class CharacterSpinState : CharacterBaseState
{
    private readonly ICollisionController _collision;

    // Handed over by the factory for the front detection; the state itself never reads it.
    private readonly FrontBoxDetectionController? _detector;
    private readonly ICharacterStateFactory _factory;
    private readonly ISpeedModifier _speedModifier;

    public CharacterSpinState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        FrontBoxDetectionController? detector,
        ICharacterStateFactory factory,
        ICollisionController collision,
        ISpeedModifier speedModifier)
        : base(stateMachine, physics, animations, graphics)
    {
        _detector = detector;
        _factory = factory;
        _collision = collision;
        _speedModifier = speedModifier;
    }

    public override void Enter()
    {
        BecomeRollingBall(_collision);
        _graphics.SetSpinDashAllowed(true);
    }

    public override void Tick()
    {
        _animations.SetSpeed(CalculateAnimSpeed());
        _graphics.FaceDirection(_physics.GetHorizontalDirection());
    }

    public override void FixedTick()
    {
        _speedModifier.Accelerate();
        _speedModifier.CorrectVelocity();
    }

    public override void HandleInput(CharacterInputCommand input)
    {
        if (input == CharacterInputCommand.Attack)
        {
            _stateMachine.ChangeState(_factory.DashAttack());
        }
    }

    public override void Exit() => _graphics.SetSpinDashAllowed(false);

    /// <summary>The rolling animation's speed: a tenth of the move speed, held within 1 to 10.</summary>
    public float CalculateAnimSpeed() => Math.Clamp(_speedModifier.MoveSpeed / 10f, 1f, 10f);
}
