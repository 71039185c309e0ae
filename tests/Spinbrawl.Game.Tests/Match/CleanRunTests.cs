using System.Numerics;
using GameFramework.Components.Game;
using GameFramework.Components.PowerUps;
using GameFramework.Components.UI;
using GameFramework.Core.Audio;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// Whole matches in the real gameplay scene, played as a person would: players join through their slots,
/// W is pressed now and then, the arena is tapped so boxes drop (some straight onto others), and the
/// villain's trap gets collected, both of its ways. A match passes only when the engine log stayed free of
/// warnings and errors (every exception a callback throws is logged as an error) and, once it is over,
/// nothing pooled is left out but the characters, Pippet's tail, the goal sign and the boxes of the
/// projectiles that were still flying when the match ended (the animals under way at the end finish their
/// crossing first).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CleanRunTests : GameStaticsTest
{
    private const int TapEvery = 24;
    private const int StackAfter = 20;
    private const int DashEvery = 61;
    private const int MaxFightFrames = 60 * 400;

    private readonly Dictionary<GameAudioEvent, int> _sounds = new();
    private int _projectilesFlyingAtTheEnd = -1;

    [Theory]
    [InlineData(2, 4, 2.5f)]
    [InlineData(4, 6, 1f)]
    [InlineData(7, 3, 2.5f)]
    public void ASeededMatchRunsCleanFromTheFirstJoinToTheGoalSign(int seed, int players, float speed)
    {
        var match = new MatchDriver(seed);
        EventBus.Subscribe<AudioEvent>(e => _sounds[e.Type] = Heard(e.Type) + 1);
        EventBus.Subscribe<MatchEndedEvent>(_ => _projectilesFlyingAtTheEnd = match.Active<PowerUpSpawnProjectile>().Count);

        match.Host.Step(2);
        for (int slot = 0; slot < players; slot++)
        {
            match.ClickSlot(slot);
        }

        match.PressKey(Key.X);
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        GameFlowController flow = match.Runtime.Objects.FindFirst<GameFlowController>()!;
        while (match.Runtime.Time.TimeScale < speed - 0.01f)
        {
            flow.SpeedUp();
        }

        (int taps, int stacked) = Fight(match, new Random(seed));

        Assert.True(match.Winners.Count == 1, $"no single winner after {MaxFightFrames} frames of fighting");
        Assert.True(match.Host.StepUntil(() => GoalSignDown(match), 60 * 20), "the winner never posed under a landed goal sign");
        match.Host.StepSeconds(3f);
        Assert.True(match.Host.StepUntil(() => match.Active<PowerUpCarrier>().Count == 0, 60 * 20), "the animals under way at the end never crossed");

        Assert.Empty(match.Complaints.Select(e => $"frame {e.Frame}, {e.Level}: {e.Message}"));
        Assert.True(Heard(GameAudioEvent.SpinDashAttackA) > 0, "nobody dashed");
        Assert.True(taps > 0 && stacked > 0, $"{taps} taps, {stacked} boxes landed on boxes");
        Assert.True(Heard(GameAudioEvent.Pinchos) > 0, "no villain trap threw its collector up");
        Assert.True(Heard(GameAudioEvent.HitMissile) > 0, "no villain missile flew");
        AssertNothingLeftOut(match);
    }

    /// <summary>Taps, stacked taps and W presses until one character is left; returns the taps and the boxes seen armed in the air.</summary>
    private static (int Taps, int Stacked) Fight(MatchDriver match, Random random)
    {
        RectF inner = ArenaLayout.Match.Inner;
        var airborne = new HashSet<PowerUpMonitor>();
        var monitors = new List<PowerUpMonitor>();
        int taps = 0, stacked = 0, stackFrame = -1;
        Vector2 stackPoint = default;
        for (int frame = 1; frame <= MaxFightFrames && match.Winners.Count == 0; frame++)
        {
            if (frame % TapEvery == 0)
            {
                // Low in the arena, clear of the control panel in the top right.
                Vector2 point = new(inner.X + 1f + (random.NextSingle() * (inner.Width - 2f)), inner.Y + 3f + (random.NextSingle() * inner.Height * 0.45f));
                match.TapArena(point);
                taps++;
                if (frame % (TapEvery * 4) == 0)
                {
                    (stackPoint, stackFrame) = (point + new Vector2(0f, 1.5f), frame + StackAfter);
                }
            }
            else if (frame == stackFrame)
            {
                match.TapArena(stackPoint);
                taps++;
            }
            else if (frame % DashEvery == 0)
            {
                match.PressKey(Key.W);
            }
            else
            {
                match.Host.Step();
            }

            monitors.Clear();
            match.Runtime.Objects.FindAll(monitors);
            foreach (PowerUpMonitor m in monitors)
            {
                if (m.CurrentState == PowerUpMonitor.State.ArmedInAir && airborne.Add(m))
                {
                    stacked++;
                }
            }

            airborne.RemoveWhere(m => !m.SceneObject.ActiveSelf || m.CurrentState != PowerUpMonitor.State.ArmedInAir);
        }

        return (taps, stacked);
    }

    private void AssertNothingLeftOut(MatchDriver match)
    {
        var left = match.OutOfTheirPools().GroupBy(p => p.PoolType).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(match.Characters().Count, left.GetValueOrDefault(PoolType.Character)?.Count ?? 0);
        Assert.Single(left.GetValueOrDefault(PoolType.GoalSign) ?? new List<PooledObject>());
        foreach (PooledObject tail in left.GetValueOrDefault(PoolType.PippetTail) ?? new List<PooledObject>())
        {
            Assert.Equal(PoolType.Character, tail.Transform.Parent?.SceneObject.GetComponent<PooledObject>()?.PoolType);
        }

        int lateBoxes = left.GetValueOrDefault(PoolType.PowerUpMonitor)?.Count ?? 0;
        Assert.True(lateBoxes <= _projectilesFlyingAtTheEnd, $"{lateBoxes} boxes on the field, {_projectilesFlyingAtTheEnd} projectiles were flying at the end");
        PoolType[] allowed = { PoolType.Character, PoolType.GoalSign, PoolType.PippetTail, PoolType.PowerUpMonitor };
        Assert.Empty(left.Where(kv => !allowed.Contains(kv.Key)).Select(kv => $"{kv.Value.Count} x {kv.Key}"));
    }

    private static bool GoalSignDown(MatchDriver match)
    {
        List<GoalSignPresenter> signs = match.Active<GoalSignPresenter>();
        return signs.Count == 1 && signs[0].HasLanded &&
            match.Characters().Any(c => c.GetStateMachine()!.CurrentState is CharacterVictoryPoseState);
    }

    private int Heard(GameAudioEvent type) => _sounds.GetValueOrDefault(type);
}
