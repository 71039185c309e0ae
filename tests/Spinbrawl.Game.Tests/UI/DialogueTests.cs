/*
 * Drives a Dialogue the way a player does: a tap of the C key reaches OnHollowfenTalk through an
 * InputActionBinder, and time passes in small fixed frames. Lines sets the script, Press taps the
 * key and runs one frame, and Wait lets the typing go on. The results are read from the text
 * label, the portrait's Expression parameter, the voice source and the active state of the box.
 * Tests run one frame before the first press, because the box hides itself on that frame.
 */
using Game.Input;
using Game.UI;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.UI;

public sealed class DialogueTests
{
    /// <summary>
    /// At the default pace of 0.05 s a letter takes about five of these frames, fine enough to see
    /// when each one appears.
    /// </summary>
    private const float Frame = 0.01f;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root;
    private readonly Label _text;
    private readonly Animator _portrait;
    private readonly AudioSource _voice;

    public DialogueTests()
    {
        GameRuntime rt = _host.Runtime;
        _root = rt.CreateObject("Box");
        _text = rt.CreateObject("Text", _root.Transform).AddComponent<Label>();
        var controller = new AnimatorController("Portrait").AddFloat("Expression");
        // The state needs no clip, as the tests read just the float parameter.
        controller.AddState("Face", null);
        _portrait = rt.CreateObject("Portrait").AddComponent(new Animator { Controller = controller });
        SceneObject holder = rt.CreateObject("Dialogue");
        _voice = holder.AddComponent<AudioSource>();
        // The voice clip has to be shorter than one letter's pace: the first test expects the
        // source to be silent again when the second letter appears.
        Dialogue = holder.AddComponent(new Dialogue
        {
            dialogueText = _text,
            portraitAnimator = _portrait,
            dialogueRoot = _root,
            voiceClip = new AudioClip("blip", new float[882]),
        });
        holder.AddComponent<InputActionBinder>().Bind(new GameInputController().GameInputs.SpawnPowerUps, Dialogue.OnHollowfenTalk);
    }

    private Dialogue Dialogue { get; }

    private void Lines(params DialogueLine[] lines) => Dialogue.dialogueLines = lines.ToList();

    /// <summary>
    /// A pace of 0 leaves the line at the dialogue's default pace.
    /// </summary>
    private static DialogueLine Line(string text, Expression expression = Expression.Neutral, float pace = 0f) =>
        new() { text = text, expression = expression, typingTimeOverride = pace };

    /// <summary>
    /// The tap is queued for the next frame, so the handler does not run until the step that
    /// follows.
    /// </summary>
    private void Press()
    {
        _host.Input.Next.TapKey(Key.C);
        _host.Step(1, Frame);
    }

    private void Wait(float seconds) => _host.StepSeconds(seconds, Frame);

    [Fact]
    public void TheBoxIsHiddenOnTheFirstFrameAndAThreeLetterLineTypesAtTheDefaultPaceWithBlipsOnTheFirstAndThirdLetters()
    {
        Lines(Line("abc", Expression.Feliz));
        _host.Step(1, Frame);
        Assert.False(_root.ActiveSelf);

        var sounded = new List<(int Letters, bool Voice)>();
        Press();
        Assert.True(_root.ActiveSelf);
        Assert.Equal(2f, _portrait.GetFloat("Expression"));
        // The first letter is already there in the frame of the press, together with its blip.
        sounded.Add((_text.Text.Length, _voice.IsPlaying));
        var shownAt = new List<int> { 0 };
        for (int frame = 1; frame <= 25; frame++)
        {
            int before = _text.Text.Length;
            _host.Step(1, Frame);
            if (_text.Text.Length != before)
            {
                shownAt.Add(frame);
                sounded.Add((_text.Text.Length, _voice.IsPlaying));
            }

            // By frame 13 all three letters are out, yet isTyping still holds: the pause after the
            // last letter counts as typing. A press in that gap would complete the line instead of
            // advancing.
            if (frame == 13)
            {
                Assert.True(Dialogue.isTyping);
            }
        }

        Assert.Equal("abc", _text.Text);
        Assert.False(Dialogue.isTyping);
        Assert.Equal(3, shownAt.Count);
        // Five frames per letter would give 5 and 10. The ranges allow for a frame or two of delay
        // from adding up float times.
        Assert.InRange(shownAt[1], 5, 6);
        Assert.InRange(shownAt[2], 10, 12);
        Assert.Equal(new[] { (1, true), (2, false), (3, true) }, sounded);
    }

