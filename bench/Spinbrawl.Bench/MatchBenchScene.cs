using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Components.UI;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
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
        content.Register(host.Runtime);
        StartFight(host.Runtime);
    }

    /// <summary>
    /// Loads the gameplay scene into a runtime that has the game's scenes, joins all six, runs the
    /// countdown and the first half minute of the fight (as fast as the runtime lets it).
    /// </summary>
    public static void StartFight(GameRuntime runtime)
    {
        // Each run has a fresh runtime; the bus is the process's, so the last run's hearers go first.
        EventBus.Clear();
        runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        runtime.RunFrame(HeadlessHost.DefaultFrame);

        PlayerJoinSpawner desk = runtime.Objects.FindFirst<PlayerJoinSpawner>()!;
        for (int slot = 0; slot < desk.slots.Length; slot++)
        {
            desk.JoinPlayer(slot);
        }

        bool fighting = false;
        EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
        runtime.Objects.FindFirst<MatchCountdownUI>()!.PlayCountdown();
        for (int frame = 0; !fighting; frame++)
        {
            if (frame == 60 * 10)
            {
                throw new InvalidOperationException("The countdown never started the fight.");
            }

            runtime.RunFrame(HeadlessHost.DefaultFrame);
        }

        for (int frame = 0; frame < FightWarmUpFrames; frame++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrame);
        }
    }
}
