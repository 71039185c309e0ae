using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Soak;

namespace Spinbrawl.Bench;

/// <summary>
/// <c>fallout</c>: what a long fight costs once bodies have left the arena. Six characters join the real
/// scene through their slots and PLAY starts the fight; one is killed at once and falls for ever, three
/// boxes are dropped outside the arena (under the floor, beside a wall, below the floor's underside; each
/// goes back to its pool once it has fallen below the death zone, and may come out again) and the five
/// others are given so much health that nobody wins. Prints the wall time per frame, the physics substeps
/// per fixed step and what is out of the pools, over the first minute of game time and over the fifth.
/// </summary>
public static class FalloutCommand
{
    public const string Verb = "fallout";

    private const int MinuteFrames = 60 * 60;

    /// <summary>Plays the fight twice, the first time only to have every path compiled, and prints the second.</summary>
    public static int Run()
    {
        var content = new GameScenes(new ContentLibrary());
        return Fight(content, print: false) == 0 ? Fight(content, print: true) : 1;
    }

    private static int Fight(GameScenes content, bool print)
    {
        EventBus.Clear();
        var host = new HeadlessHost(1);
        content.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        var controls = new MatchControls(host);
        host.Step(2);
        for (int slot = 0; slot < 6; slot++)
        {
            controls.Run(controls.Click(controls.SlotRect(slot).Center));
        }

        bool fighting = false;
        EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
        controls.Run(controls.Click(controls.ButtonRect("PLAY").Center));
        if (!host.StepUntil(() => fighting, 60 * 10))
        {
            Console.Error.WriteLine("The fight never started.");
            return 1;
        }

        var characters = new List<CharacterBootstrapper>();
        host.Runtime.Objects.FindAll(characters);
        CharacterBootstrapper corpse = characters[0];
        corpse.GetComponent<CharacterCombatReceiver>()!.ReceiveHit(new HitContext(1000, 0f, Vector2.Zero, 1f));
        foreach (CharacterBootstrapper c in characters.Skip(1))
        {
            c.GetComponent<CharacterHealthSystem>()!.Initialize(1_000_000);
        }

        PoolSystem pool = host.Runtime.Scenes.ActiveScene.FindRoot(MatchSystems.RootName)!.GetComponent<PoolSystem>()!;
        var boxes = new[] { new Vector2(0f, -7.5f), new Vector2(17.5f, 0f), new Vector2(-5f, -9.6f) }
            .Select(p => DropBox(pool, p)).ToList();

        (double firstMs, double firstSubsteps) = Measure(host);
        string firstOut = OutOfPools(host);
        host.Step(MinuteFrames * 3);
        (double fifthMs, double fifthSubsteps) = Measure(host);
        string fifthOut = OutOfPools(host);

        if (!print)
        {
            return 0;
        }

        CultureInfo culture = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(culture, $"six characters, one dead, three boxes dropped outside the arena; game time {host.Runtime.Time.Time:0} s"));
        Console.WriteLine(string.Create(culture, $"  first minute  {firstMs:0.000} ms/frame  {firstSubsteps:0.00} substeps/step  out of pools at its end: {firstOut}"));
        Console.WriteLine(string.Create(culture, $"  fifth minute  {fifthMs:0.000} ms/frame  {fifthSubsteps:0.00} substeps/step  out of pools at its end: {fifthOut}"));
        Console.WriteLine(string.Create(culture, $"  corpse at {corpse.Transform.Position}, boxes at {string.Join(", ", boxes.Select(b => b.Transform.Position))}"));
        Console.WriteLine(string.Create(culture, $"  alive {characters.Count(c => !c.GetComponent<CharacterHealthSystem>()!.IsDead)}, boxes active {boxes.Count(b => b.ActiveSelf)}"));
        foreach (CharacterBootstrapper c in characters)
        {
            Console.WriteLine(string.Create(culture, $"  {c.CharacterData?.Type} {c.GetStateMachine()?.CurrentState?.GetType().Name} at {c.Transform.Position} active {c.SceneObject.ActiveInHierarchy}"));
        }

        return 0;
    }

    /// <summary>How many objects of each pool kind are out now.</summary>
    private static string OutOfPools(HeadlessHost host)
    {
        var pooled = new List<PooledObject>();
        host.Runtime.Objects.FindAll(pooled);
        return string.Join(", ", pooled.GroupBy(p => p.PoolType).OrderBy(g => g.Key).Select(g => $"{g.Key} {g.Count()}"));
    }

    private static SceneObject DropBox(PoolSystem pool, Vector2 position)
    {
        SceneObject box = pool.Get(PoolType.PowerUpMonitor)!;
        box.GetComponent<PowerUpMonitor>()!.Initialize(PowerUpType.Flame);
        box.Transform.Position = position;
        box.SetActive(true);
        return box;
    }

    /// <summary>
    /// Wall time per frame, the median over the minute's sixty seconds (steady on a busy machine), and
    /// substeps per fixed step over one minute of frames.
    /// </summary>
    private static (double MsPerFrame, double SubstepsPerStep) Measure(HeadlessHost host)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long substeps = host.Runtime.Physics.TotalSubstepCount;
        double fixedTime = host.Runtime.Time.FixedTime;
        var seconds = new double[60];
        for (int i = 0; i < seconds.Length; i++)
        {
            var clock = Stopwatch.StartNew();
            host.Step(MinuteFrames / seconds.Length);
            seconds[i] = clock.Elapsed.TotalMilliseconds / (MinuteFrames / seconds.Length);
        }

        Array.Sort(seconds);
        double steps = Math.Round((host.Runtime.Time.FixedTime - fixedTime) / host.Runtime.Time.FixedDeltaTime);
        return ((seconds[29] + seconds[30]) * 0.5, (host.Runtime.Physics.TotalSubstepCount - substeps) / steps);
    }
}
