/*
 * Ends the winner's sequence: the win state asks for this pose on its third landing. That state's
 * Exit has switched bounce off before Enter runs here, and its interrupted Tick still turns the
 * sprite once afterwards.
 */
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>The victory pose, standing still; it has no end of its own.</summary>
public sealed class CharacterVictoryPoseState : CharacterBaseState
{
    private readonly ICollisionController _collision;

    public CharacterVictoryPoseState(
        CharacterStateMachine stateMachine,
        ICharacterStateFactory factory,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision)
        : base(stateMachine, physics, animations, graphics)
    {
        // Taken but not kept, as the pose asks for no following state.
        _ = factory;
        _collision = collision;
    }

    public override void Enter()
    {
        _animations.PlayVictory(1f);
        StandStill(_collision);
    }
}
