using GameFramework.Components.PowerUps;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Carriers;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class CarrierAllocationTests : GameStaticsTest
{
    /// <summary>
    /// Running, hopping, landing, bobbing, bubbles following and carriers going back to their pools at the
    /// line cost nothing. Setting a carrier off is left out of the measure: activating an object with
    /// colliders makes new physics bodies, which the engine does for every pooled object. A first round of
    /// carriers, all of them back at the end, grows the pools and their queues to their full size.
    /// </summary>
    [Fact]
    public void CarriersCrossingTheArenaAllocateNothingOnceWarm()
    {
        using var rig = new CarrierRig();
        CarrierSpawners.Add(rig.Runtime, rig.Pool, ArenaLayout.Match, TestContent.Library.Carriers);
        for (int round = 0; round < 2; round++)
        {
            EventBus.Raise(new LevelIntroFinishedEvent());
            rig.Host.StepSeconds(40f);
            EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
            rig.Host.Step(30);
            if (round == 0)
            {
                rig.Host.StepSeconds(20f);
            }
        }

        int crossing = rig.Active<PowerUpCarrier>().Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(240);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.True(crossing > 3, $"{crossing} carriers crossing");
        Assert.True(rig.Active<PowerUpCarrier>().Count < crossing, "some left at the line while measured");
        Assert.Equal(0, after - before);
    }
}
