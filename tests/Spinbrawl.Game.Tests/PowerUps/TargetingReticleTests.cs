/*
 * Follows one targeting reticle through a whole match: character selection, the fight, a villain
 * power-up that launches a missile, the missile's explosion and the reticle's return to its pool.
 * The match is driven by simulated clicks and keys, and each wait is bounded by a number of steps
 * so that a stall fails instead of hanging. The moment the missile is first seen is the zero from
 * which the reticle's lifetime is measured, in game time.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Combat;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.Combat;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Core.Pooling;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Physics;
using Spinbrawl.Game.Tests.Match;

namespace Spinbrawl.Game.Tests.PowerUps;

/// <summary>
/// The villain's reticle in the real match scene: the missile's explosion leaves it on its collector, and
/// its own animation, not the missile, ends it and gives it back to its pool.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TargetingReticleTests : GameStaticsTest
{
    /// <summary>The reticle template's animation, from its showing to its closing event.</summary>
    private const float ReticleSeconds = 2.4f;

    /// <summary>
    /// Both ways of ending the missile must leave the reticle alone: striking the other character,
    /// or the match ending around it.
    /// </summary>
    [Theory]
    [InlineData("hit")]
    [InlineData("match end")]
    public void TheReticleRidesOnItsCollectorPastTheMissilesExplosionUntilItsAnimationEndsIt(string explosion)
    {
        var match = new MatchDriver(9);
        using var sounds = new Heard<AudioEvent>();
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        match.PressKey(Key.X);
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        match.Host.Step();
        CharacterBootstrapper collector = match.Characters()[0];
        CharacterBootstrapper other = match.Characters()[1];

        // The coin decides between the throw and the missile: collect until the missile comes.
        KorvaxMissile? missile = null;
        for (int attempt = 0; attempt < 8 && missile is null; attempt++)
        {
            Assert.True(match.Host.StepUntil(() => collector.GetStateMachine()!.CurrentState is CharacterSpinState, 60 * 5));
            // A throw's sound left from an earlier attempt would end the wait below at once,
            // before this attempt had shown its result.
            sounds.Events.Clear();
            collector.GetComponent<IPowerUpHandler>()!.HandlePowerUp(PowerUpType.Korvax, PowerUpMonitor.POWERUP_DELAY);
            // Stops at whichever comes first, the missile or the throw's sound. The result is
            // ignored because a throw just means another attempt.
            match.Host.StepUntil(() => match.Active<KorvaxMissile>().Count > 0 || sounds.Events.Exists(s => s.Type == GameAudioEvent.Pinchos), 60);
            missile = match.Active<KorvaxMissile>().SingleOrDefault();
        }

        Assert.NotNull(missile);
        double shown = match.Runtime.Time.Time;
        TargetingReticles reticle = Assert.Single(match.Active<TargetingReticles>());

        if (explosion == "hit")
        {
            // Moves the other character onto the missile rather than waiting for the missile to
            // reach it.
            other.GetComponent<Rigidbody2D>()!.Position = missile.Transform.Position;
        }
        else
        {
            other.GetComponent<CharacterCombatReceiver>()!.ReceiveHit(new HitContext(1000, 0f, Vector2.Zero, 1f));
        }

        Assert.True(match.Host.StepUntil(() => !missile.SceneObject.ActiveSelf, 30), "the missile did not explode");
        Assert.Contains(sounds.Events, s => s.Type == GameAudioEvent.HitMissile);

        // Left on the collector, at its origin, moving with it, until the animation's end.
        Vector2 start = collector.Transform.Position;
        // Without real movement, the position checks below would also pass for a reticle left
        // standing still, so the collector must get more than 0.5 from its start at some point.
        bool moved = false;
        // Stops 0.05 s short of the end, at about 2.35 s, where the reticle must still show. The
        // 0.1 s stepped afterwards passes 2.4 s, when it must be gone.
        while (match.Runtime.Time.Time - shown < ReticleSeconds - 0.05)
        {
            Assert.True(reticle.SceneObject.ActiveSelf, $"the reticle went {match.Runtime.Time.Time - shown:0.00} s after it was shown");
            Assert.Same(collector.Transform, reticle.Transform.Parent);
            Assert.Equal(collector.Transform.Position, reticle.Transform.Position);
            moved |= Vector2.Distance(start, collector.Transform.Position) > 0.5f;
            match.Host.Step();
        }

        Assert.True(moved, "the collector never moved, so the reticle's riding was not seen");
        match.Host.StepSeconds(0.1f);
        Assert.False(reticle.SceneObject.ActiveSelf);
        // Being hidden is not enough: it must hang under its pool's holder again and no longer
        // count as taken.
        Assert.Same(Holder(match, PoolType.TargetingReticles), reticle.Transform.Parent);
        Assert.DoesNotContain(match.OutOfTheirPools(), p => p.PoolType == PoolType.TargetingReticles);
    }

    /// <summary>
    /// Pool holders are children of the match systems' root and are found by the name of their pool
    /// type.
    /// </summary>
    private static Transform Holder(MatchDriver match, PoolType type) =>
        match.Runtime.Scenes.ActiveScene.FindRoot(MatchSystems.RootName)!.Transform.Find(type.ToString())!;
}
