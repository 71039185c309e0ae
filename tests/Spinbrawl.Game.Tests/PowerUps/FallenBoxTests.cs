using System.Numerics;
using GameFramework.Components.Game;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Game.Tests.Match;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// Boxes tapped where they cannot stay, in the real match scene: once below the death zone they are back
/// in their pool, quietly, while a box in the arena lands and waits as before.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FallenBoxTests : GameStaticsTest
{
    public static TheoryData<string> Places => new() { "floor", "wall", "slot" };

    [Theory]
    [MemberData(nameof(Places))]
    public void ABoxTappedOutOfTheArenaGoesBackToItsPoolOnceBelowTheDeathZoneAndOneInTheArenaStays(string place)
    {
        var match = new MatchDriver(3);
        using var sounds = new Heard<AudioEvent>();
        match.Host.Step(2);
        float limit = match.Runtime.Objects.FindFirst<DeathZone>()!.Bottom;
        Assert.True(limit < ArenaLayout.Match.Floor.Y, "the death zone lies under the floor");

        match.TapArena(new Vector2(-4f, ArenaLayout.Match.Inner.Y + 3f));
        PowerUpMonitor inArena = Assert.Single(match.Active<PowerUpMonitor>());
        PowerUpMonitor lost = Drop(match, place);
        Assert.NotSame(inArena, lost);

        // Until it is under the zone it falls as any box does.
        float lowest = float.MaxValue;
        while (lost.SceneObject.ActiveSelf)
        {
            lowest = MathF.Min(lowest, lost.Transform.Position.Y);
            Assert.True(match.Runtime.Time.Time < 6f, $"the box is still out at {lost.Transform.Position}");
            match.Host.Step();
        }

        Assert.InRange(lowest, limit - 1f, limit);
        Assert.Same(MonitorHolder(match), lost.Transform.Parent);
        Assert.DoesNotContain(sounds.Events, s => s.Type == GameAudioEvent.Destroy);
        Assert.DoesNotContain(match.Active<PooledObject>(), p => p.PoolType == PoolType.Explosion);

        // The box in the arena lies armed on the floor and waits there (the zone banner still holds, so no match can end).
        match.Host.StepSeconds(8f - (float)match.Runtime.Time.Time);
        Assert.True(inArena.SceneObject.ActiveSelf);
        Assert.Equal(PowerUpMonitor.State.ArmedInGround, inArena.CurrentState);
        Assert.InRange(inArena.Transform.Position.Y, ArenaLayout.Match.Inner.Y, ArenaLayout.Match.Inner.Y + (2f * PowerUpTemplates.MonitorHalfSize));
    }

    [Fact]
    public void ABoxThatFellOutAndWentBackComesOutAgainLikeANewOne()
    {
        var match = new MatchDriver(3);
        match.Host.Step(2);
        PowerUpMonitor box = Drop(match, "floor");
        Assert.True(match.Host.StepUntil(() => !box.SceneObject.ActiveSelf, 60 * 10));

        // The pool hands the parked box out again: a tap in the arena drops it, and it lands armed.
        for (int tap = 0; !box.SceneObject.ActiveSelf; tap++)
        {
            Assert.True(tap < 8, "the pool never handed the fallen box out again");
            match.TapArena(new Vector2(-10f + (2f * tap), ArenaLayout.Match.Inner.Y + 2f));
        }

        Assert.Equal(PowerUpMonitor.State.Falling, box.CurrentState);
        Assert.True(match.Host.StepUntil(() => box.CurrentState == PowerUpMonitor.State.ArmedInGround, 60 * 5));
        match.Host.StepSeconds(5f);
        Assert.True(box.SceneObject.ActiveSelf);
    }

    /// <summary>A tap inside the floor, inside the right wall, or a click on the first player slot (which also joins).</summary>
    private static PowerUpMonitor Drop(MatchDriver match, string place)
    {
        var before = match.Active<PowerUpMonitor>();
        switch (place)
        {
            case "floor":
                match.TapArena(new Vector2(2f, ArenaLayout.Match.Floor.Y + 0.4f));
                break;
            case "wall":
                match.TapArena(ArenaLayout.Match.RightWall.Center);
                break;
            default:
                match.ClickSlot(0);
                break;
        }

        return Assert.Single(match.Active<PowerUpMonitor>(), m => !before.Contains(m));
    }

    private static Transform MonitorHolder(MatchDriver match) =>
        match.Runtime.Scenes.ActiveScene.FindRoot(MatchSystems.RootName)!.Transform.Find(nameof(PoolType.PowerUpMonitor))!;
}
