using System.Numerics;
using Spinbrawl.Engine.Core;

namespace GameFramework.Core.Characters.Generic.Targeting;

/// <summary>Finds another character around a point: the nearest or the farthest one in range.</summary>
public interface ITargetProvider
{
    /// <summary>The transform of the nearest valid candidate, or null; <paramref name="self"/> never counts.</summary>
    Transform? GetClosestTarget(Vector2 origin, Transform self);

    /// <summary>The transform of the farthest valid candidate, or null; <paramref name="self"/> never counts.</summary>
    Transform? GetFarthestTarget(Vector2 origin, Transform self);
}
