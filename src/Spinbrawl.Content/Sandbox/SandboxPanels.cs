using System.Globalization;
using System.Numerics;
using GameFramework.Components;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Debugging.CharacterStateTester;
using GameFramework.Debugging.Player;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// The sandbox's developer panels on its canvas: the state tester (top left: one button per kind,
/// then IDLE, SPIN, STUN and DEATH), the state log under it with the logged character's state on a tag
/// that follows it through the arena, the event buttons down the right side with the TALK pad, and
/// under them the older health bars, one per sandbox character.
/// </summary>
public static class SandboxPanels
{
    public const string TesterName = "State Tester";
    public const string LoggerName = "State Log";
    public const string ControlsName = "Sandbox Controls";
    public const string OlderHudName = "Older HUD";
    public const string TalkPadName = "Talk Pad";
    public const float ButtonHeight = 44f;
    public const float PanelWidth = 340f;
    public const int KindsPerRow = 3;

    /// <summary>The state log's title; the logged character's name follows it.</summary>
    public const string LogTitle = "STATE LOG";

    /// <summary>Event button labels and the <see cref="SandboxControls"/> method each calls, top to bottom.</summary>
    public static readonly (string Text, string Method)[] ControlButtons =
    {
        ("CLASH", nameof(SandboxControls.Clash)),
        ("COMBO LIMIT", nameof(SandboxControls.ComboLimit)),
        ("INVINCIBLE ON", nameof(SandboxControls.InvincibilityOn)),
        ("INVINCIBLE OFF", nameof(SandboxControls.InvincibilityOff)),
        ("RESULTS PAGE", nameof(SandboxControls.ToggleResults)),
    };

    /// <summary>State button labels and the tester method each calls, left to right.</summary>
    public static readonly (string Text, string Method)[] StateButtons =
    {
        ("IDLE", nameof(CharacterStateTester.SetIdle)),
        ("SPIN", nameof(CharacterStateTester.SetSpin)),
        ("STUN", nameof(CharacterStateTester.SetStun)),
        ("DEATH", nameof(CharacterStateTester.SetDeath)),
    };

    private static readonly Color Panel = Color.FromHex(0x24183A, 0.72f);
    private static readonly Color Gold = Color.FromHex(0xFFD23F);
    private static readonly Color Mint = Color.FromHex(0x4BE08A);

    /// <summary>A kind's button in the tester, and the one of the kind it drives.</summary>
    public static Color KindColour => Mint;

    public static Color ChosenColour { get; } = Color.FromHex(0xF4FFF8);
    private static readonly Color Ink = ArenaPalette.Ink;

    /// <summary>
    /// The tester panel, driving <paramref name="first"/> until another is chosen: a button per kind, in
    /// rows of three (indexed by kind), which drives that kind's character while one is in the sandbox,
    /// and the state buttons under them.
    /// </summary>
    public static (CharacterStateTester Tester, Button[] Kinds, Button[] States) Tester(GameRuntime runtime, MatchContent content, Transform canvas, CharacterType first)
    {
        CharacterType[] kinds = Enum.GetValues<CharacterType>();
        int rows = (kinds.Length + KindsPerRow - 1) / KindsPerRow;
        SceneObject panel = UiBuild.Rect(runtime, TesterName, canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(PanelWidth, TesterHeight(rows)));
        UiBuild.Image(panel, content.Screen.Button, Panel);
        CharacterStateTester tester = panel.AddComponent(new CharacterStateTester { currentType = first });
        Title(runtime, panel.Transform, "STATE TESTER");

        float width = (PanelWidth - 24f - ((KindsPerRow - 1) * 6f)) / KindsPerRow;
        var buttons = new Button[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            CharacterType kind = kinds[i];
            var position = new Vector2(12f + (i % KindsPerRow * (width + 6f)), -48f - (i / KindsPerRow * (ButtonHeight + 6f)));
            Button choose = AddButton(runtime, content, panel.Transform, kind.ToString().ToUpperInvariant(), position, width, KindColour, 17f);
            choose.OnClick.AddListener(() => tester.SetCharacter(kind));
            buttons[(int)kind] = choose;
        }

        float stateY = -48f - (rows * (ButtonHeight + 6f)) - 2f;
        var states = new Button[StateButtons.Length];
        for (int i = 0; i < StateButtons.Length; i++)
        {
            (string text, string method) = StateButtons[i];
            float w = (PanelWidth - 24f - 18f) / StateButtons.Length;
            states[i] = AddButton(runtime, content, panel.Transform, text, new Vector2(12f + (i * (w + 6f)), stateY), w, Gold, 20f);
            states[i].OnClick.AddListener(tester, method);
        }

        return (tester, buttons, states);
    }

