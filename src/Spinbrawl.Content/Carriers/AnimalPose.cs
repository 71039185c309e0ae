namespace Spinbrawl.Content.Carriers;

/// <summary>One frame of an animal: where it is in its run or wing beat (0 to 1), and whether it is the freed cheer.</summary>
internal readonly record struct AnimalPose(float Phase, bool Freed)
{
    /// <summary>The swing of legs or wings at this phase, −1 to 1.</summary>
    public float Swing => MathF.Sin(Phase * MathF.Tau);
}
