/*
 * Runs the parry loop of a character and compares the times at which its window opens and closes
 * with an expected timeline. Each test initialises the handler with its own window and cooldown,
 * steps the host through RunUntil, and reads the timeline together with a log of sounds and speed
 * calls. The loop tries every 5 s counted from Initialize, so the expected times follow from that
 * moment. Audio reaches the log through the static event bus, whose subscription is made in the
 * constructor, after the base class has reset the statics.
 */
using System.Globalization;
using System.Numerics;
using GameFramework.Components.Combat;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Combat;
using GameFramework.Core.Enums;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Game.Tests.Characters.Fakes;

namespace Spinbrawl.Game.Tests.Combat;

/// <summary>Parry timelines on a manual clock of quarter-second frames, exact in binary, so every wait ends on its scheduled time.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CharacterParryHandlerTests : GameStaticsTest
{
    private const float Frame = 0.25f;
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();
    private readonly RecordingSpeedModifier _speed;
    private readonly PoolSystem _pool;
    private readonly SceneObject _character;
    private readonly CharacterParryHandler _parry;
    private readonly List<string> _timeline = new();

    public CharacterParryHandlerTests()
    {
        _pool = CombatPools.Create(_host.Runtime);
        _character = _host.Runtime.CreateObject("Character");
        _parry = _character.AddComponent<CharacterParryHandler>();
        _speed = new RecordingSpeedModifier(_log);
        EventBus.Subscribe<AudioEvent>(e => _log.Add($"audio.{e.Type}"));
    }

    private double Now => _host.Runtime.Time.Time;

    /// <summary>
    /// In the first row the window of 5 s closes at 6 s and its 2 s cooldown is over before the try
    /// at 10 s. In the second the 6 s cooldown still runs at 10 s, so that try is refused and the
    /// next window opens at 15 s. In the third each try finds the window open and extends it, so
    /// the timeline shows a single "+5".
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, "+5 -6 +10 -11 +15 -16 +20 -21 +25", 5)]
    [InlineData(1f, 6f, "+5 -6 +15 -16 +25", 3)]
    [InlineData(6f, 0f, "+5", 5)]
    public void WindowsOpenEveryFiveSecondsUnlessTheCooldownRuns(float window, float cooldown, string expected, int counterSounds)
    {
        _parry.Initialize(Data(window, cooldown), _speed, _pool);

        // Stops half a second after the try at 25 s, while that window is still open, so no
        // closing mark follows "+25".
        RunUntil(25.5f);

        Assert.Equal(expected, string.Join(" ", _timeline));

        // A window of 5 s or more is restarted by every try, each time with the sound.
        Assert.Equal(counterSounds, _log.Starting("audio.Counter").Count);
    }

    [Fact]
    public void AnOpenWindowShowsTheVisualAndRollsSlowly()
    {
        _parry.Initialize(Data(1f, 2f), _speed, _pool);

        RunUntil(5f);

        // The character has no other children in these tests, so a single child is the visual,
        // placed at the character's own origin.
        SceneObject visual = Assert.Single(Visuals());
        Assert.True(visual.ActiveInHierarchy);
        Assert.Equal(Vector2.Zero, visual.Transform.LocalPosition);
        Assert.Equal(new[] { "audio.Counter", "speed.SetTemporarySpeed(3,1)" }, _log.Calls);

        RunUntil(6f);
        Assert.Empty(Visuals());
    }

    [Fact]
    public void AConsumedWindowEndsAtOnceButItsRoutineRunsOnToItsEnd()
    {
        _parry.Initialize(Data(6f, 2f), _speed, _pool);
        RunUntil(5.25f);

        Assert.True(_parry.TryConsumeParry(new CombatContext(new FakeCombatSide("S", 0f, DefenseType.None, new()), new FakeCombatSide("T", 1f, DefenseType.None, new()))));
        // Written by hand because RunUntil takes the window's state anew at each call and would
        // not notice a change made between two calls.
        _timeline.Add(Stamp('-'));

        Assert.False(_parry.IsParryActive);
        Assert.Empty(Visuals());
        Assert.Equal("speed.Reset", _log.Calls[^1]);
        // With no open window the answer is false before the context is looked at, so null does no
        // harm here.
        Assert.False(_parry.TryConsumeParry(null!));

        // The try at 10 s falls before the consumed window's scheduled end (11 s): it opens a new one.
        RunUntil(12f);
        // The first window opened at 5 s and was due to end at 11 s. No "-11" appears, so that
        // older end must not close the window opened at 10 s, which runs until 16 s.
        Assert.Equal("+5 -5.25 +10", string.Join(" ", _timeline));
    }

    [Fact]
    public void WithoutParryingDataThereIsNoLoopAndADirectTryIsRefusedWithANote()
    {
        _parry.Initialize(new CharacterData(), _speed, _pool);
        RunUntil(20f);
        Assert.Empty(_timeline);
        // A try without parry data writes a note, as the direct call below shows. An empty log
        // after 20 s therefore means that no loop was started, not merely that its tries were
        // refused.
        Assert.Empty(_host.Runtime.Log.Entries);

        _parry.TryActivateParry();

        LogEntry note = Assert.Single(_host.Runtime.Log.Entries);
        Assert.Equal(LogLevel.Info, note.Level);
        Assert.Equal("[PARRY] Blocked: Parry disabled or missing data", note.Message);
        Assert.Equal(0f, _parry.GetCounterStun());
    }

    [Fact]
    public void ACharacterReusedMidWindowStartsAfreshWithOneLoop()
    {
        _parry.Initialize(Data(1f, 2f), _speed, _pool);
        RunUntil(5.5f);
        _character.SetActive(false);
        _character.SetActive(true);
        // Drops the "+5" of the first life so that only marks made after the second Initialize are
        // compared.
        _timeline.Clear();

        _parry.Initialize(Data(1f, 2f), _speed, _pool);

        Assert.False(_parry.IsParryActive);
        Assert.Empty(Visuals());
        // The new loop counts from 5.5 s: it opens at 10.5 s, closes at 11.5 s and opens again at
        // 15.5 s. If the loop of the first life had survived, its tries at 10 s and 15 s would
        // show up as well.
        RunUntil(16f);
        Assert.Equal("+10.5 -11.5 +15.5", string.Join(" ", _timeline));
    }

    private static CharacterData Data(float window, float cooldown) =>
        new() { parry = new ParryConfig { enabled = true, windowDuration = window, cooldown = cooldown, counterStun = 1.5f } };

    /// <summary>Steps frames up to <paramref name="time"/>, writing "+t" when a window opens and "-t" when it closes.</summary>
    private void RunUntil(float time)
    {
        // The starting state is read here and gives no mark, so a window already open at the call
        // is not written twice. The state is compared once per frame: a window that is restarted
        // while open leaves no trace. A time already reached steps nothing.
        bool was = _parry.IsParryActive;
        while (Now < time)
        {
            _host.Step(1, Frame);
            if (_parry.IsParryActive != was)
            {
                was = _parry.IsParryActive;
                _timeline.Add(Stamp(was ? '+' : '-'));
            }
        }
    }

    /// <summary>
    /// The char joins the text as a sign, giving "+5" or "-5.25"; the invariant culture keeps the
    /// decimal point on machines that would write a comma.
    /// </summary>
    private string Stamp(char sign) => sign + Now.ToString(CultureInfo.InvariantCulture);

    private List<SceneObject> Visuals()
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < _character.Transform.ChildCount; i++)
        {
            list.Add(_character.Transform.GetChild(i).SceneObject);
        }

        return list;
    }
}
