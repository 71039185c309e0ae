/*
 * Assembles the ball from picture, body, collider and drag handling on a single scene object, and
 * returns the drag controller so that the caller can reach the ball through it.
 */
using System.Numerics;
using GameFramework.Components;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Sandbox;

/// <summary>A bouncy striped ball on the "Default" layer that any pointer drag flings.</summary>
internal static class FlingBall
{
    public const string Name = "Fling Ball";

    private static readonly PhysicsMaterial Bouncy = new(Friction: 0.3f, Bounciness: 0.75f);

    public static DragImpulseController Build(GameRuntime runtime, Vector2 position, SandboxArt art)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SceneObject ball = runtime.CreateObject(Name);
        ball.Layer = PhysicsLayers.Default;
        ball.Transform.Position = position;
        ball.AddComponent(new SpriteRenderer { Sprite = art.Ball, SortingLayer = SortingLayers.Characters, OrderInLayer = 5 });
        ball.AddComponent(new Rigidbody2D { Mass = 1f, AngularDamping = 0.2f, LinearDamping = 0.1f });
        // The radius is 50 painted pixels at 100 per unit, so 0.5 units: the collider ends exactly
        // at the picture's dark outline and must change together with PaintBall.
        ball.AddComponent(new CircleCollider { Radius = SandboxArt.BallRadius, Material = Bouncy });
        return ball.AddComponent<DragImpulseController>();
    }
}
