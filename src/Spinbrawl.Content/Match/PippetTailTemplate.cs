/*
 * Describes the object used for Pippet's tail as a template whose callback attaches the renderer,
 * animator and follower, and which is marked inactive.
 */
using GameFramework.Components.Characters.Pippet;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Match;

/// <summary>Pippet's pooled tail: its sprite just behind the character's, its two-state animator and the follower.</summary>
internal static class PippetTailTemplate
{
    public const string Name = "PippetTail";

    public static ObjectTemplate Create(PippetTailArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        return new ObjectTemplate(Name, o =>
        {
            // Idle must hold at least one sprite, or reading index 0 throws when the callback
            // runs.
            o.AddComponent(new SpriteRenderer { Sprite = art.Idle[0], SortingLayer = SortingLayers.Characters, OrderInLayer = -1 });
            o.AddComponent(new Animator { Controller = art.Controller });
            o.AddComponent<PippetFollow>();
        }, active: false);
    }
}
