using System.Numerics;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// A developer view of the front boxes: while shown (<see cref="toggleKey"/> switches it), the box each
/// character in the desk's slots searches ahead of itself is drawn over the arena as a wire rectangle
/// of <see cref="colour"/>, taken from the same velocity as the search; a character too slow to search
/// shows none.
/// </summary>
public sealed class FrontBoxView : Component, IRenderable
{
    public PlayerJoinSpawner? desk;
    public Key toggleKey = Key.F;
    public bool shown;
    public Color colour = new(0f, 1f, 1f, 1f);

    /// <summary>Screen pixels across each side of the rectangle.</summary>
    public float lineWidth = 2f;

    /// <summary>Drawn over everything else of the world.</summary>
    public int order = 1000;

    private readonly Vector2[] _corners = new Vector2[4];

    public void Toggle() => shown = !shown;

    public void Render(RenderContext context)
    {
        if (!shown || desk is null)
        {
            return;
        }

        PlayerJoinSlot[] slots = desk.slots;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].CurrentCharacter is { ActiveInHierarchy: true } character
                && character.GetComponent<FrontBoxDetectionController>() is { IsActiveAndEnabled: true } detector
                && detector.TryGetBox(out Vector2 centre, out Vector2 size, out float angle))
            {
                Draw(context, centre, size, angle);
            }
        }
    }

    protected override void Update()
    {
        if (Runtime.Input.Current.WasKeyPressed(toggleKey))
        {
            Toggle();
        }
    }

    private void Draw(RenderContext context, Vector2 centre, Vector2 size, float angle)
    {
        float radians = angle * Angles.Deg2Rad;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (size.X * 0.5f);
        var across = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * (size.Y * 0.5f);
        _corners[0] = context.WorldToScreen(centre - along - across);
        _corners[1] = context.WorldToScreen(centre + along - across);
        _corners[2] = context.WorldToScreen(centre + along + across);
        _corners[3] = context.WorldToScreen(centre - along + across);
        for (int i = 0; i < 4; i++)
        {
            Edge(context, _corners[i], _corners[(i + 1) % 4]);
        }
    }

    private void Edge(RenderContext context, Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        context.List.Add(new RenderItem
        {
            Kind = RenderItemKind.Fill,
            Stage = RenderStage.World,
            SortingLayer = SortingLayers.Foreground,
            Order = order,
            X = from.X,
            Y = from.Y,
            Width = d.Length(),
            Height = lineWidth,
            OriginX = 0f,
            OriginY = lineWidth * 0.5f,
            Rotation = MathF.Atan2(d.Y, d.X) * Angles.Rad2Deg,
            Tint = colour,
        });
    }
}
