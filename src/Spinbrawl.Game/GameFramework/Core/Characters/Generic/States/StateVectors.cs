using System.Numerics;

namespace GameFramework.Core.Characters.Generic.States;

internal static class StateVectors
{
    /// <summary>The vector divided by its length; one of length 0.00001 or less becomes zero.</summary>
    internal static Vector2 Normalize(Vector2 v)
    {
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector2.Zero;
    }
}
