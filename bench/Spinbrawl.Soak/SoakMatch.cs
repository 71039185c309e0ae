using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GameFramework.Core;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Soak;

/// <summary>
/// Plays one seeded match of the real "GAME_Gameplay" scene headless, frame by frame at 60 frames a
/// second, as its <see cref="SoakPlan"/> says, until the goal sign has landed and the result has
/// settled, or until <see cref="GameTimeCap"/> of game time have passed (a hung match). The runtime's
/// random source takes the same seed, and the game's process-wide statics are reset first, so a seed
/// plays the same way every time in any process. The game's statics belong to the process: matches
/// must run one after another, never side by side.
/// With a trace writer, every plan step, bus milestone, character state change and log warning or
/// error is written as it happens, stamped with its frame and game time.
/// Held fast, every fight is sped with + to the panel's top speed as soon as it starts and kept there
/// (the plan's pauses and speed changes are left out) until the match ends; then - slows it back to 1x.
/// </summary>
public sealed class SoakMatch
{
    /// <summary>A match still running after this much game time has hung.</summary>
    public const double GameTimeCap = 15 * 60;

    /// <summary>Game time that always passes after the goal sign lands before the result is looked at.</summary>
    public const double SettleSeconds = 3;

    /// <summary>
    /// The winner strikes its victory pose within this much game time of the goal sign landing, or it has
    /// lost its victory. Its three bounces take a few seconds from the end; the sign lands in about three.
    /// </summary>
    public const double PoseSeconds = 10;

    /// <summary>The longest the wait after the goal sign lands goes on for the last projectiles, animals and effects.</summary>
    public const double SettleCapSeconds = 60;

    /// <summary>
    /// Game time without anything new taken from a pool that ends the wait for the effects of the last
    /// deliveries (bursts, rising icons) to go back.
    /// </summary>
    public const double EffectSeconds = 2;

    /// <summary>The speed a fight held fast is kept at: the control panel's top speed.</summary>
    public const float HeldSpeed = 5f;

    private readonly SoakPlan _plan;
    private readonly bool _heldFast;
    private readonly HeadlessHost _host;
    private readonly MatchControls _controls;
    private readonly MatchJournal _journal;
    private readonly SoakLog _log;
    private readonly MatchWatch _watch;
    private readonly PoolAudit _pools;
    private int _escaped;
    private double _signLandedAt;

    private SoakMatch(GameScenes content, int seed, TextWriter? trace, bool heldFast)
    {
        _plan = SoakPlan.Draw(seed);
        _heldFast = heldFast;
        trace?.WriteLine(_plan);
        GameStatics.ResetForTests();
        _host = new HeadlessHost(seed, SoakPlan.ScreenWidth, SoakPlan.ScreenHeight);
        _controls = new MatchControls(_host);
        _journal = new MatchJournal(_host.Runtime, trace);
        _log = new SoakLog(_journal.Note);
        _host.Runtime.Log.AddSink(_log);
        _watch = new MatchWatch(_host.Runtime, _journal);
        _pools = new PoolAudit(_host.Runtime);
        content.Register(_host.Runtime);
        _host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        _watch.HearDeathsAfterTheScene();
    }

    private double Now => _host.Runtime.Time.Time;

    /// <summary>
    /// Plays the match of <paramref name="seed"/> with the content given (built once per process and
    /// shared), writing its trace to <paramref name="trace"/> when one is given; with
    /// <paramref name="heldFast"/>, every fight is held at <see cref="HeldSpeed"/> to the match's end.
    /// </summary>
    public static SoakResult Play(GameScenes content, int seed, TextWriter? trace = null, bool heldFast = false)
    {
        ArgumentNullException.ThrowIfNull(content);
        var clock = Stopwatch.StartNew();
        try
        {
            return new SoakMatch(content, seed, trace, heldFast).Run(clock);
        }
        finally
        {
            GameStatics.ResetForTests();
        }
    }

