using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Game;
using GameFramework.Components.PowerUps;
using GameFramework.Core;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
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
/// </summary>
public sealed class SoakMatch
{
    /// <summary>A match still running after this much game time has hung.</summary>
    public const double GameTimeCap = 15 * 60;

    /// <summary>Game time that always passes after the goal sign lands before the result is looked at.</summary>
    public const double SettleSeconds = 3;

    /// <summary>
    /// The winner strikes its victory pose within this much game time of the goal sign landing, or it has
    /// lost its victory. (Its bounces are elastic; at a high game speed the landings it counts come late.)
    /// </summary>
    public const double PoseSeconds = 60;

    /// <summary>
    /// Game time without anything new taken from a pool that ends the wait for the effects of the last
    /// deliveries (bursts, rising icons) to go back.
    /// </summary>
    public const double EffectSeconds = 2;

    private readonly SoakPlan _plan;
    private readonly HeadlessHost _host;
    private readonly MatchControls _controls;
    private readonly TextWriter? _trace;
    private readonly SoakLog _log;
    private ulong _signature = 14695981039346656037UL;
    private int _notes;

    // What the bus has told of the scene loaded now.
    private bool _fighting;
    private bool _ended;
    private bool _signRequested;
    private ICharacterIdentity? _winner;
    private string? _lostVictory;
    private GoalSignPresenter? _sign;
    private int _escaped;

    /// <summary>The monitors on the field when the match ended that have not burst since; a box delivered after the end may stay.</summary>
    private readonly HashSet<PowerUpMonitor> _endMonitors = new();
    private readonly List<PowerUpMonitor> _scratchMonitors = new();
    private readonly List<PowerUpSpawnProjectile> _scratchProjectiles = new();
    private readonly List<PooledObject> _scratchPooled = new();
    private readonly HashSet<PooledObject> _outBefore = new();

    private SoakMatch(GameScenes content, int seed, TextWriter? trace)
    {
        _plan = SoakPlan.Draw(seed);
        _trace = trace;
        GameStatics.ResetForTests();
        _host = new HeadlessHost(seed, SoakPlan.ScreenWidth, SoakPlan.ScreenHeight);
        _controls = new MatchControls(_host);
        _log = new SoakLog(Note);
        _host.Runtime.Log.AddSink(_log);
        Listen();
        content.Register(_host.Runtime);
        _host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
    }

    private GameRuntime Runtime => _host.Runtime;

    private double Now => Runtime.Time.Time;

    /// <summary>
    /// Plays the match of <paramref name="seed"/> with the content given (built once per process and
    /// shared), writing its trace to <paramref name="trace"/> when one is given.
    /// </summary>
    public static SoakResult Play(GameScenes content, int seed, TextWriter? trace = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        var clock = Stopwatch.StartNew();
        var match = new SoakMatch(content, seed, trace);
        try
        {
            return match.Run(clock);
        }
        finally
        {
            GameStatics.ResetForTests();
        }
    }

    private SoakResult Run(Stopwatch clock)
    {
        if (_trace is not null)
        {
            _trace.WriteLine(_plan);
        }

        bool hung = false;
        using (IEnumerator<int> script = Script().GetEnumerator())
        {
            while (script.MoveNext())
            {
                if (Now >= GameTimeCap)
                {
                    hung = true;
                    Note("hung: the cap of game time is reached");
                    break;
                }

                try
                {
                    _host.Step();
                }
                catch (Exception e)
                {
                    _escaped++;
                    Note($"escaped a frame: {e.GetType().Name}: {e.Message}");
                    break;
                }
            }
        }

        bool ended = !hung && _escaped == 0 && _sign is { HasLanded: true };
        var leftActive = new List<string>();
        string? lost = _lostVictory;
        if (ended)
        {
            leftActive = LeftActive();
            lost ??= WinnerPose();
        }

        foreach (string left in leftActive)
        {
            Note($"left active: {left}");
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
            Math.Round(Now, 3),
            clock.Elapsed.TotalSeconds,
            string.Create(CultureInfo.InvariantCulture, $"{_signature:x16}/{_notes}"));
    }

