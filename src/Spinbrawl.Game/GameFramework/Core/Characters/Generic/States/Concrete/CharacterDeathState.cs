using System.Numerics;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Characters;
using GameFramework.Core.Characters.Generic.Animations;
using GameFramework.Core.Characters.Generic.Graphics;
using GameFramework.Core.Characters.Generic.Physics;
using GameFramework.Core.Characters.Generic.States;

namespace GameFramework.Core.Player.States.Concrete;

/// <summary>
/// The end: thrown straight up through everything. Final: while it is current the machine refuses
/// every change. The died event goes out before the crash sound, and whatever its hearers do (the
/// match may end and the winner enter its win state) happens before that sound.
/// </summary>
public class CharacterDeathState : CharacterBaseState
{
    private readonly ICollisionController _collision;

    // Kept for symmetry with the other states; death asks for no successor.
    private readonly ICharacterStateFactory _factory;
    private readonly ICharacterIdentity _identity;

    public CharacterDeathState(
        CharacterStateMachine stateMachine,
        ICharacterPhysics physics,
        ICharacterAnimator animations,
        ICharacterGraphics graphics,
        ICollisionController collision,
        ICharacterStateFactory factory,
        ICharacterIdentity identity)
        : base(stateMachine, physics, animations, graphics)
    {
        _collision = collision;
        _factory = factory;
        _identity = identity;
    }

    internal ICharacterStateFactory Factory => _factory;

    public override void Enter()
    {
        _physics.SetCollisionLayer("NoCollisions");
        _animations.PlayDeath(1f);
        _collision.SetBounce(false);
        _physics.StopMovement();
        _physics.SetGravity(1f);
        _physics.SetVelocity(new Vector2(0f, 10f));
        EventBus.Raise(new CharacterDiedEvent(_identity));
        EventBus.Raise(new AudioEvent(GameAudioEvent.ChoqueDuro));
    }
}
