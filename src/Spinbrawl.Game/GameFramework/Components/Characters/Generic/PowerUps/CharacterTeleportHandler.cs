using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.PowerUps;

/// <summary>
/// A character's teleport swap. Disarmed while a swap of its own is under way; the teleport state's
/// exit re-arms it. The swap itself and its bus wiring come with the power-up handler.
/// </summary>
public sealed class CharacterTeleportHandler : Component
{
    private bool _canTrigger = true;

    /// <summary>True while a new swap may start.</summary>
    internal bool CanTrigger => _canTrigger;

    /// <summary>Re-arms the handler; called when this character's teleport state exits.</summary>
    public void ResetTeleport() => _canTrigger = true;
}
