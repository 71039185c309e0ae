namespace GameFramework.Core.Common;

/// <summary>A plain pair of reals.</summary>
public readonly struct Vector2Data
{
    public readonly float X;
    public readonly float Y;

    public Vector2Data(float x, float y)
    {
        X = x;
        Y = y;
    }
}
