using System.Numerics;

namespace GameFramework.Components.World;

/// <summary>Something that could throw rings out from a point. Declared for later use; nothing implements or calls it yet.</summary>
public interface IRingScatterSystem
{
    void Scatter(Vector2 origin, int amount);
}
