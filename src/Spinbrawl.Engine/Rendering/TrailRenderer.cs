using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// A ribbon behind its moving object. While <see cref="Emitting"/>, the object's world position is
/// sampled after each frame's animation (a new point once it has moved <see cref="MinVertexDistance"/>);
/// each point lives <see cref="Lifetime"/> seconds of game time. The ribbon is <see cref="Width"/> world
/// units wide and runs from <see cref="StartColor"/> at the object to <see cref="EndColor"/> at its
/// oldest point. Points are kept in a ring buffer that only grows, so a steady trail allocates nothing.
/// </summary>
public sealed class TrailRenderer : Component, IRenderable
{
    private Vector2[] _positions = new Vector2[64];
    private double[] _births = new double[64];
    private int _head;
    private int _count;

    /// <summary>Lifetime of a point in seconds (scaled game time).</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>Ribbon width in world units.</summary>
    public float Width { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>When false no new points are added; the existing ones still age out.</summary>
    public bool Emitting { get; set; } = true;

    public float MinVertexDistance { get; set; } = 0.05f;

    public int SortingLayer { get; set; }

    public int OrderInLayer { get; set; }

    /// <summary>Number of stored points.</summary>
    public int PointCount => _count;

    /// <summary>Forgets every point (after a teleport, or when the object comes back from a pool).</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        double now = Runtime.Time.Time;
        DropOlderThan(now - Math.Max(0f, Lifetime));
        if (!Emitting)
        {
            return;
        }

        Vector2 p = Transform.Position;
        if (_count == 0 || Vector2.DistanceSquared(Newest, p) >= MinVertexDistance * MinVertexDistance)
        {
            Push(p, now);
        }
    }

    public void Render(RenderContext context)
    {
        int n = _count + (Emitting ? 1 : 0);
        if (n < 2 || Lifetime <= 0f)
        {
            return;
        }

        double now = Runtime.Time.Time;
        float halfWidth = Width * 0.5f * context.PixelsPerUnit;
        int start = -1;
        for (int i = 0; i < _count; i++)
        {
            int k = (_head + i) % _positions.Length;
            float age = (float)((now - _births[k]) / Lifetime);
            int index = context.List.AddStripPoint(new StripPoint(context.WorldToScreen(_positions[k]), halfWidth, Color.Lerp(StartColor, EndColor, age)));
            if (start < 0)
            {
                start = index;
            }
        }

        if (Emitting)
        {
            context.List.AddStripPoint(new StripPoint(context.WorldToScreen(Transform.Position), halfWidth, StartColor));
        }

        context.List.Add(new RenderItem
        {
            Kind = RenderItemKind.Strip,
            Stage = RenderStage.World,
            SortingLayer = SortingLayer,
            Order = OrderInLayer,
            StripStart = start,
            StripCount = n,
            Tint = Color.White,
        });
    }

    private Vector2 Newest => _positions[(_head + _count - 1) % _positions.Length];

    private void DropOlderThan(double cutoff)
    {
        while (_count > 0 && _births[_head] < cutoff)
        {
            _head = (_head + 1) % _positions.Length;
            _count--;
        }
    }

    private void Push(Vector2 p, double time)
    {
        if (_count == _positions.Length)
        {
            Grow();
        }

        int k = (_head + _count) % _positions.Length;
        _positions[k] = p;
        _births[k] = time;
        _count++;
    }

    private void Grow()
    {
        var positions = new Vector2[_positions.Length * 2];
        var births = new double[_births.Length * 2];
        for (int i = 0; i < _count; i++)
        {
            int k = (_head + i) % _positions.Length;
            positions[i] = _positions[k];
            births[i] = _births[k];
        }

        _positions = positions;
        _births = births;
        _head = 0;
    }
}
