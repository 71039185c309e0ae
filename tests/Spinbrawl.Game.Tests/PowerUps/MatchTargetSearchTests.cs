using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Characters.Generic.Targeting;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Input;
using Spinbrawl.Game.Tests.Match;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// The target search and the teleport in the real match scene: the search passes over only an inactive
/// object and the caller itself, and what keeps a character out of a swap is the teleport handler's
/// look at its state (and the scene's layers, which a dead character leaves).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MatchTargetSearchTests : GameStaticsTest
{
    [Theory]
    [InlineData("rolling", true)]
    [InlineData("health spent, still rolling", true)]
    [InlineData("dead", false)]
    [InlineData("inactive", false)]
    public void TheSearchFindsAnyOtherActiveCharacterOnThePlayersLayerAndTheTeleportSwapsWithIt(string partnerIs, bool swaps)
    {
        var match = new MatchDriver(12);
        using var sounds = new Heard<AudioEvent>();
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        match.ClickSlot(2);
        match.PressKey(Key.X);
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        match.Host.Step();
        CharacterBootstrapper collector = match.Characters()[0];
        CharacterBootstrapper partner = match.Characters()[1];

        // A third character keeps the match going when the partner dies; out of the world, it is never a candidate.
        match.Characters()[2].SceneObject.SetActive(false);
        switch (partnerIs)
        {
            case "health spent, still rolling":
                CharacterHealthSystem health = partner.GetComponent<CharacterHealthSystem>()!;
                health.Damage(health.CurrentHealth);
                Assert.True(health.IsDead);
                break;
            case "dead":
                partner.GetComponent<CharacterCombatReceiver>()!.ReceiveHit(new HitContext(1000, 0f, Vector2.Zero, 1f));
                break;
            case "inactive":
                partner.SceneObject.SetActive(false);
                break;
        }

        match.Host.Step();
        PhysicsTargetProvider search = collector.GetComponent<PhysicsTargetProvider>()!;
        Vector2 origin = collector.Transform.Position;
        Assert.Same(swaps ? partner.Transform : null, search.GetFarthestTarget(origin, collector.Transform));
        Assert.Same(swaps ? partner.Transform : null, search.GetClosestTarget(origin, collector.Transform));

        sounds.Events.Clear();
        collector.GetComponent<CharacterPowerUpHandler>()!.HandlePowerUp(PowerUpType.Teleport, PowerUpMonitor.POWERUP_DELAY);
        Assert.True(match.Host.StepUntil(() => sounds.Events.Exists(s => s.Type is GameAudioEvent.Teleport or GameAudioEvent.Negativo), 60));

        if (swaps)
        {
            Assert.Same(partner.Transform, Assert.IsType<CharacterTeleportState>(collector.GetStateMachine()!.CurrentState).Target);
            Assert.Same(collector.Transform, Assert.IsType<CharacterTeleportState>(partner.GetStateMachine()!.CurrentState).Target);
        }
        else
        {
            Assert.Contains(sounds.Events, s => s.Type == GameAudioEvent.Negativo);
            Assert.IsNotType<CharacterTeleportState>(collector.GetStateMachine()!.CurrentState);
            Assert.True(collector.GetComponent<CharacterTeleportHandler>()!.CanTrigger);
        }
    }
}
