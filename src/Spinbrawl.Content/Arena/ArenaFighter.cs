using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Identity;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Sets up one of the combat demo's two characters once the scene is awake (the pools exist only
/// then): its shield manager gets the scene's pool and the starting shield is forced on.
/// </summary>
public sealed class ArenaFighter : Component
{
    public PowerUpType startingShield;

    public PoolSystem? pool;

    protected override void Start()
    {
        CharacterShieldManager? shields = GetComponent<CharacterShieldManager>();
        ICharacterIdentity? identity = GetComponent<ICharacterIdentity>();
        if (shields is null || identity is null || pool is null)
        {
            return;
        }

        shields.Initialize(new CharacterStateMachine(), pool, null, identity);
        shields.ForceApplyShield(startingShield);
    }
}