    /// <summary>The plan, a frame per element: each element asks for one frame to run.</summary>
    private IEnumerable<int> Script()
    {
        for (int r = 0; r < _plan.Rounds.Count; r++)
        {
            SoakRound round = _plan.Rounds[r];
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

                if (action.Kind == PlanActionKind.Restart)
                {
                    restarted = true;
                    break;
                }
            }

            if (restarted)
            {
                continue;
            }

            while (!_fighting)
            {
                yield return 0;
            }

            double started = Now;
            foreach (PlanAction action in round.Fight)
            {
                while (!_ended && Now - started < action.At)
                {
                    yield return 0;
                }

                if (_ended)
                {
                    break;
                }

                foreach (int frame in Do(action, opening: false))
                {
                    yield return frame;
                }

                if (action.Kind == PlanActionKind.Restart)
                {
                    restarted = true;
                    break;
                }
            }

            if (!restarted)
            {
                break;
            }
        }

        while (_sign is not { HasLanded: true })
        {
            if (_signRequested && _sign is null)
            {
                _sign = Runtime.Objects.FindFirst<GoalSignPresenter>();
            }

            yield return 0;
            PruneEndMonitors();
        }

        Note("goal sign landed");
        double landed = Now;
        while (Now - landed < PoseSeconds && (Now - landed < SettleSeconds || !Settled()))
        {
            yield return 0;
            PruneEndMonitors();
        }

