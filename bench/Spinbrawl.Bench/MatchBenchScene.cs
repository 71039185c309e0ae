using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Components.UI;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Bench;

/// <summary>
/// The real gameplay scene with all six kinds joined through the join desk, measured once the
/// countdown has run and the fight has gone on for <see cref="FightWarmUpFrames"/>: by then monitors
/// have burst, icons risen, voices played and characters been stunned, so the pooled copies have each
/// been shown once (animators bound, routines made) and what is measured is a steady match.
/// </summary>
public static class MatchBenchScene
{
    public const int FightWarmUpFrames = 60 * 30;

    public static void Load(HeadlessHost host, GameScenes content)
    {
        // Each run has a fresh runtime; the bus is the process's, so the last run's hearers go first.
        EventBus.Clear();
        content.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        host.Step();

        PlayerJoinSpawner desk = host.Runtime.Objects.FindFirst<PlayerJoinSpawner>()!;
        for (int slot = 0; slot < desk.slots.Length; slot++)
        {
            desk.JoinPlayer(slot);
        }

        bool fighting = false;
        EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
        host.Runtime.Objects.FindFirst<MatchCountdownUI>()!.PlayCountdown();
        if (!host.StepUntil(() => fighting, 60 * 10))
        {
            throw new InvalidOperationException("The countdown never started the fight.");
        }

        host.Step(FightWarmUpFrames);
    }
}
