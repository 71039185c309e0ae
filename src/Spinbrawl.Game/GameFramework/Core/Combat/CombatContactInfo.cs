using System.Numerics;

namespace GameFramework.Core.Combat;

/// <summary>Where and along which normal two characters touched. Declared for later use; nothing builds it yet.</summary>
public record struct CombatContactInfo
{
    public Vector2 Point;
    public Vector2 Normal;
}