    /// <summary>The label under the tester naming the character it drives.</summary>
    public static Label DrivenLabel(GameRuntime runtime, Transform tester) =>
        UiBuild.Rect(runtime, "Driving", tester, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(14f, 8f), new Vector2(272f, 30f))
            .AddComponent(new Label { Text = string.Empty, FontSize = 22f, Color = Color.White, Alignment = TextAlign.Left });

    /// <summary>
    /// The state log panel under the tester, its title (which names the logged character) and the tag in
    /// the arena (a marker with the state's name) that chases the logged character.
    /// </summary>
    public static (PlayerStateLogger Logger, Label Title, FollowTarget Tag) Logger(GameRuntime runtime, MatchContent content, SandboxArt art, Transform canvas)
    {
        int rows = (Enum.GetValues<CharacterType>().Length + KindsPerRow - 1) / KindsPerRow;
        SceneObject panel = UiBuild.Rect(runtime, LoggerName, canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, -22f - TesterHeight(rows)), new Vector2(PanelWidth, 190f));
        UiBuild.Image(panel, content.Screen.Button, Panel);
        Label title = Title(runtime, panel.Transform, LogTitle);
        Label entries = UiBuild.Rect(runtime, "Entries", panel.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(16f, 10f), new Vector2(270f, 136f))
            .AddComponent(new Label { Text = string.Empty, FontSize = 21f, Color = Color.White, Alignment = TextAlign.Left });

        SceneObject tag = runtime.CreateObject("State Tag");
        FollowTarget follow = tag.AddComponent(new FollowTarget { followSpeed = 12f });
        SceneObject marker = runtime.CreateObject("Marker", tag.Transform);
        marker.Transform.LocalPosition = new Vector2(0f, 1.05f);
        marker.AddComponent(new SpriteRenderer { Sprite = art.Marker, SortingLayer = SortingLayers.Foreground });

        SceneObject name = UiBuild.Rect(runtime, "State Name", canvas, Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(220f, 30f));
        Label state = name.AddComponent(new Label { Text = string.Empty, FontSize = 24f, Color = Gold });
        name.AddComponent(new CanvasPin { target = tag.Transform, worldOffset = new Vector2(0f, 1.3f) });

