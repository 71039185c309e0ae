using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Core.Characters.Generic.Combat;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Combat;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Combat;

/// <summary>
/// Applies a blow: damage, then death when the health is gone (a killing blow neither pushes nor
/// stuns), otherwise the push and the stun. Each missing part turns its step off; without a state
/// machine nothing happens at all. Invulnerability is not consulted here.
/// </summary>
public sealed class CharacterCombatReceiver : Component, ICharacterHitReceiver
{
    // Below this squared length (1e-5 squared) a push counts as none.
    private const float ZeroKnockbackSquared = 9.9999994e-11f;

    private IKnockbackHandler? _knockback;
    private CharacterHealthSystem? _health;
    private CharacterStateMachine? _stateMachine;
    private ICharacterStateFactory? _factory;

    // Stored for the combat rules' sake; the receiver itself never reads it.
    private IInvulnerabilityHandler? _invulnerability;

    public void Initialize(
        CharacterHealthSystem? health,
        IKnockbackHandler? knockback,
        CharacterStateMachine? stateMachine,
        ICharacterStateFactory? factory,
        IInvulnerabilityHandler? invulnerability)
    {
        _health = health;
        _knockback = knockback;
        _stateMachine = stateMachine;
        _factory = factory;
        _invulnerability = invulnerability;
    }

    public void ReceiveHit(HitContext ctx)
    {
        if (_stateMachine is null || _factory is null)
        {
            return;
        }

        if (_health is not null)
        {
            _health.Damage(ctx.Damage);
            if (_health.CurrentHealth <= 0)
            {
                _stateMachine.ChangeState(_factory.Death());
                return;
            }
        }

        if (ctx.Knockback.LengthSquared() >= ZeroKnockbackSquared && _knockback is not null)
        {
            _knockback.ApplyKnockback(ctx.Knockback.X < 0f ? -1f : 1f);
        }

        if (ctx.Stun > 0f)
        {
            _stateMachine.ChangeState(_factory.Stun(ctx.Stun));
        }
    }
}
