using System.Numerics;

namespace Spinbrawl.Engine.Mathematics;

/// <summary>Rotations about the screen axis, in degrees, counter-clockwise positive (y up).</summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        float r = degrees * Deg2Rad;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    /// <summary>The angle wrapped into (-180, 180].</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a > 180f)
        {
            a -= 360f;
        }
        else if (a <= -180f)
        {
            a += 360f;
        }

        return a;
    }

    /// <summary>Shortest signed difference from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float DeltaAngle(float from, float to) => Normalize(to - from);

    /// <summary>
    /// Interpolates along the shortest arc between two rotations, the factor clamped to 0..1
    /// (the 2D counterpart of a normalised rotation interpolation).
    /// </summary>
    public static float LerpAngle(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from + (DeltaAngle(from, to) * t);
    }

    /// <summary>Rotates <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/> degrees.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (MathF.Abs(delta) <= maxDelta)
        {
            return current + delta;
        }

        return current + (MathF.Sign(delta) * maxDelta);
    }

    public static Vector2 FromDegrees(float degrees) =>
        new(MathF.Cos(degrees * Deg2Rad), MathF.Sin(degrees * Deg2Rad));

    public static float ToDegrees(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Rad2Deg;
}
