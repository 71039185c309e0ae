namespace Spinbrawl.Content.Characters;

/// <summary>Where a standing character's arms are.</summary>
internal enum ArmPose
{
    /// <summary>Tucked in: a rolling ball has none showing.</summary>
    None,
    Down,
    Wave,
    BothUp,
}
