using Spinbrawl.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Spinbrawl.Engine.Physics;

/// <summary>
/// Line casts and shape overlaps against the Aether world. Aether's broad phase finds candidates;
/// overlaps then test the exact shapes. Results come back oldest collider first, which makes their
/// order independent of Aether's tree. The probe shapes and callbacks are made once and reused, so
/// a query allocates nothing (box probes are cached per size).
/// Invariant: the probe fields are set only while a query runs.
/// </summary>
internal sealed class PhysicsQueries
{
    private const int ProbeBoxCacheLimit = 16;

    private readonly World _world;
    private readonly QueryReportFixtureDelegate _overlapCallback;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly CircleShape _probeCircle = new(1f, 0f);
    private readonly Dictionary<(float, float), PolygonShape> _probeBoxes = new();

    private Shape? _probe;
    private AetherTransform _probeTransform;
    private int _queryMask;
    private List<Collider>? _queryResults;
    private Collider? _rayBest;
    private float _rayBestFraction;
    private AetherVector2 _rayPoint;
    private AetherVector2 _rayNormal;

    public PhysicsQueries(World world)
    {
        _world = world;
        _overlapCallback = OnOverlapFixture;
        _rayCallback = OnRayFixture;
    }

    /// <summary>See <see cref="PhysicsWorld.Raycast"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!(distance > 0f) || direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        Vector2 dir = Vector2.Normalize(direction);
        Vector2 end = origin + (dir * distance);
        _queryMask = layerMask;
        _rayBest = null;
        _rayBestFraction = float.MaxValue;
        _world.RayCast(_rayCallback, PhysicsWorld.ToAether(origin), PhysicsWorld.ToAether(end));
        Collider? best = _rayBest;
        _rayBest = null;
        if (best is null)
        {
            return false;
        }

        hit = new RaycastHit(best, PhysicsWorld.FromAether(_rayPoint), PhysicsWorld.FromAether(_rayNormal), _rayBestFraction * distance);
        return true;
    }

    /// <summary>See <see cref="PhysicsWorld.OverlapCircle"/>.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(radius > 0f))
        {
            return 0;
        }

        _probeCircle.Radius = radius;
        _probeTransform = new AetherTransform(PhysicsWorld.ToAether(center), 0f);
        var box = new AABB(PhysicsWorld.ToAether(center - new Vector2(radius)), PhysicsWorld.ToAether(center + new Vector2(radius)));
        return RunOverlap(_probeCircle, ref box, layerMask, results);
    }

    /// <summary>See <see cref="PhysicsWorld.OverlapBox"/>.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(size.X > 0f) || !(size.Y > 0f))
        {
            return 0;
        }

        PolygonShape probe = ProbeBox(size.X * 0.5f, size.Y * 0.5f);
        _probeTransform = new AetherTransform(PhysicsWorld.ToAether(center), angle * Angles.Deg2Rad);
        Vector2 right = Angles.Rotate(new Vector2(size.X * 0.5f, 0f), angle);
        Vector2 up = Angles.Rotate(new Vector2(0f, size.Y * 0.5f), angle);
        var extents = new Vector2(MathF.Abs(right.X) + MathF.Abs(up.X), MathF.Abs(right.Y) + MathF.Abs(up.Y));
        var box = new AABB(PhysicsWorld.ToAether(center - extents), PhysicsWorld.ToAether(center + extents));
        return RunOverlap(probe, ref box, layerMask, results);
    }

    private int RunOverlap(Shape probe, ref AABB box, int layerMask, List<Collider> results)
    {
        _probe = probe;
        _queryMask = layerMask;
        _queryResults = results;
        try
        {
            _world.QueryAABB(_overlapCallback, ref box);
        }
        finally
        {
            _probe = null;
            _queryResults = null;
        }

        // Oldest first: insertion sort by serial (the lists are short and this allocates nothing).
        for (int i = 1; i < results.Count; i++)
        {
            Collider item = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].Serial > item.Serial)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }

        return results.Count;
    }

    private bool OnOverlapFixture(Fixture f)
    {
        if (f.Tag is not Collider c || !LayerMasks.Contains(_queryMask, c.SceneObject.Layer))
        {
            return true;
        }

        f.Body.GetTransform(out AetherTransform xf);
        // One fixture per collider: a collider is met at most once.
        if (ShapesOverlap(_probe!, f.Shape, ref xf))
        {
            _queryResults!.Add(c);
        }

        return true;
    }

    /// <summary>
    /// Exact overlap of the probe with a fixture's shape. Circles and polygons go through the manifold
    /// routines, which allocate nothing (the distance-proxy test builds a vertex list per call);
    /// other shapes fall back to the general test.
    /// </summary>
    private bool ShapesOverlap(Shape probe, Shape shape, ref AetherTransform xf)
    {
        var manifold = default(Manifold);
        switch (probe, shape)
        {
            case (CircleShape a, CircleShape b):
                AetherCollision.CollideCircles(ref manifold, a, ref _probeTransform, b, ref xf);
                break;
            case (PolygonShape a, CircleShape b):
                AetherCollision.CollidePolygonAndCircle(ref manifold, a, ref _probeTransform, b, ref xf);
                break;
            case (CircleShape a, PolygonShape b):
                AetherCollision.CollidePolygonAndCircle(ref manifold, b, ref xf, a, ref _probeTransform);
                break;
            case (PolygonShape a, PolygonShape b):
                AetherCollision.CollidePolygons(ref manifold, a, ref _probeTransform, b, ref xf);
                break;
            default:
                return AetherCollision.TestOverlap(probe, 0, shape, 0, ref _probeTransform, ref xf);
        }

        return manifold.PointCount > 0;
    }

    private float OnRayFixture(Fixture f, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (f.Tag is not Collider c || !LayerMasks.Contains(_queryMask, c.SceneObject.Layer))
        {
            return -1f;
        }

        if (_rayBest is null || fraction < _rayBestFraction || (fraction == _rayBestFraction && c.Serial < _rayBest.Serial))
        {
            _rayBest = c;
            _rayBestFraction = fraction;
            _rayPoint = point;
            _rayNormal = normal;
        }

        // Keep looking along the whole line, so that ties are settled by age and not by tree order.
        return 1f;
    }

    private PolygonShape ProbeBox(float hx, float hy)
    {
        if (_probeBoxes.TryGetValue((hx, hy), out PolygonShape? shape))
        {
            return shape;
        }

        if (_probeBoxes.Count >= ProbeBoxCacheLimit)
        {
            _probeBoxes.Clear();
        }

        shape = new PolygonShape(PolygonTools.CreateRectangle(hx, hy), 0f);
        _probeBoxes.Add((hx, hy), shape);
        return shape;
    }
}
