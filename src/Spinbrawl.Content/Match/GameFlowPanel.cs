using System.Numerics;
using GameFramework.Components.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Match;

/// <summary>The control panel in the top right corner: six buttons over the speed and frame-rate labels.</summary>
public static class GameFlowPanel
{
    public const string CanvasName = "Game Flow Canvas";
    public const int SortOrder = 6;
    public const float ButtonHeight = 46f;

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

    public static GameFlowController Build(GameRuntime runtime, MatchContent content, MatchCountdownUI countdown)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        SceneObject canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });

        float width = 16f;
        foreach ((string _, float w, string _) in Buttons)
        {
            width += w + 8f;
        }

        SceneObject panel = UiBuild.Rect(runtime, "Game Flow", canvas.Transform, Vector2.One, Vector2.One, new Vector2(-12f, -12f), new Vector2(width, ButtonHeight + 56f));
        UiBuild.Image(panel, content.Screen.Button, Panel);
        GameFlowController flow = panel.AddComponent(new GameFlowController { _countdownUI = countdown });

        float x = 12f;
        foreach ((string text, float w, string method) in Buttons)
        {
            AddButton(runtime, content.Screen.Button, panel.Transform, text, new Vector2(x, -8f), w, flow, method);
            x += w + 8f;
        }

        flow.speedText = Info(runtime, panel.Transform, "Speed", new Vector2(16f, 8f));
        flow.fpsText = Info(runtime, panel.Transform, "FPS", new Vector2(width * 0.5f, 8f));
        return flow;
    }

    private static void AddButton(GameRuntime runtime, Sprite sprite, Transform panel, string text, Vector2 position, float width, GameFlowController flow, string method)
    {
        SceneObject obj = UiBuild.Rect(runtime, text + " Button", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), position, new Vector2(width, ButtonHeight));
        UiBuild.Image(obj, sprite, Color.FromHex(0xFFD23F), raycast: true);
        obj.AddComponent<Button>().OnClick.AddListener(flow, method);
        UiBuild.Label(runtime, "Label", obj.Transform, text, 28f, Ink);
    }

    private static Label Info(GameRuntime runtime, Transform panel, string name, Vector2 position)
    {
        SceneObject obj = UiBuild.Rect(runtime, name, panel, Vector2.Zero, Vector2.Zero, position, new Vector2(200f, 36f));
        return obj.AddComponent(new Label { Text = string.Empty, FontSize = 28f, Color = Color.White, Alignment = TextAlign.Left });
    }
}
