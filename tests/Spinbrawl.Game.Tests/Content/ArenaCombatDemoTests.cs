/*
 * Plays the combat demo in a headless host and follows its two characters from their starting
 * shields to the result of their meeting. The pair is found through the scene, as the first two
 * children of the demo's holder object, so the order of those children decides who is who. The
 * checks follow the clash in time: both shields up, one shield gone, then the loser's state and
 * health.
 */
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Content;

[Collection(GameStaticsCollection.Name)]
public sealed class ArenaCombatDemoTests : GameStaticsTest
{
    [Fact]
    public void TheShieldedPairMeetsAndThunderLosesToFlame()
    {
        var host = new HeadlessHost();
        new GameScenes().Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Demo);
        ArenaCombatDemo.Add(host.Runtime);
        Transform holder = host.Runtime.Scenes.ActiveScene.FindRoot(ArenaCombatDemo.HolderName)!.Transform;
        SceneObject vantor = holder.GetChild(0).SceneObject;
        SceneObject grumwald = holder.GetChild(1).SceneObject;
        CharacterShieldManager vantorShield = vantor.GetComponent<CharacterShieldManager>()!;
        CharacterShieldManager grumwaldShield = grumwald.GetComponent<CharacterShieldManager>()!;

        host.Step(2);
        Assert.Equal(PowerUpType.Flame, vantorShield.CurrentShieldType);
        Assert.Equal(PowerUpType.Thunder, grumwaldShield.CurrentShieldType);

        // The wait ends as soon as the Thunder shield is gone; running out the limit of 300 fails
        // with the message.
        Assert.True(host.StepUntil(() => grumwaldShield.CurrentShieldType == PowerUpType.None, 300), "the two never met");
        Assert.Equal(PowerUpType.Flame, vantorShield.CurrentShieldType);
        // Read straight after the wait, since a stun is a passing state.
        Assert.IsType<CharacterStunState>(grumwald.GetComponent<HandBuiltCharacter>()!.StateMachine!.CurrentState);
        CharacterHealthSystem health = grumwald.GetComponent<CharacterHealthSystem>()!;
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
    }
}
