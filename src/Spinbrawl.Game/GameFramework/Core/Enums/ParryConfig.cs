namespace GameFramework.Core.Enums;

/// <summary>A kind's parry settings; all zero or false unless its data sets them (false means it never parries).</summary>
public record struct ParryConfig
{
    public bool enabled;

    /// <summary>Seconds a parry window stays open.</summary>
    public float windowDuration;

    /// <summary>Seconds after a window before the next can open.</summary>
    public float cooldown;

    /// <summary>Seconds of stun that a parry's counter hit carries.</summary>
    public float counterStun;
}
