/*
 * Runs seeded matches in the real scene to see that power-ups arrive and that a fight reaches its
 * end. Both tests join players by clicking slots, wait for the fighting phase, and then only step,
 * leaving the characters to act by themselves.
 */
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Game.Tests.Match;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class MatchPowerUpTests : GameStaticsTest
{
    [Fact]
    public void InARealMatchProjectilesBringFlameMonitorsFromTheFightStartAndAFighterEndsUpShielded()
    {
        var match = new MatchDriver(11);
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);

        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 20));
        match.Host.Step();
        // One step into the fight there must be exactly one projectile, so a second one or a late
        // first one fails.
        PowerUpSpawnProjectile projectile = Assert.Single(match.Active<PowerUpSpawnProjectile>());
        Assert.Equal(PowerUpType.Flame, projectile.PowerUp);

        List<CharacterShieldManager> shields = match.Characters().Select(c => c.GetComponent<CharacterShieldManager>()!).ToList();
        // Some fighter must hold the flame shield at some step within a minute; it need not keep
        // it.
        bool shielded = match.Host.StepUntil(() => shields.Any(s => s.CurrentShieldType == PowerUpType.Flame), 60 * 60);

        Assert.True(shielded, $"{match.Active<PowerUpMonitor>().Count} monitors on the field, none collected");
    }

    [Fact]
    public void ThreePlayersWithNothingButDeliveredPowerUpsFightDownToOneWinner()
    {
        var match = new MatchDriver(7);
        match.Host.Step(2);
        for (int slot = 0; slot < 3; slot++)
        {
            match.ClickSlot(slot);
        }

        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 20));
        // The limit is 18000 steps, five minutes at 60 a second, so a fight that stalls fails
        // instead of running on.
        Assert.True(match.Host.StepUntil(() => match.Winners.Count > 0, 60 * 300), "no winner after five minutes of fighting");
        Assert.Single(match.Winners);
        Assert.DoesNotContain(match.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
