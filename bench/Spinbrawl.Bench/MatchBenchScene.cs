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
/// countdown has run and the fight is on.
/// </summary>
public static class MatchBenchScene
{
    public static void Load(HeadlessHost host, GameScenes content)
    {
        content.Register(host.Runtime);
        StartFight(host.Runtime);
    }

    /// <summary>Loads the gameplay scene into a runtime that has the game's scenes, joins all six and runs the countdown.</summary>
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
    }
}
