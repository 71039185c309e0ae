namespace Spinbrawl.Engine.Audio;

/// <summary>
/// The mixer's output stage: samples within ±<see cref="Knee"/> pass unchanged; above it they bend
/// smoothly (same slope at the knee) toward ±1, which they never reach, so a loud sum never clips.
/// </summary>
public static class SoftLimiter
{
    public const float Knee = 0.8f;

    public static float Apply(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee)
        {
            return x;
        }

        const float room = 1f - Knee;
        float bent = Knee + (room * MathF.Tanh((a - Knee) / room));
        return MathF.CopySign(Math.Min(bent, 0.9999f), x);
    }
}