    private SoakResult Run(Stopwatch clock)
    {
        bool hung = false;
        using (IEnumerator<int> script = Script().GetEnumerator())
        {
            while (script.MoveNext())
            {
                if (Now >= GameTimeCap)
                {
                    hung = true;
                    _journal.Note("hung: the cap of game time is reached");
                    break;
                }

                try
                {
                    _host.Step();
                    _watch.PruneEndMonitors();
                }
                catch (Exception e)
                {
                    _escaped++;
                    _journal.Note($"escaped a frame: {e.GetType().Name}: {e.Message}");
                    break;
                }
            }
        }

        bool ended = !hung && _escaped == 0 && _watch.SignLanded;
        List<string> leftActive = ended ? _pools.LeftActive(_watch) : new List<string>();
        string? lost = _watch.LostVictory;
        if (ended && lost is null && !_watch.WinnerPosed)
        {
            lost = string.Create(CultureInfo.InvariantCulture, $"{_watch.WinnerState} {PoseSeconds:0} s after the goal sign landed");
        }
        else if (ended && lost is null && _watch.PosedAt - _signLandedAt > PoseSeconds)
        {
            lost = string.Create(CultureInfo.InvariantCulture, $"{_watch.WinnerState} only {_watch.PosedAt - _signLandedAt:0.0} s after the goal sign landed");
        }

        foreach (string left in leftActive)
        {
            _journal.Note($"left active: {left}");
        }

        return new SoakResult(
            _plan.Seed,
            ended,
            hung,
            _log.Exceptions + _escaped,
            new Dictionary<string, int>(_log.Errors, StringComparer.Ordinal),
            new Dictionary<string, int>(_log.Warnings, StringComparer.Ordinal),
            leftActive,
            lost,
            _watch.PosedAt is double posed ? Math.Round(posed - _watch.EndedAt, 3) : null,
            Math.Round(Now, 3),
            clock.Elapsed.TotalSeconds,
            _journal.Signature);
    }

    /// <summary>The plan, a frame per element: each element asks for one frame to run.</summary>
    private IEnumerable<int> Script()
    {
        foreach (SoakRound round in _plan.Rounds)
        {
            bool restarted = false;
            double loaded = Now;
            foreach (PlanAction action in round.Opening)
            {
                while (Now - loaded < action.At)
                {
                    yield return 0;
                }

                foreach (int frame in Do(action, opening: true))
                {
                    yield return frame;
                }

                restarted = action.Kind == PlanActionKind.Restart;
                if (restarted)
                {
                    break;
                }
            }

            if (restarted)
            {
                continue;
            }

            while (!_watch.Fighting)
            {
                yield return 0;
            }

            double started = Now;
            foreach (int frame in HoldFast())
            {
                yield return frame;
            }

            foreach (PlanAction action in round.Fight)
            {
                while (!_watch.Ended && Now - started < action.At)
                {
                    yield return 0;
                }

                if (_watch.Ended)
                {
                    break;
                }

                if (_heldFast && action.Kind is PlanActionKind.Pause or PlanActionKind.SpeedUp or PlanActionKind.SlowDown)
                {
                    continue;
                }

                foreach (int frame in Do(action, opening: false))
                {
                    yield return frame;
                }

                restarted = action.Kind == PlanActionKind.Restart;
                if (restarted)
                {
                    break;
                }
            }

            if (!restarted)
            {
                break;
            }
        }

        foreach (int frame in SlowBack())
        {
            yield return frame;
        }

        foreach (int frame in Settle())
        {
            yield return frame;
        }
    }

    /// <summary>Held fast: + until the fight runs at <see cref="HeldSpeed"/> (or the match has ended meanwhile).</summary>
    private IEnumerable<int> HoldFast()
    {
        while (_heldFast && !_watch.Ended && _host.Runtime.Time.TimeScale < HeldSpeed - 0.05f)
        {
            foreach (int frame in Press("+"))
            {
                yield return frame;
            }
        }
    }

    /// <summary>Held fast: once the match has ended, - until the game runs at 1x again.</summary>
    private IEnumerable<int> SlowBack()
    {
        while (_heldFast && _host.Runtime.Time.TimeScale > 1.05f)
        {
            foreach (int frame in Press("-"))
            {
                yield return frame;
            }
        }
    }

