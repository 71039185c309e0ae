using System.Numerics;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Characters;

/// <summary>A headless runtime with the project's layers, one physics step per frame, and helpers to place blocks.</summary>
internal sealed class PhysicsRig
{
    public const float Step = 0.02f;

    public PhysicsRig()
    {
        Host = new HeadlessHost();
        Runtime.Time.FixedDeltaTime = Step;
        PhysicsLayers.Apply(Runtime.Physics.Layers);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public void Steps(int n = 1) => Host.Step(n, Step);

    public BoxCollider Block(string name, Vector2 centre, Vector2 size, int layer, string tag = "Untagged")
    {
        SceneObject obj = Runtime.CreateObject(name);
        obj.Tag = tag;
        obj.Layer = layer;
        obj.Transform.Position = centre;
        return obj.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>An object with a body and a ball collider, built inactive and then activated, so the parts wake together.</summary>
    public SceneObject Character(string name, Vector2 position, Action<SceneObject> add, float radius = 0.5f, Transform? parent = null)
    {
        var template = new ObjectTemplate(name, o =>
        {
            o.Tag = "Player";
            o.Layer = PhysicsLayers.PlayerNormal;
            o.AddComponent(new Rigidbody2D { GravityScale = 0f });
            o.AddComponent(new CircleCollider { Radius = radius });
            add(o);
        });
        SceneObject obj = Runtime.Instantiate(template, position, parent);
        obj.GetComponent<Rigidbody2D>()!.Position = position;
        return obj;
    }
}
