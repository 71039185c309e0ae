/*
 * Lays out one join slot per character kind and connects them to a PlayerJoinSpawner, which Build
 * returns. The desk is created first because each slot's button calls it with the slot's index;
 * the finished slots are handed to it as an array in that same order. Slot builds the visible part
 * and gathers its pieces in a CharacterHUD, while SpawnPoint works out where in the arena that
 * slot's character appears. The slots run left to right on screen as their spawn points do in the
 * arena.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using GameFramework.Core.Enums;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The six player slots along the bottom of the screen, one per kind, and the join desk
/// they feed. A whole slot is its button: empty, it shows "+ JOIN"; occupied, its health bar, and a
/// press takes the character out again (only while joining is open).
/// </summary>
public static class MatchHud
{
    public const string CanvasName = "HUD Canvas";
    public const int SortOrder = 5;
    public const float SlotWidth = 200f;
    public const float SlotHeight = 100f;
    public const float SlotGap = 12f;
    public const float BottomMargin = 10f;

    /// <summary>Half the standing collider's height, with a hair of air below it.</summary>
    public static readonly float StandHeight = (CharacterTemplate.BallRadius * 1.1f) + 0.02f;

    private static readonly Color PanelColour = Color.FromHex(0x24183A, 0.82f);
    private static readonly Color JoinColour = Color.FromHex(0xFFD23F);
    private static readonly Color BarBack = Color.FromHex(0x120B20);

    public static PlayerJoinSpawner Build(GameRuntime runtime, MatchContent content, ArenaLayout layout, CharacterSpawner spawner)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(layout);
        SceneObject canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        PlayerJoinSpawner desk = canvas.AddComponent(new PlayerJoinSpawner { spawner = spawner });

        CharacterType[] kinds = Enum.GetValues<CharacterType>();
        var slots = new PlayerJoinSlot[kinds.Length];
        // Six kinds give 6 * 200 + 5 * 12 = 1260, as there is one gap fewer than there are slots.
        // Measured from the canvas centre, the left edges then run from -630 in steps of 212 to
        // 430, and the last slot ends at 630.
        float rowWidth = (kinds.Length * SlotWidth) + ((kinds.Length - 1) * SlotGap);
        for (int i = 0; i < kinds.Length; i++)
        {
            float x = -(rowWidth * 0.5f) + (i * (SlotWidth + SlotGap));
            CharacterHUD hud = Slot(runtime, content, canvas.Transform, i, new Vector2(x, BottomMargin), desk);
            // The place in this array must equal the index given to the slot's button, since that
            // number is all a press passes on. With six kinds, slots 3 to 5 stand in the right
            // half and are flipped, so both halves face the middle differently.
            slots[i] = new PlayerJoinSlot
            {
                Hud = hud,
                SpawnPosition = SpawnPoint(layout, i, kinds.Length),
                FlipOnSpawn = i >= kinds.Length / 2,
            };
        }

        desk.slots = slots;
        return desk;
    }

    /// <summary>
    /// A slot's name: the player, not the kind, since a slot takes whichever kind is free when it joins
    /// (its icon and colours show the kind).
    /// </summary>
    public static string PlayerName(int index) => $"Player {index + 1}";

    /// <summary>Evenly along the arena, standing on the floor.</summary>
    public static Vector2 SpawnPoint(ArenaLayout layout, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(layout);
        RectF inner = layout.Inner;
        // Cuts the floor into count equal strips and takes the middle of one, so nobody starts
        // against a wall. Of six, index 0 stands at 1/12 of the width and index 5 at 11/12. The
        // count must be above zero.
        return new Vector2(inner.X + (inner.Width * (index + 0.5f) / count), inner.Y + StandHeight);
    }

    private static CharacterHUD Slot(GameRuntime runtime, MatchContent content, Transform canvas, int index, Vector2 position, PlayerJoinSpawner desk)
    {
        Sprite panel = content.Screen.Button;
        // Anchored to the bottom centre of the canvas but with its pivot in its own lower left
        // corner, which is why Build passes left edges and not centres.
        SceneObject root = UiBuild.Rect(runtime, $"Slot {index + 1}", canvas, new Vector2(0.5f, 0f), Vector2.Zero, position, new Vector2(SlotWidth, SlotHeight));
        // Fully transparent, yet it takes the pointer, so the whole slot can be pressed whichever
        // of the two views below is showing.
        UiBuild.Image(root, panel, Color.White.WithAlpha(0f), raycast: true);
        root.AddComponent<Button>().OnClick.AddListener(desk, nameof(PlayerJoinSpawner.JoinPlayer), index);

        // The join view and the health bar view fill the same rectangle. Both are handed to the
        // CharacterHUD as separate roots so that they can be switched as wholes; a new element
        // belongs under one of them.
        SceneObject add = UiBuild.Fill(runtime, "Add Player", root.Transform);
        UiBuild.Image(add, panel, PanelColour);
        // Spans 36 to 84 from the slot's bottom, and the hint below it 8 to 36, so the two lines
        // meet without overlapping.
        SceneObject addLabel = UiBuild.Rect(runtime, "Join", add.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(SlotWidth, 48f));
        addLabel.AddComponent(new Label { Text = "+ JOIN", FontSize = 40f, Color = JoinColour });
        SceneObject hint = UiBuild.Rect(runtime, "Hint", add.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(SlotWidth, 28f));
        hint.AddComponent(new Label { Text = PlayerName(index), FontSize = 22f, Color = Color.White.WithAlpha(0.8f) });

        SceneObject bar = UiBuild.Fill(runtime, "Health Bar", root.Transform);
        UiBuild.Image(bar, panel, PanelColour);
        // Starts without a sprite, because the kind is not known until someone joins.
        Image icon = UiBuild.Image(UiBuild.Rect(runtime, "Icon", bar.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(10f, -8f), new Vector2(48f, 48f)), null, Color.White);
        // The top row is packed tight: the icon covers 10 to 58, the name 62 to 152, and the lives
        // 152 to 192. A wider name would run into the lives.
        Label name = UiBuild.Rect(runtime, "Name", bar.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(62f, -12f), new Vector2(90f, 28f))
            .AddComponent(new Label { Text = PlayerName(index), FontSize = 20f, Color = Color.White, Alignment = TextAlign.Left });
        Label lives = UiBuild.Rect(runtime, "Lives", bar.Transform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(40f, 40f))
            .AddComponent(new Label { Text = "0", FontSize = 32f, Color = JoinColour, Alignment = TextAlign.Right });

        SceneObject outerObj = UiBuild.Rect(runtime, "Bar Outer", bar.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(SlotWidth - 20f, 28f));
        // The bar is layered from the outside in, and creation order matters: the border, an inner
        // border 3 units in, then the dark back and the fill, both 6 units in. Each later layer
        // leaves a ring of the earlier one visible, and the fill must come last to lie over the
        // back.
        Image outer = UiBuild.Image(outerObj, content.Screen.Bar, Color.White);
        Image inner = UiBuild.Image(UiBuild.Fill(runtime, "Bar Inner", outerObj.Transform, 3f), content.Screen.Bar, Color.White);
        UiBuild.Image(UiBuild.Fill(runtime, "Bar Back", outerObj.Transform, 6f), content.Screen.Bar, BarBack);
        Image fill = UiBuild.Fill(runtime, "Fill", outerObj.Transform, 6f).AddComponent(new Image { Sprite = content.Screen.Bar, Fill = ImageFill.Horizontal, FillAmount = 1f, RaycastTarget = false });

        return root.AddComponent(new CharacterHUD
        {
            fillImage = fill,
            borderOuter = outer,
            borderInner = inner,
            characterImage = icon,
            addPlayerRoot = add,
            healthBarRoot = bar,
            nameText = name,
            lifeValue = lives,
        });
    }
}
