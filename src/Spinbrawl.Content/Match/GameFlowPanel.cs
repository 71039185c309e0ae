/*
 * Builds the match's control row in code and returns the GameFlowController that its buttons
 * drive. Build adds up the row's width from the Buttons table, centres a panel of that size in the
 * sky band, then walks the same table again to place the buttons, with the two labels after them.
 * The controller is made before the buttons because each one binds its click to it by method name.
 * Build also takes the MatchCountdownUI that MatchOpening.Build returns, so the opening has to be
 * built first.
 */
using System.Numerics;
using GameFramework.Components.UI;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Match;

/// <summary>
/// The control panel: one row of six buttons and the speed and frame-rate labels, centred in the band
/// of sky above the match arena's ceiling, so it never covers the playfield.
/// </summary>
public static class GameFlowPanel
{
    public const string CanvasName = "Game Flow Canvas";
    public const int SortOrder = 6;
    public const float ButtonHeight = 46f;
    private const float Pad = 5f;
    private const float Gap = 8f;
    private const float SpeedWidth = 84f;
    private const float FpsWidth = 136f;

    private static readonly Color Ink = Color.FromHex(0x24183A);
    private static readonly Color Panel = Color.FromHex(0x24183A, 0.78f);

    /// <summary>Button label, width and the controller method it calls, left to right.</summary>
    private static readonly (string Text, float Width, string Method)[] Buttons =
    {
        ("PLAY", 96f, nameof(GameFlowController.Play)),
        ("PAUSE", 104f, nameof(GameFlowController.Pause)),
        ("-", 46f, nameof(GameFlowController.SlowDown)),
        ("+", 46f, nameof(GameFlowController.SpeedUp)),
        ("RESTART", 128f, nameof(GameFlowController.ResetScene)),
        ("MENU", 92f, nameof(GameFlowController.BackToMainMenu)),
    };

    /// <summary>The sky band above the match arena's ceiling, in canvas units from the top of the picture.</summary>
    public static float BandHeight
    {
        get
        {
            // Converts world units to canvas units, taking the view's full height as the reference
            // height. For example, a band 2 high in a view 20 high, at a reference height of 1000,
            // gives 100.
            ArenaLayout layout = ArenaLayout.Match;
            return layout.SkyBand.Height * ScreenInfo.ReferenceHeight / layout.View.Height;
        }
    }

    public static GameFlowController Build(GameRuntime runtime, MatchContent content, MatchCountdownUI countdown)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        SceneObject canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });

        // Everything but the buttons comes to 5 + 8 + 84 + 136 + 5 = 238; the loop adds 512 of
        // buttons and six gaps of 8, for 798 in all. The placing below must use up the same
        // amounts, or the row no longer fills its panel evenly.
        float width = Pad + Gap + SpeedWidth + FpsWidth + Pad;
        foreach ((string _, float w, string _) in Buttons)
        {
            width += w + Gap;
        }

        float height = ButtonHeight + (2f * Pad);
        var top = new Vector2(0.5f, 1f);
        // Hung from the top edge by half the space the panel leaves free in the band, so equal sky
        // shows above and below it. The panel is 46 + 2 * 5 = 56 high; a band lower than that
        // would push it past the top.
        SceneObject panel = UiBuild.Rect(runtime, "Game Flow", canvas.Transform, top, top, new Vector2(0f, -(BandHeight - height) * 0.5f), new Vector2(width, height));
        UiBuild.Image(panel, content.Screen.Button, Panel);
        GameFlowController flow = panel.AddComponent(new GameFlowController { _countdownUI = countdown });

        float x = Pad;
        foreach ((string text, float w, string method) in Buttons)
        {
            AddButton(runtime, content.Screen.Button, panel.Transform, text, x, w, flow, method);
            x += w + Gap;
        }

        // By now x is 565, one gap past the last button. The extra Gap sets the speed label at 573
        // and the frame rate at 657, which ends at 793, one Pad short of the panel's edge.
        flow.speedText = Info(runtime, panel.Transform, "Speed", x + Gap, SpeedWidth);
        flow.fpsText = Info(runtime, panel.Transform, "FPS", x + Gap + SpeedWidth, FpsWidth);
        return flow;
    }

    private static void AddButton(GameRuntime runtime, Sprite sprite, Transform panel, string text, float x, float width, GameFlowController flow, string method)
    {
        var left = new Vector2(0f, 0.5f);
        SceneObject obj = UiBuild.Rect(runtime, text + " Button", panel, left, left, new Vector2(x, 0f), new Vector2(width, ButtonHeight));
        UiBuild.Image(obj, sprite, Color.FromHex(0xFFD23F), raycast: true);
        obj.AddComponent<Button>().OnClick.AddListener(flow, method);
        UiBuild.Label(runtime, "Label", obj.Transform, text, 28f, Ink);
    }

    private static Label Info(GameRuntime runtime, Transform panel, string name, float x, float width)
    {
        var left = new Vector2(0f, 0.5f);
        SceneObject obj = UiBuild.Rect(runtime, name, panel, left, left, new Vector2(x, 0f), new Vector2(width, ButtonHeight));
        return obj.AddComponent(new Label { Text = string.Empty, FontSize = 28f, Color = Color.White, Alignment = TextAlign.Left });
    }
}
