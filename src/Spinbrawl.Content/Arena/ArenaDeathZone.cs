using System.Numerics;
using GameFramework.Components.Game;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Content.Arena;

/// <summary>
/// A trigger strip out of sight below the arena's floor, wider than the view, on the floor's layer so it
/// meets characters in play and stunned ones alike: whatever escapes the walls falls into it and is
/// reported by its <see cref="DeathZone"/>.
/// </summary>
public static class ArenaDeathZone
{
    public const string Name = "Death Zone";
    public const float Depth = 4f;
    public const float Gap = 1f;
    public const float Overhang = 10f;

    public static DeathZone Add(GameRuntime runtime, ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(layout);
        SceneObject zone = runtime.CreateObject(Name);
        zone.Layer = PhysicsLayers.Ground;
        zone.Transform.Position = new Vector2(layout.View.Center.X, layout.Floor.Y - Gap - (Depth * 0.5f));
        zone.AddComponent(new BoxCollider { Size = new Vector2(layout.View.Width + (2f * Overhang), Depth), IsTrigger = true });
        return zone.AddComponent<DeathZone>();
    }
}
