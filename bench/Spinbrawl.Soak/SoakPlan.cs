using System.Numerics;
using System.Text;

namespace Spinbrawl.Soak;

/// <summary>
/// What the players do in one soak match, drawn from its seed alone, so a seed always plays the same
/// match. Each round joins two to six players through the slot buttons (now and then one more, taken
/// out again), maybe taps the arena, and starts the countdown with PLAY, with X or by letting the
/// opening banner run out; the fight then gets taps (every tap drops a box of a random kind), pauses,
/// speed changes and stray PLAY and X presses. About one round in eight restarts the match, after which a new round is played; the
/// last round always plays to its end.
/// </summary>
public sealed record SoakPlan(int Seed, IReadOnlyList<SoakRound> Rounds)
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    private const int Slots = 6;
    private const int MaxRounds = 3;

    public static SoakPlan Draw(int seed)
    {
        var random = new Random(seed);
        var rounds = new List<SoakRound>();
        while (true)
        {
            bool restart = rounds.Count < MaxRounds - 1 && random.NextDouble() < 0.125;
            rounds.Add(DrawRound(random, restart));
            if (!restart)
            {
                return new SoakPlan(seed, rounds);
            }
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder().Append("plan of seed ").Append(Seed).Append(':');
        for (int r = 0; r < Rounds.Count; r++)
        {
            text.Append("\n  round ").Append(r + 1).Append(" opening: ").AppendJoin(", ", Rounds[r].Opening);
            text.Append("\n  round ").Append(r + 1).Append(" fight: ").AppendJoin(", ", Rounds[r].Fight);
        }

        return text.ToString();
    }

    private static SoakRound DrawRound(Random random, bool restart)
    {
        // The opening: every click well inside the ten seconds the banner gives for joining.
        var opening = new List<PlanAction>();
        int players = random.Next(2, Slots + 1);
        bool takeOut = players < Slots && random.NextDouble() < 0.25;
        int[] order = Enumerable.Range(0, Slots).OrderBy(_ => random.Next()).ToArray();
        float at = 0.05f + (random.NextSingle() * 0.5f);
        int clicks = takeOut ? players + 1 : players;
        for (int i = 0; i < clicks; i++)
        {
            opening.Add(new PlanAction(at, PlanActionKind.Slot, order[i]));
            at += 0.05f + (random.NextSingle() * 0.6f);
        }

        if (takeOut)
        {
            opening.Add(new PlanAction(at, PlanActionKind.Slot, order[random.Next(clicks)]));
            at += 0.05f + (random.NextSingle() * 0.6f);
        }

        int earlyTaps = random.NextDouble() < 0.3 ? random.Next(1, 4) : 0;
        for (int i = 0; i < earlyTaps; i++)
        {
            opening.Add(new PlanAction(at, PlanActionKind.Tap, 0, Point(random)));
            at += 0.05f + (random.NextSingle() * 0.5f);
        }

        bool restartEarly = restart && random.NextDouble() < 0.25;
        if (restartEarly)
        {
            opening.Add(new PlanAction(at + (random.NextSingle() * 2f), PlanActionKind.Restart));
            return new SoakRound(opening, Array.Empty<PlanAction>());
        }

        double start = random.NextDouble();
        if (start < 0.4)
        {
            opening.Add(new PlanAction(at + (random.NextSingle() * 2f), PlanActionKind.Play));
        }
        else if (start < 0.7)
        {
            opening.Add(new PlanAction(at + (random.NextSingle() * 2f), PlanActionKind.StartKey));
        }

        // The fight, in time order: taps over its first four minutes (a fight lasts about three), now
        // and then in a quick burst, and the other presses within its first minute and a half.
        var fight = new List<PlanAction>();
        int taps = random.Next(0, 31);
        for (int i = 0; i < taps; i++)
        {
            fight.Add(new PlanAction(random.NextSingle() * 240f, PlanActionKind.Tap, 0, Point(random)));
        }

        if (random.NextDouble() < 0.3)
        {
            float burst = FightTime(random);
            for (int i = random.Next(3, 9); i > 0; i--)
            {
                fight.Add(new PlanAction(burst, PlanActionKind.Tap, 0, Point(random)));
                burst += 0.05f + (random.NextSingle() * 0.2f);
            }
        }

        if (random.NextDouble() < 0.5)
        {
            int pauses = random.Next(1, 3);
            for (int i = 0; i < pauses; i++)
            {
                fight.Add(new PlanAction(FightTime(random), PlanActionKind.Pause, random.Next(5, 181)));
            }
        }

        if (random.NextDouble() < 0.5)
        {
            int changes = random.Next(1, 4);
            for (int i = 0; i < changes; i++)
            {
                PlanActionKind kind = random.NextDouble() < 0.5 ? PlanActionKind.SpeedUp : PlanActionKind.SlowDown;
                fight.Add(new PlanAction(FightTime(random), kind, random.Next(1, 11)));
            }
        }

        if (random.NextDouble() < 0.2)
        {
            fight.Add(new PlanAction(FightTime(random), PlanActionKind.Play));
        }

        if (random.NextDouble() < 0.2)
        {
            fight.Add(new PlanAction(FightTime(random), PlanActionKind.StartKey));
        }

        if (restart)
        {
            fight.Add(new PlanAction(random.NextSingle() * 45f, PlanActionKind.Restart));
        }

        fight.Sort((a, b) => a.At.CompareTo(b.At));
        return new SoakRound(opening, fight);
    }

    private static float FightTime(Random random) => random.NextSingle() * 90f;

    private static Vector2 Point(Random random) =>
        new(random.NextSingle() * ScreenWidth, random.NextSingle() * ScreenHeight);
}