    [Fact]
    public void APressWhileTypingCompletesTheLineAndTheNextPressTypesTheNextLine()
    {
        Lines(Line("Hello there", Expression.Smile), Line("Bye", Expression.Molesto));
        _host.Step(1, Frame);
        Press();
        Wait(0.1f);
        Assert.True(Dialogue.isTyping);

        Press();
        Assert.Equal("Hello there", _text.Text);
        Assert.False(Dialogue.isTyping);
        // Half a second is long enough for the interrupted typing to show itself if it were still
        // running and rewriting the text.
        Wait(0.5f);
        Assert.Equal("Hello there", _text.Text);

        Press();
        Assert.Equal(1, Dialogue.lineIndex);
        // The press starts the next line in the same frame, so its first letter is visible at
        // once.
        Assert.Equal("B", _text.Text);
        Assert.Equal(1f, _portrait.GetFloat("Expression"));
    }

    /// <summary>A line's own pace counts only above zero.</summary>
    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0f, 0.05f)]
    [InlineData(-1f, 0.05f)]
    public void ALineTypesAtItsOwnPaceWhenItHasOne(float lineOverride, float pace)
    {
        Lines(Line("abcdefghij", pace: lineOverride));
        _host.Step(1, Frame);
        Press();
        // The first letter comes at time 0 and the next at 1, 2 and 3 paces, which makes 4 after
        // 3.5 paces. The extra half pace keeps the check away from the moment a letter appears.
        Wait(pace * 3.5f);
        Assert.Equal(4, _text.Text.Length);
    }

    [Fact]
    public void APausedGameDoesNotSlowTheTyping()
    {
        Lines(Line("abcdefghij"));
        _host.Step(1, Frame);
        _host.Runtime.Time.TimeScale = 0f;
        Press();
        // 0.175 s is 3.5 default paces and gives the same 4 letters as in a running game, so the
        // typing uses unscaled time.
        Wait(0.175f);
        Assert.Equal(4, _text.Text.Length);
    }

    [Fact]
    public void APressAfterTheLastLineClosesTheBoxAndTheNextOpensItAtTheFirstLineAgain()
    {
        Lines(Line("a", Expression.Feliz), Line("b", Expression.Smile));
        _host.Step(1, Frame);
        Press();
        Wait(0.1f);
        Press();
        Wait(0.1f);
        // The three presses open the box, move to the second line and close it. Each wait of 0.1 s
        // lets a one-letter line finish, otherwise the press would just complete it.
        Press();
        Assert.False(Dialogue.dialogueStarted);
        Assert.False(_root.ActiveSelf);
        Assert.Equal(string.Empty, _text.Text);
        Assert.Equal(0f, _portrait.GetFloat("Expression"));

        Press();
        Assert.True(_root.ActiveSelf);
        Assert.Equal(0, Dialogue.lineIndex);
        Assert.Equal("a", _text.Text);
        Assert.Equal(2f, _portrait.GetFloat("Expression"));
    }

    [Fact]
    public void WithZeroLettersPerSoundNoVoicePlays()
    {
        Dialogue.charsPerSound = 0;
        Lines(Line("abcdef"));
        _host.Step(1, Frame);
        Press();
        // 40 frames are 0.4 s, more than six letters need at 0.05 s each. The source is checked
        // before every step so that a short blip is not missed.
        for (int i = 0; i < 40; i++)
        {
            Assert.False(_voice.IsPlaying);
            _host.Step(1, Frame);
        }

        Assert.Equal("abcdef", _text.Text);
    }

    /// <summary>A dialogue with no lines (or none at all) opens and closes on the press, without an error.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADialogueWithoutLinesOpensAndClosesAtOnce(bool emptyList)
    {
        // A missing list has to behave like an empty one.
        Dialogue.dialogueLines = emptyList ? new List<DialogueLine>() : null;
        _host.Step(1, Frame);
        Press();
        Press();
        Assert.False(Dialogue.dialogueStarted);
        Assert.False(_root.ActiveSelf);
        Assert.Equal(string.Empty, _text.Text);
        Assert.False(_host.Runtime.Log.Contains(LogLevel.Error, string.Empty));
    }
}