        // The last deliveries' bursts and rising icons go back on their own: wait until nothing new has
        // come out of a pool for a while.
        double settled = Now, quietSince = Now;
        while (Now - quietSince < EffectSeconds && Now - settled < PoseSeconds)
        {
            yield return 0;
            PruneEndMonitors();
            if (AnythingNewOut())
            {
                quietSince = Now;
            }
        }
    }

    /// <summary>True when a pooled object is out now that was not out at the last look.</summary>
    private bool AnythingNewOut()
    {
        _scratchPooled.Clear();
        Runtime.Objects.FindAll(_scratchPooled);
        bool fresh = false;
        foreach (PooledObject p in _scratchPooled)
        {
            fresh |= !_outBefore.Contains(p);
        }

        _outBefore.Clear();
        _outBefore.UnionWith(_scratchPooled);
        return fresh;
    }

    /// <summary>The winner posed (or lost its victory) and no projectile is still on its way.</summary>
    private bool Settled()
    {
        if (_lostVictory is null && (_winner is null || Bootstrapper(_winner)?.GetStateMachine()?.CurrentState is not CharacterVictoryPoseState))
        {
            return false;
        }

        _scratchProjectiles.Clear();
        Runtime.Objects.FindAll(_scratchProjectiles);
        return _scratchProjectiles.Count == 0;
    }

    /// <summary>Forgets the monitors of the fight that have burst since the end.</summary>
    private void PruneEndMonitors() => _endMonitors.RemoveWhere(m => !m.SceneObject.ActiveInHierarchy);

    private IEnumerable<int> Do(PlanAction action, bool opening)
    {
        switch (action.Kind)
        {
            case PlanActionKind.Slot:
                Note($"plan: slot {action.Count + 1}");
                return _controls.Click(_controls.SlotRect(action.Count).Center);
            case PlanActionKind.Tap:
                Vector2 point = Reachable(action.Point, opening);
                Note(string.Create(CultureInfo.InvariantCulture, $"plan: tap at ({point.X:0},{point.Y:0})"));
                return _controls.Click(point);
            case PlanActionKind.Play:
                return Press("PLAY");
            case PlanActionKind.StartKey:
                Note("plan: X");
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
        Note($"plan: {label}");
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
            float scale = Runtime.Time.TimeScale;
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
        _fighting = false;
        _ended = false;
        _signRequested = false;
        _winner = null;
        _lostVictory = null;
        _sign = null;
        _endMonitors.Clear();
        Note("restarted");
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

    private void Listen()
    {
        EventBus.Subscribe<MatchCountdownStartedEvent>(_ => Note("countdown started"));
        EventBus.Subscribe<MatchStartedEvent>(_ =>
        {
            _fighting = true;
            Note("fight started");
        });
        EventBus.Subscribe<CharacterSpawnedEvent>(e => Follow(e.Identity));
        EventBus.Subscribe<CharacterDespawnedEvent>(e => Note($"{NameOf(e.Identity)} taken out"));
        EventBus.Subscribe<CharacterDiedEvent>(e => Note($"{NameOf(e.Identity)} died"));
        EventBus.Subscribe<TeleportSwapEvent>(e => Note(string.Create(CultureInfo.InvariantCulture, $"teleport swap {e.A.Position} <-> {e.B.Position}")));
        EventBus.Subscribe<MatchEndedEvent>(e =>
        {
            _ended = true;
            _winner ??= e.Winner;
            _scratchMonitors.Clear();
            Runtime.Objects.FindAll(_scratchMonitors);
            _endMonitors.UnionWith(_scratchMonitors);
            Note($"match ended, winner {NameOf(e.Winner)}");
        });
        EventBus.Subscribe<GoalSignRequestedEvent>(_ =>
        {
            _signRequested = true;
            Note("goal sign requested");
        });
    }

    /// <summary>Hears the state changes of a character just placed; its machine is new at every spawn.</summary>
    private void Follow(ICharacterIdentity identity)
    {
        string name = NameOf(identity);
        Note($"{name} joined");
        CharacterStateMachine? machine = Bootstrapper(identity)?.GetStateMachine();
        if (machine is null)
        {
            return;
        }

        bool won = false;
        machine.OnStateChanged += state =>
        {
            Note($"{name} -> {state.GetType().Name}");
            if (!ReferenceEquals(identity, _winner))
            {
                return;
            }

            if (state is CharacterWinState)
            {
                won = true;
            }
            else if (won && state is not CharacterVictoryPoseState && _lostVictory is null)
            {
                _lostVictory = $"{name} went from its victory to {state.GetType().Name}";
                Note(_lostVictory);
            }
        };
    }

    /// <summary>Null when the winner stands in its victory pose, else what went wrong.</summary>
    private string? WinnerPose()
    {
        if (_winner is null)
        {
            return "the goal sign landed without a winner";
        }

        ICharacterState? state = Bootstrapper(_winner)?.GetStateMachine()?.CurrentState;
        return state is CharacterVictoryPoseState ? null : $"{NameOf(_winner)} still in {state?.GetType().Name ?? "no state"} {PoseSeconds:0} s after the goal sign landed";
    }

    /// <summary>
    /// The pooled objects out once the result has settled that should be back: all but the characters,
    /// the goal sign, one accessory per character that carries one, and the boxes delivered after the end.
    /// </summary>
    private List<string> LeftActive()
    {
        var pooled = new List<PooledObject>();
        Runtime.Objects.FindAll(pooled);
        var allowed = new Dictionary<PoolType, int>();
        foreach (PooledObject p in pooled)
        {
            if (p.PoolType == PoolType.Character && p.GetComponent<CharacterBootstrapper>()?.CharacterData is { AccessoryPool: not PoolType.None } data)
            {
                allowed[data.AccessoryPool] = allowed.GetValueOrDefault(data.AccessoryPool) + 1;
            }
        }

        var left = new List<string>();
        foreach (PooledObject p in pooled)
        {
            bool stays = p.PoolType is PoolType.Character or PoolType.GoalSign
                || (p.PoolType == PoolType.PowerUpMonitor && !_endMonitors.Contains(p.GetComponent<PowerUpMonitor>()!));
            if (!stays && allowed.TryGetValue(p.PoolType, out int n) && n > 0)
            {
                allowed[p.PoolType] = n - 1;
                stays = true;
            }

            if (!stays)
            {
                left.Add(string.Create(CultureInfo.InvariantCulture, $"{p.PoolType} '{p.SceneObject.Name}' at {p.Transform.Position}"));
            }
        }

        return left;
    }

    private static CharacterBootstrapper? Bootstrapper(ICharacterIdentity identity) =>
        (identity as Component)?.SceneObject.GetComponent<CharacterBootstrapper>();

    private static string NameOf(ICharacterIdentity identity) => identity.DisplayName;

    /// <summary>Adds a line to the match's signature and, when tracing, writes it.</summary>
    private void Note(string text)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"f{Runtime.Time.FrameCount,6} {Now,8:0.000}s {text}");
        foreach (char c in line)
        {
            _signature = (_signature ^ c) * 1099511628211UL;
        }

        _notes++;
        _trace?.WriteLine(line);
    }
}
