/*
 * Drives the combat demo headlessly from scene load to the end of its first clash. The demo
 * returns its pair of characters, whose shields are checked after two steps and again once they
 * have met. The shield wait must come before the stun and health checks, because those describe
 * the state the clash leaves behind.
 */
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Content.Arena;

[Collection(GameStaticsCollection.Name)]
public sealed class ArenaCombatDemoTests : GameStaticsTest
{
    [Fact]
    public void TheShieldedPairMeetsAndThunderLosesToFlame()
    {
        var host = new HeadlessHost();
        var scenes = TestContent.Scenes();
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        IReadOnlyList<CharacterBootstrapper> pair = ArenaCombatDemo.Add(host.Runtime, scenes.Match);
        CharacterBootstrapper grumwald = pair[1];
        CharacterShieldManager vantorShield = pair[0].GetComponent<CharacterShieldManager>()!;
        CharacterShieldManager grumwaldShield = grumwald.GetComponent<CharacterShieldManager>()!;

        // Both shields must be seen up first; otherwise the wait for None could succeed before any
        // clash.
        host.Step(2);
        Assert.Equal(PowerUpType.Flame, vantorShield.CurrentShieldType);
        Assert.Equal(PowerUpType.Thunder, grumwaldShield.CurrentShieldType);

        Assert.True(host.StepUntil(() => grumwaldShield.CurrentShieldType == PowerUpType.None, 300), "the two never met");
        Assert.Equal(PowerUpType.Flame, vantorShield.CurrentShieldType);
        Assert.IsType<CharacterStunState>(grumwald.GetStateMachine()!.CurrentState);
        CharacterHealthSystem health = grumwald.GetComponent<CharacterHealthSystem>()!;
        // Full health shows that the lost shield took the whole hit: the loser is stunned but not
        // hurt.
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
    }
}
