using System.Numerics;
using GameFramework.Core.Characters.Generic.Targeting;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.Targeting;

/// <summary>
/// Finds the other character closest to, or farthest from, a point within <see cref="radius"/>, among
/// the colliders on the layers of <see cref="targetMask"/>. A candidate is the transform of the object
/// that carries a collider found; it counts when that object is active and is not <c>self</c>, whatever
/// the state of the character it belongs to (which characters the search sees is its mask's affair: a
/// dead or teleporting character leaves the players' layer). Candidates
/// are taken in the query's order (oldest collider first), so of two at the same distance the first
/// wins in both searches; one with several colliders in range counts once per collider. Keeps no state
/// between calls.
/// </summary>
public class PhysicsTargetProvider : Component, ITargetProvider
{
    /// <summary>Search radius in world units (editor-set).</summary>
    public float radius = 30f;

    /// <summary>The layers searched (editor-set).</summary>
    public int targetMask = LayerMasks.Nothing;

    private readonly List<Collider> _found = new();

    public Transform? GetClosestTarget(Vector2 origin, Transform self) => Search(origin, self, closest: true);

    public Transform? GetFarthestTarget(Vector2 origin, Transform self) => Search(origin, self, closest: false);

    private Transform? Search(Vector2 origin, Transform self, bool closest)
    {
        Runtime.Physics.OverlapCircle(origin, radius, targetMask, _found);
        Transform? best = null;
        float bestDistance = closest ? float.MaxValue : -float.MaxValue;
        for (int i = 0; i < _found.Count; i++)
        {
            Transform candidate = _found[i].Transform;
            if (!candidate.SceneObject.ActiveInHierarchy || ReferenceEquals(candidate, self))
            {
                continue;
            }

            float distance = Vector2.DistanceSquared(candidate.Position, origin);
            if (closest ? distance < bestDistance : distance > bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        _found.Clear();
        return best;
    }
}
