/*
 * Builds small physics worlds for the tests and drives them a fixed step at a time. The
 * constructor ties the runtime's fixed step to Step, and Steps runs frames of that same length, so
 * a frame count is also a step count. Box and Circle create colliders without a body, Ball adds a
 * rigidbody, and Listen attaches journals that all write to the scene's Journal.
 */
using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Engine.Tests.Physics;

/// <summary>A headless runtime with helpers to place fixed boxes and bodies; one physics step per frame.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        // Host has to come first, because Runtime and World are read through it.
        Host = new HeadlessHost();
        Runtime.Time.FixedDeltaTime = Step;
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public PhysicsWorld World => Runtime.Physics;

    public List<string> Journal { get; } = new();

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int n = 1) => Host.Step(n, Step);

    public BoxCollider Box(string name, Vector2 position, Vector2 size, float rotation = 0f, int layer = 0)
    {
        SceneObject obj = Runtime.CreateObject(name);
        obj.Layer = layer;
        // Layer, position and rotation are set before the collider is added, so it enters the
        // world in its final place. Rotation is in degrees.
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        var box = new BoxCollider { Size = size };
        obj.AddComponent(box);
        return box;
    }

    public CircleCollider Circle(string name, Vector2 position, float radius, int layer = 0)
    {
        SceneObject obj = Runtime.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var circle = new CircleCollider { Radius = radius };
        obj.AddComponent(circle);
        return circle;
    }

    public Rigidbody2D Ball(string name, Vector2 position, float radius = 0.5f, float gravityScale = 1f, Vector2 velocity = default, int layer = 0, PhysicsMaterial? material = null)
    {
        SceneObject obj = Runtime.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        // The body is added before its collider, and its velocity is set beforehand, so the ball
        // moves from its first step.
        var rb = obj.AddComponent(new Rigidbody2D { GravityScale = gravityScale, LinearVelocity = velocity });
        obj.AddComponent(new CircleCollider { Radius = radius, Material = material });
        return rb;
    }

    /// <summary>
    /// Several listeners may share one object; their lines interleave in the order of delivery.
    /// </summary>
    public ContactJournal Listen(Component on, string id, bool stays = false) =>
        on.SceneObject.AddComponent(new ContactJournal { Lines = Journal, Id = id, IncludeStays = stays });
}