        PlayerStateLogger logger = panel.AddComponent(new PlayerStateLogger { stateText = entries, currentStateWorldText = state });
        return (logger, title, follow);
    }

    /// <summary>The event buttons down the right side, then the TALK pad (a place to click, not a button).</summary>
    public static (SandboxControls Controls, Graphic TalkPad, Button Restart) Controls(GameRuntime runtime, MatchContent content, Transform canvas)
    {
        // The 2 stands for RESTART and the TALK pad, which are not in the table, and the 48 for
        // the title: (5 + 2) * 52 + 48 = 412. SandboxScene repeats this sum to place the older
        // health bars underneath, so change both together.
        float height = ((ControlButtons.Length + 2) * (ButtonHeight + 8f)) + 48f;
        SceneObject panel = UiBuild.Rect(runtime, ControlsName, canvas, Vector2.One, Vector2.One, new Vector2(-12f, -12f), new Vector2(284f, height));
        UiBuild.Image(panel, content.Screen.Button, Panel);
        SandboxControls controls = panel.AddComponent<SandboxControls>();
        Title(runtime, panel.Transform, "EVENTS");

        // Running top edge of the next row, measured down from the panel's top. Five events take
        // it from -48 to -308, where RESTART goes, and the pad follows at -360.
        float y = -48f;
        foreach ((string text, string method) in ControlButtons)
        {
            AddButton(runtime, content, panel.Transform, text, new Vector2(12f, y), 260f, Gold, 26f).OnClick.AddListener(controls, method);
            y -= ButtonHeight + 8f;
        }

        // Returned without a listener, because the countdown object that handles the restart is
        // built by the scene only after this panel.
        Button restart = AddButton(runtime, content, panel.Transform, "RESTART", new Vector2(12f, y), 260f, Color.FromHex(0xFF7A5C), 26f);
        y -= ButtonHeight + 8f;
        SceneObject pad = UiBuild.Rect(runtime, TalkPadName, panel.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, y), new Vector2(260f, ButtonHeight));
        // Takes raycasts as the buttons do but gets no Button component. The caller receives it as
        // a plain Graphic and passes it to the dialogue box as the area to click.
        Image padImage = UiBuild.Image(pad, content.Screen.Button, Mint, raycast: true);
        UiBuild.Label(runtime, "Label", pad.Transform, "TALK (C or click)", 24f, Ink);
        return (controls, padImage, restart);
    }

    /// <summary>One simple health bar per kind, coloured by its data, under the event buttons.</summary>
    public static List<SimpleHealthUI> OlderHud(GameRuntime runtime, MatchContent content, Transform canvas, IReadOnlyList<CharacterData> kinds, float top)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        // The caller chooses top, as a negative offset that must clear the event panel: -24 - 412
        // = -436 in the sandbox. Three kinds give a height of 44 + 3 * 44 = 176.
        SceneObject panel = UiBuild.Rect(runtime, OlderHudName, canvas, Vector2.One, Vector2.One, new Vector2(-12f, top), new Vector2(284f, 44f + (kinds.Count * 44f)));
        UiBuild.Image(panel, content.Screen.Button, Panel);
        Title(runtime, panel.Transform, "OLDER HUD");
        var bars = new List<SimpleHealthUI>();
        for (int i = 0; i < kinds.Count; i++)
        {
            // Rows are 40 high on a step of 44. Across the 264 width, the icon takes 0 to 36, the
            // bar 42 to 218 and the number 220 to 260, so widening one means moving the next.
            SceneObject row = UiBuild.Rect(runtime, "Bar " + (i + 1), panel.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(10f, -44f - (i * 44f)), new Vector2(264f, 40f));
            // Made without a sprite and passed on as characterImage, next to the character's data.
            Image icon = UiBuild.Image(UiBuild.Rect(runtime, "Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(36f, 36f)), null, Color.White);
            SceneObject outerObj = UiBuild.Rect(runtime, "Outer", row.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(42f, 0f), new Vector2(176f, 24f));
            Image outer = UiBuild.Image(outerObj, content.Screen.Bar, Color.White);
            // Inner and Fill are both children of Outer, with margins of 3 and 6, so the two
            // borders show as rings around the fill. Fill is created last to lie on top.
            Image inner = UiBuild.Image(UiBuild.Fill(runtime, "Inner", outerObj.Transform, 3f), content.Screen.Bar, Color.White);
            Image fill = UiBuild.Image(UiBuild.Fill(runtime, "Fill", outerObj.Transform, 6f), content.Screen.Bar, Color.White);
            // Starts at the character's full health, in invariant digits whatever the machine's
            // culture.
            Label life = UiBuild.Rect(runtime, "Life", row.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(40f, 36f))
                .AddComponent(new Label { Text = kinds[i].MaxHealth.ToString(CultureInfo.InvariantCulture), FontSize = 26f, Color = Gold, Alignment = TextAlign.Right });
            // The initializer sets the references before the component is attached to its row.
            // Bars are added in the order of kinds, so an index means the same character in both
            // lists.
            bars.Add(row.AddComponent(new SimpleHealthUI
            {
                characterData = kinds[i],
                lifeText = life,
                fillImage = fill,
                borderOuter = outer,
                borderInner = inner,
                characterImage = icon,
            }));
        }

        return bars;
    }

    /// <summary>The keys named along the top of the screen.</summary>
    public const string Legend = "X countdown   Z restart   F front boxes   drag flings the ball";

    /// <summary>The keys, along the top of the screen.</summary>
    public static void Hint(GameRuntime runtime, Transform canvas) =>
        UiBuild.Rect(runtime, "Hint", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(620f, 30f))
            .AddComponent(new Label { Text = Legend, FontSize = 20f, Color = Color.White });

    private static float TesterHeight(int kindRows) => 48f + (kindRows * (ButtonHeight + 6f)) + ButtonHeight + 48f;

    private static Label Title(GameRuntime runtime, Transform panel, string text) =>
        UiBuild.Rect(runtime, "Title", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -8f), new Vector2(268f, 32f))
            .AddComponent(new Label { Text = text, FontSize = 24f, Color = Gold, Alignment = TextAlign.Left });

    /// <summary>
    /// The position is the button's top left corner measured from the panel's top left, so y is
    /// negative: -48 puts it just under the title. The button comes back with no listener, and the
    /// caller adds one. The object is named after its text, so two equal texts on one panel would
    /// share a name.
    /// </summary>
    private static Button AddButton(GameRuntime runtime, MatchContent content, Transform panel, string text, Vector2 position, float width, Color colour, float fontSize)
    {
        SceneObject obj = UiBuild.Rect(runtime, text + " Button", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), position, new Vector2(width, ButtonHeight));
        UiBuild.Image(obj, content.Screen.Button, colour, raycast: true);
        UiBuild.Label(runtime, "Label", obj.Transform, text, fontSize, Ink);
        return obj.AddComponent<Button>();
    }
}
