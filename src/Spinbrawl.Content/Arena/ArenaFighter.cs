using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Graphics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.Movement;
using GameFramework.Components.Characters.Generic.Physics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Gives a hand-built character its combat parts once the character has wired itself (its start
/// runs before this one): the hop, the grace period, the stun, the shield from the scene's pool,
/// and the starting shield forced on.
/// </summary>
public sealed class ArenaFighter : Component
{
    public PowerUpType startingShield;

    public PoolSystem? pool;

    protected override void Start()
    {
        HandBuiltCharacter? built = GetComponent<HandBuiltCharacter>();
        if (built?.StateMachine is not { } machine || built.Factory is not { } factory || pool is null)
        {
            return;
        }

        var physics = GetComponent<CharacterPhysics>()!;
        var graphics = GetComponent<CharacterGraphics>()!;
        var knockback = GetComponent<CharacterKnockbackHandler>()!;
        var invulnerability = GetComponent<CharacterInvulnerabilityHandler>()!;
        knockback.Initialize(physics, graphics);
        invulnerability.Initialize(graphics);
        GetComponent<CharacterCombatReceiver>()!.Initialize(GetComponent<CharacterHealthSystem>(), knockback, machine, factory, invulnerability);
        GetComponent<CharacterStunHandler>()!.Initialize(machine, factory, GetComponent<CharacterSpeedModifier>());

        CharacterShieldManager shields = GetComponent<CharacterShieldManager>()!;
        shields.Initialize(machine, pool, factory, GetComponent<CharacterIdentity>()!);
        shields.ForceApplyShield(startingShield);
    }
}
