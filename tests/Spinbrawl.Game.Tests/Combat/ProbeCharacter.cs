/*
 * Lets pipeline tests run real combat handlers against a minimal character whose shield losses and
 * hits end up as text in a journal the characters share.
 */
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Combat;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>A character's identity, shield and hit receiver in one component, writing what happens to it into a shared log.</summary>
internal sealed class ProbeCharacter : Component, ICharacterIdentity, IShieldHolder, ICharacterHitReceiver
{
    public List<string> Journal { get; init; } = new();

    public CharacterType Type => CharacterType.Vantor;

    public int InstanceId { get; init; }

    public string DisplayName => Name;

    public PowerUpType CurrentShieldType { get; set; }

    public void RemoveShield()
    {
        // Removing a shield that is not there logs nothing, so each entry stands for a real loss.
        if (CurrentShieldType != PowerUpType.None)
        {
            CurrentShieldType = PowerUpType.None;
            Journal.Add($"shield {Name}");
        }
    }

    /// <summary>
    /// The push is rounded to a whole number with its sign, so 1 reads "+1".
    /// </summary>
    public void ReceiveHit(HitContext ctx) => Journal.Add($"hit {Name} {ctx.Damage} {ctx.Stun} {ctx.Knockback.X:+0;-0}");
}
