using GameFramework.Components.VisualFX;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Presentation;

/// <summary>
/// The pooled after-image of a ghost trail (pool kind GhostTrail): a sprite renderer just behind the
/// characters and its fading visual. Built inactive, so the visual wakes with its pooled object present.
/// </summary>
public static class GhostTrailTemplate
{
    public const string Name = "GhostTrail";

    public static ObjectTemplate Create() => new(Name, Build, active: false);

    private static void Build(SceneObject obj)
    {
        obj.AddComponent<PooledObject>();
        SpriteRenderer renderer = obj.AddComponent(new SpriteRenderer { SortingLayer = SortingLayers.Characters, OrderInLayer = -1 });
        obj.AddComponent(new GhostTrailVisual { Renderer = renderer });
    }
}
