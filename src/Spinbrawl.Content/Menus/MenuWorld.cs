using System.Numerics;
using GameFramework.Core.Characters;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// The world behind the main page: the arena's sky, hills and floor without its walls, and the six
/// brawlers idling on the floor in two groups that face the middle, leaving the button column clear.
/// </summary>
internal static class MenuWorld
{
    public const string BrawlersRoot = "Brawlers";

    /// <summary>How far from the middle each brawler stands, in world units; the right group mirrors the left.</summary>
    private static readonly float[] Offsets = { 13.4f, 10.6f, 7.8f };

    /// <summary>The brawlers stand larger than in the arena, as a menu's cast.</summary>
    public const float Scale = 1.35f;

    /// <summary>How far the fills above the sky and below the floor reach, in world units.</summary>
    private const float FillDepth = 30f;

    public static void Add(GameRuntime runtime, MenuContent content)
    {
        ArenaLayout layout = content.Layout;
        Transform backdrop = ArenaStage.AddBackdrop(runtime, content.Arena, layout);
        SceneObject floor = runtime.CreateObject("Floor", backdrop);
        floor.Transform.Position = layout.Floor.Center;
        floor.AddComponent(new SpriteRenderer { Sprite = content.Arena.Floor, SortingLayer = SortingLayers.Default, Static = true });

        // A window taller than 16:9 sees more above the sky and below the floor: carry both on.
        // The sky's fill lies over the picture's top edge, which its filtering leaves lighter.
        Fill(runtime, backdrop, content.Art, "Sky Above", new Vector2(0f, layout.View.YMax + (FillDepth * 0.5f) - 0.15f), ArenaArt.BackdropWidth, ArenaPalette.SkyTop, 3);
        Fill(runtime, backdrop, content.Art, "Ground Below", new Vector2(0f, layout.Floor.Y - (FillDepth * 0.5f) + 0.05f), layout.View.Width, ArenaPalette.FloorFill, -1);

        Transform brawlers = runtime.CreateObject(BrawlersRoot).Transform;
        CharacterType[] kinds = Enum.GetValues<CharacterType>();
        float standY = layout.Floor.Y + layout.Floor.Height + (MatchHud.StandHeight * Scale);
        for (int i = 0; i < kinds.Length; i++)
        {
            bool right = i >= Offsets.Length;
            float x = Offsets[i % Offsets.Length] * (right ? 1f : -1f);
            SceneObject brawler = runtime.CreateObject(kinds[i].ToString(), brawlers);
            brawler.Transform.Position = new Vector2(x, standY);
            brawler.Transform.LocalScale = new Vector2(Scale);
            brawler.AddComponent(new SpriteRenderer
            {
                Sprite = content.Characters.Sprites(kinds[i]).Idle[0],
                FlipX = right,
                SortingLayer = SortingLayers.Characters,
            });

            // Slightly different speeds keep the six from bobbing in step.
            brawler.AddComponent(new Animator { Controller = content.Characters.Controller(kinds[i]), Speed = 0.85f + (0.07f * i) });
        }
    }

    private static void Fill(GameRuntime runtime, Transform parent, MenuArt art, string name, Vector2 centre, float width, Color colour, int order)
    {
        SceneObject obj = runtime.CreateObject(name, parent);
        obj.Transform.Position = centre;
        Vector2 size = art.Solid.WorldSize;
        obj.Transform.LocalScale = new Vector2((width + 2f) / size.X, FillDepth / size.Y);
        obj.AddComponent(new SpriteRenderer { Sprite = art.Solid, Color = colour, SortingLayer = SortingLayers.Background, OrderInLayer = order, Static = true });
    }
}
