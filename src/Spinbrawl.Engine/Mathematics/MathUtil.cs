using System.Numerics;

namespace Spinbrawl.Engine.Mathematics;

/// <summary>Small numeric helpers the game code expects of an engine.</summary>
public static class MathUtil
{
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (MathF.Sign(target - current) * maxDelta);
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        Vector2 delta = target - current;
        float length = delta.Length();
        if (length <= maxDistance || length == 0f)
        {
            return target;
        }

        return current + (delta / length * maxDistance);
    }

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>The vector scaled down to at most <paramref name="maxLength"/>.</summary>
    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.LengthSquared();
        if (sq > maxLength * maxLength && sq > 0f)
        {
            return v / MathF.Sqrt(sq) * maxLength;
        }

        return v;
    }

    /// <summary>The unit vector of <paramref name="v"/>, or zero for a (near) zero vector.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>A value that goes 0 → length → 0 → length … as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        float m = t % (length * 2f);
        if (m < 0f)
        {
            m += length * 2f;
        }

        return length - MathF.Abs(m - length);
    }
}
