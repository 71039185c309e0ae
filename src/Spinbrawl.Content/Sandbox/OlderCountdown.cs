/*
 * Builds two separate objects under the canvas: a panel that plays the countdown and a holder for
 * the start and restart input. The panel gets one child per step, and the same loop writes the
 * keys that switch that child on and off into an idle clip and a countdown clip. Events in the
 * countdown clip name the HUD_Countdown methods for the beeps, the completion and the return to
 * idle. No reference passes between input and panel here, and the caller gets only the input.
 */
using System.Numerics;
using Game.Input;
using GameFramework.Components.Game.UI;
using GameFramework.Core.Game;
using Spinbrawl.Content.Displays;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// The older start path: the start input (X starts, once per scene; Z reloads the scene) and its
/// countdown display in the middle of the screen, whose "321GO" clip shows 3, 2 and 1 with a beep each
/// and GO with the go beep, then goes back to "Null". It starts no fight.
/// </summary>
public static class OlderCountdown
{
    public const string Name = "Older Countdown";
    public const float StepSeconds = 0.7f;
    /// <summary>
    /// Four steps of 0.7 s give 2.8 s; the 4 must match the length of Steps, or the closing events
    /// miss the end of the last step.
    /// </summary>
    public const float Seconds = 4f * StepSeconds;

    private static readonly string[] Steps = { "3", "2", "1", "GO!" };

    public static GameStartInput Build(GameRuntime runtime, Transform canvas, SandboxArt art)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(canvas);
        SceneObject panel = UiBuild.Rect(runtime, Name, canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(220f, 220f));
        var idle = new AnimationClip("Older_Null", 1f, loop: true);
        var countdown = new AnimationClip("Older_321GO", Seconds);
        for (int i = 0; i < Steps.Length; i++)
        {
            // Serves both as the child's name and as the curves' path, so the two must stay equal.
            string path = "Step " + Steps[i];
            SceneObject step = UiBuild.Fill(runtime, path, panel.Transform);
            step.SetActive(false);
            SceneObject ring = UiBuild.Fill(runtime, "Ring", step.Transform);
            UiBuild.Image(ring, art.Ring, i == 3 ? SandboxArt.Sun : Color.White);
            UiBuild.Label(runtime, "Number", step.Transform, Steps[i], i == 3 ? 80f : 120f, i == 3 ? SandboxArt.Sun : Color.White);

            float from = i * StepSeconds;
            // Ends 1 ms early so that neighbouring steps do not overlap: step 1 shows from 0.7 to
            // 1.399 and is off at 1.4, when step 2 comes on.
            float to = from + StepSeconds - 0.001f;
            idle.Curve(path, AnimatedProperty.Active, (0f, 0f));
            // The first step starts at 0, so it leaves out the leading "off" keys, which would
            // need a time below zero.
            countdown.Curve(path, AnimatedProperty.Active, from <= 0f ? new[] { (0f, 1f), (to, 1f), (to + 0.001f, 0f) } : new[] { (0f, 0f), (from - 0.001f, 0f), (from, 1f), (to, 1f), (to + 0.001f, 0f) });
            countdown.Scale(path + "/Ring", (from, 1.3f), (from + 0.2f, 1f));
            countdown.Add(new AnimationEvent(from, i == 3 ? nameof(HUD_Countdown.BeepSoundGO) : nameof(HUD_Countdown.BeepSound)));
        }

        // Completion comes at 2.79 s, just ahead of the change back to idle at 2.8 s.
        countdown.Add(new AnimationEvent(Seconds - 0.01f, nameof(HUD_Countdown.CountdownComplete)));
        countdown.Add(new AnimationEvent(Seconds, nameof(HUD_Countdown.ChangeToNull)));
        var controller = new AnimatorController("OlderCountdown");
        controller.AddState(HUD_Countdown.NullState, idle);
        controller.AddState(HUD_Countdown.CountdownState, countdown);
        Animator animator = panel.AddComponent(new Animator { Controller = controller });
        panel.AddComponent(new HUD_Countdown { countdownAnimator = animator });

        SceneObject starter = runtime.CreateObject("Older Start Input", canvas);
        InputActionBinder binder = starter.AddComponent<InputActionBinder>();
        GameStartInput input = starter.AddComponent<GameStartInput>();
        var keys = new GameInputController();
        // The restart is driven by the action called SpawnCharacters.
        binder.Bind(keys.GameInputs.GameStart, input.OnStartGame).Bind(keys.GameInputs.SpawnCharacters, input.OnRestartGame);
        return input;
    }
}
