/*
 * Runs an attack that hangs on one locked target. Enter plays the dash sound and makes the first
 * search; from then on each Tick either tests for player contact, when the target is still usable,
 * or searches again. No velocity is set here, so the movement comes from the state before. The way
 * out is a contact, which asks the machine for a spin state.
 */
using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.Targeting;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Engine.Core;

/// <summary>
/// Locks onto the closest other character and keeps rolling as it was (no acceleration, no
/// correction) until it touches a player away from the target's point; then it spins again.
/// While it has no live target it searches again every frame.
/// </summary>
public sealed class CharacterBlastAttackState : CharacterBaseState
{
    private readonly ICollisionController _collision;
    private readonly ICharacterStateFactory _factory;
    private readonly ITargetProvider? _targetProvider;
    /// <summary>
    /// Null before Enter, after Exit and whenever a search finds nobody; Tick takes null as the
    /// order to search.
    /// </summary>
    private Transform? _target;

    public CharacterBlastAttackState(
        CharacterStateMachine stateMachine,
        ICharacterStateFactory factory,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision,
        ITargetProvider? targetProvider)
        : base(stateMachine, physics, animations, graphics)
    {
        _factory = factory;
        _collision = collision;
        _targetProvider = targetProvider;
    }

    internal Transform? Target => _target;

    public override void Enter()
    {
        EventBus.Raise(new AudioEvent(GameAudioEvent.SpinDashAttackA));
        _target = FindTarget();
        if (_target is null)
        {
            Log.Warning("[BlastAttack] No target found");
        }
        else
        {
            Log.Info("[BlastAttack] Locked target: " + _target.Name);
        }
    }

    public override void Tick()
    {
        // A locked target can be destroyed or switched off between frames, so it is checked before
        // its position is read. A replacement found below is first tested for contact on the next
        // tick.
        if (_target is not null && SceneObject.IsAlive(_target.SceneObject) && _target.SceneObject.ActiveInHierarchy)
        {
            Vector2 offset = _target.Position - _physics.GetPosition();
            // The limit is a squared distance, so it stands for 0.1 units: an offset of (0.06,
            // 0.06) gives 0.0072 and skips the contact test for this frame, while (0.1, 0.1) gives
            // 0.02 and goes on.
            if (offset.LengthSquared() < 0.01f)
            {
                return;
            }

            if (_collision.HasPlayerContact)
            {
                Log.Info("[BlastAttack] Hit player -> Spin");
                // Exit runs inside this call, so the target is already null when the spin state
                // enters.
                _stateMachine.ChangeState(_factory.Spin());
            }
        }
        else
        {
            _target = FindTarget();
        }
    }

    public override void Exit() => _target = null;

    /// <summary>
    /// Without a provider the result is null, and Tick then never reaches the contact test.
    /// </summary>
    private Transform? FindTarget() =>
        _targetProvider?.GetClosestTarget(_physics.GetPosition(), _physics.GetTransform());
}
