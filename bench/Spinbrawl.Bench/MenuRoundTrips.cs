using System.Globalization;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Components.CutScenes;
using GameFramework.Components.UI;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Bench;

/// <summary>
/// The managed heap over repeated trips from the main menu into a match and back: boot, intro, menu, then
/// each trip starts the match, joins two players, fights for two seconds and returns through MENU. After each
/// trip a full collection is forced and the live heap printed; a heap that keeps growing from trip to trip
/// means a load leaves something behind that a later load does not give back.
/// </summary>
public static class MenuRoundTrips
{
    public const string Name = "roundtrips";

    public static void Run(GameScenes content, int trips)
    {
        EventBus.Clear();
        var host = new HeadlessHost();
        content.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Boot);
        host.Step();
        host.Runtime.Objects.FindFirst<IntroController>()!.LoadMainMenu();
        host.Step(60);
        Console.WriteLine($"{"trip",-6} {"live heap (KB)",16} {"change (KB)",12}");
        long first = Heap();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"menu",-6} {first / 1024,16}"));

        long previous = first;
        bool fighting = false;
        for (int trip = 1; trip <= trips; trip++)
        {
            host.Runtime.Objects.FindFirst<MenuFlowController>()!.StartMatch();
            Until(host, () => host.Runtime.Scenes.ActiveScene.Name == GameScenes.Gameplay, "the match never loaded");
            host.Step(2);
            PlayerJoinSpawner desk = host.Runtime.Objects.FindFirst<PlayerJoinSpawner>()!;
            desk.JoinPlayer(0);
            desk.JoinPlayer(1);
            fighting = false;
            EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
            host.Runtime.Objects.FindFirst<MatchCountdownUI>()!.PlayCountdown();
            Until(host, () => fighting, "the fight never started");
            host.Step(120);
            host.Runtime.Objects.FindFirst<GameFlowController>()!.BackToMainMenu();
            Until(host, () => host.Runtime.Scenes.ActiveScene.Name == GameScenes.MainMenu, "the menu never loaded");
            host.Step(60);

            long heap = Heap();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{trip,-6} {heap / 1024,16} {(heap - previous) / 1024,12:+0;-0;0}"));
            previous = heap;
        }
    }

    private static void Until(HeadlessHost host, Func<bool> condition, string failure)
    {
        if (!host.StepUntil(condition, 60 * 10))
        {
            throw new InvalidOperationException(failure);
        }
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
