/*
 * Adds the physics to an arena that ArenaStage has already drawn without colliders, then fills it
 * with moving balls. Add looks the four blocks up by name under the arena's root and gives each a
 * layer and a collider through AddBlock. It then builds each ball from the Balls table, with
 * PaintBall drawing its sprite. The layout passed here must be the one the stage was built with,
 * since only the collider's size comes from it and its place comes from the block.
 */
using System.Numerics;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Rendering.Painting;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// Makes the placeholder arena solid (a box collider on the floor, on the "Ground" layer, and on
/// the walls and ceiling, on "Wall", each exactly its block) and drops a few bouncy balls into it
/// that roll and bounce off them.
/// </summary>
public static class ArenaPhysicsDemo
{
    public const float BallRadius = 0.6f;
    public static readonly PhysicsMaterial BallMaterial = new(Friction: 0.3f, Bounciness: 0.85f);

    private const int BallPixels = 64;

    /// <summary>
    /// Starts are fixed world positions, not scaled to the layout: the standard one is open from
    /// -15 to 15 across and -7.5 to 8.25 up.
    /// </summary>
    private static readonly (Color Fill, Vector2 Start, Vector2 Velocity)[] Balls =
    {
        (Color.FromHex(0xFF5A5F), new Vector2(-9f, 4f), new Vector2(7f, 0f)),
        (Color.FromHex(0xFFC93C), new Vector2(-3f, 6f), new Vector2(-5f, 3f)),
        (Color.FromHex(0x3CC9FF), new Vector2(3f, 2f), new Vector2(6f, 6f)),
        (Color.FromHex(0xB45CFF), new Vector2(9f, 5f), new Vector2(-8f, -2f)),
    };

    /// <summary>The balls' fill colours, in the order of their objects "Ball 1" onward.</summary>
    public static IEnumerable<Color> BallColours
    {
        get
        {
            foreach ((Color fill, _, _) in Balls)
            {
                yield return fill;
            }
        }
    }

    public static void Add(GameRuntime runtime, ArenaLayout layout)
    {
        Transform? arena = SceneLookups.Arena(runtime);
        // Without an arena the balls are still created, but no colliders are added for them to
        // land on.
        if (arena is not null)
        {
            AddBlock(arena, "Floor", layout.Floor, PhysicsLayers.Ground);
            AddBlock(arena, "Left Wall", layout.LeftWall, PhysicsLayers.Wall);
            AddBlock(arena, "Right Wall", layout.RightWall, PhysicsLayers.Wall);
            AddBlock(arena, "Ceiling", layout.Ceiling, PhysicsLayers.Wall);
        }

        Transform holder = runtime.CreateObject("Bouncing Balls").Transform;
        for (int i = 0; i < Balls.Length; i++)
        {
            SceneObject ball = runtime.CreateObject($"Ball {i + 1}", holder);
            ball.Transform.Position = Balls[i].Start;
            ball.AddComponent(new Rigidbody2D { LinearVelocity = Balls[i].Velocity });
            ball.AddComponent(new CircleCollider { Radius = BallRadius, Material = BallMaterial });
            SpriteRenderer r = ball.AddComponent<SpriteRenderer>();
            r.Sprite = PaintBall(Balls[i].Fill);
            r.SortingLayer = SortingLayers.Characters;
        }
    }

    private static void AddBlock(Transform arena, string name, RectF rect, int layer)
    {
        // A block renamed in ArenaStage is skipped silently and stays without a collider.
        Transform? block = arena.Find(name);
        if (block is null)
        {
            return;
        }

        block.SceneObject.Layer = layer;
        block.SceneObject.AddComponent(new BoxCollider { Size = rect.Size });
    }

    private static Sprite PaintBall(Color fill)
    {
        var texture = new Texture("demo-ball", BallPixels, BallPixels);
        var p = new Painter(texture);
        var c = new Vector2(BallPixels * 0.5f);
        // 32 - 1 = 31 pixels, which keeps a pixel clear at the texture's edge; the fill at 27
        // leaves a 4 pixel ink ring.
        float r = (BallPixels * 0.5f) - 1f;
        p.FillCircle(c, r, ArenaPalette.Ink);
        p.FillCircle(c, r - 4f, fill);
        p.FillCircle(c + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.28f, Color.FromHex(0xFFFFFF, 0.55f));
        // The stripe makes the ball's rolling visible.
        p.Line(c + new Vector2(0f, -(r - 5f)), c + new Vector2(0f, r - 5f), 5f, ArenaPalette.Ink);
        // 64 pixels over a diameter of 1.2 gives about 53.3 pixels per unit, so the sprite spans
        // exactly the collider's width.
        return Sprite.FromTexture(texture, BallPixels / (BallRadius * 2f));
    }
}