    /// <summary>
    /// After the end: the goal sign lands, then at least <see cref="SettleSeconds"/> pass while the winner
    /// strikes its pose, the last projectiles arrive and the last animals cross, then the effects of the last deliveries go back.
    /// </summary>
    private IEnumerable<int> Settle()
    {
        while (!_watch.SignLanded)
        {
            yield return 0;
        }

        _journal.Note("goal sign landed");
        double landed = _signLandedAt = Now;
        while (Now - landed < SettleCapSeconds
            && (Now - landed < SettleSeconds || (_watch.LostVictory is null && !_watch.WinnerPosed && Now - landed < PoseSeconds) || _pools.ProjectileInFlight || _pools.CarrierUnderWay))
        {
            yield return 0;
        }

        double settled = Now, quietSince = Now;
        while (Now - quietSince < EffectSeconds && Now - settled < SettleCapSeconds)
        {
            yield return 0;
            if (_pools.AnythingNewOut())
            {
                quietSince = Now;
            }
        }
    }

    private IEnumerable<int> Do(PlanAction action, bool opening)
    {
        switch (action.Kind)
        {
            case PlanActionKind.Slot:
                _journal.Note($"plan: slot {action.Count + 1}");
                return _controls.Click(_controls.SlotRect(action.Count).Center);
            case PlanActionKind.Tap:
                Vector2 point = Reachable(action.Point, opening);
                _journal.Note(string.Create(CultureInfo.InvariantCulture, $"plan: tap at ({point.X:0},{point.Y:0})"));
                return _controls.Click(point);
            case PlanActionKind.Play:
                return Press("PLAY");
            case PlanActionKind.StartKey:
                _journal.Note("plan: X");
                return _controls.Tap(Key.X);
            case PlanActionKind.Pause:
                return Pause(action.Count);
            case PlanActionKind.SpeedUp:
            case PlanActionKind.SlowDown:
                return Speed(action.Kind == PlanActionKind.SpeedUp, action.Count);
            case PlanActionKind.Restart:
                return Restart();
            default:
                throw new ArgumentOutOfRangeException(nameof(action), action.Kind, "Unknown plan step.");
        }
    }

    private IEnumerable<int> Press(string label)
    {
        _journal.Note($"plan: {label}");
        return _controls.Click(_controls.ButtonRect(label).Center);
    }

    private IEnumerable<int> Pause(int frames)
    {
        foreach (int frame in Press("PAUSE"))
        {
            yield return frame;
        }

        for (int i = 0; i < frames; i++)
        {
            yield return 0;
        }

        foreach (int frame in Press("PAUSE"))
        {
            yield return frame;
        }
    }

    /// <summary>Presses + or - up to <paramref name="presses"/> times, keeping the speed between 0.5 and 3.</summary>
    private IEnumerable<int> Speed(bool up, int presses)
    {
        for (int i = 0; i < presses; i++)
        {
            float scale = _host.Runtime.Time.TimeScale;
            if (up ? scale > 2.95f : scale < 0.55f)
            {
                yield break;
            }

            foreach (int frame in Press(up ? "+" : "-"))
            {
                yield return frame;
            }
        }
    }

    private IEnumerable<int> Restart()
    {
        foreach (int frame in Press("RESTART"))
        {
            yield return frame;
        }

        // The scene was loaded again at the end of the click's last frame.
        _watch.Forget();
        _watch.HearDeathsAfterTheScene();
        _journal.Note("restarted");
    }

    /// <summary>
    /// A tap never lands on the control panel (MENU would leave the match), nor on a slot while
    /// players join (it would take a player out); such a tap is moved to the middle of the screen's height.
    /// </summary>
    private Vector2 Reachable(Vector2 point, bool opening)
    {
        bool blocked = Inside(_controls.PanelRect, point);
        for (int i = 0; opening && !blocked && i < 6; i++)
        {
            blocked = Inside(_controls.SlotRect(i), point);
        }

        return blocked ? new Vector2(point.X, SoakPlan.ScreenHeight * 0.5f) : point;
    }

    private static bool Inside(RectF rect, Vector2 p) =>
        p.X >= rect.X - 2f && p.X <= rect.XMax + 2f && p.Y >= rect.Y - 2f && p.Y <= rect.YMax + 2f;
}
