using System.Numerics;
using Game.Input;
using Game.UI;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// Hollowfen's dialogue box at the bottom of the screen, above the player slots: a portrait whose
/// animator shows the line's expression, the speaker's name and the typed line. One input drives it:
/// the C key (the "SpawnPowerUps" action), or a click or tap (the "SkipIntro" action) that lands on the
/// box or on the TALK pad beside the event buttons.
/// </summary>
public static class DialogueBox
{
    public const string Name = "Dialogue";
    public const string BoxName = "Dialogue Box";
    public const string Speaker = "HOLLOWFEN";

    private static readonly Color BoxColour = Color.FromHex(0x24183A, 0.94f);

    /// <summary>The lines, each with its expression and, where it has one, its own pace.</summary>
    public static IReadOnlyList<DialogueLine> Lines { get; } = new[]
    {
        new DialogueLine { text = "Welcome to the sandbox, friend!", expression = Expression.Feliz },
        new DialogueLine { text = "The buttons on the right raise events.", expression = Expression.Smile },
        new DialogueLine { text = "Drag anywhere to fling the ball.", expression = Expression.Neutral, typingTimeOverride = 0.03f },
        new DialogueLine { text = "And please... do not press DEATH.", expression = Expression.Molesto, typingTimeOverride = 0.09f },
    };

    /// <summary>The box and its input; <paramref name="talkPad"/> is a further place where a click talks.</summary>
    public static Dialogue Build(GameRuntime runtime, MatchContent content, SandboxArt art, Transform canvas, Graphic talkPad)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(canvas);
        SceneObject holder = UiBuild.Rect(runtime, Name, canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 122f), new Vector2(640f, 128f));
        holder.AddComponent(new AudioSource { Volume = 0.7f });

        SceneObject box = UiBuild.Fill(runtime, BoxName, holder.Transform);
        Image boxImage = UiBuild.Image(box, content.Screen.Button, BoxColour, raycast: true);
        SceneObject portrait = UiBuild.Rect(runtime, "Portrait", box.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(108f, 108f));
        UiBuild.Image(portrait, art.Portraits[(int)Expression.Neutral], Color.White);
        Animator portraitAnimator = portrait.AddComponent(new Animator { Controller = PortraitController(art) });
        UiBuild.Rect(runtime, "Speaker", box.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(132f, -8f), new Vector2(300f, 34f))
            .AddComponent(new Label { Text = Speaker, FontSize = 26f, Color = SandboxArt.Sun, Alignment = TextAlign.Left });
        Label text = UiBuild.Rect(runtime, "Text", box.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(132f, 18f), new Vector2(490f, 56f))
            .AddComponent(new Label { Text = string.Empty, FontSize = 28f, Color = Color.White, Alignment = TextAlign.Left });
        UiBuild.Rect(runtime, "Next", box.Transform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-26f, 12f), new Vector2(120f, 24f))
            .AddComponent(new Label { Text = "C / click", FontSize = 18f, Color = Color.White.WithAlpha(0.6f), Alignment = TextAlign.Right });

        Dialogue dialogue = holder.AddComponent(new Dialogue
        {
            dialogueText = text,
            portraitAnimator = portraitAnimator,
            voiceClip = art.Voice,
            dialogueRoot = box,
            dialogueLines = new List<DialogueLine>(Lines),
        });

        holder.AddComponent<InputActionBinder>().Bind(new GameInputController().GameInputs.SpawnPowerUps, dialogue.OnHollowfenTalk);
        SceneObject click = runtime.CreateObject("Click To Talk", holder.Transform);
        PointerGate gate = click.AddComponent(new PointerGate { target = dialogue.OnHollowfenTalk, zones = new[] { boxImage, talkPad } });
        click.AddComponent<InputActionBinder>().Bind(new GameInput().UI.SkipIntro, gate.OnAction);
        return dialogue;
    }

    /// <summary>One state per expression, each showing its face; the "Expression" parameter moves between them.</summary>
    private static AnimatorController PortraitController(SandboxArt art)
    {
        var controller = new AnimatorController("HollowfenPortrait").AddFloat("Expression");
        var states = new List<AnimatorState>();
        foreach (Expression expression in Enum.GetValues<Expression>())
        {
            var clip = new AnimationClip("Hollowfen_" + expression, 1f, loop: true)
                .Add(new SpriteCurve(string.Empty, new SpriteKeyframe(0f, art.Portraits[(int)expression])));
            states.Add(controller.AddState(expression.ToString(), clip));
        }

        foreach (AnimatorState from in states)
        {
            for (int i = 0; i < states.Count; i++)
            {
                if (!ReferenceEquals(from, states[i]))
                {
                    from.AddTransition(states[i], hasExitTime: false, AnimatorCondition.Above("Expression", i - 0.5f), AnimatorCondition.Below("Expression", i + 0.5f));
                }
            }
        }

        return controller;
    }
}
