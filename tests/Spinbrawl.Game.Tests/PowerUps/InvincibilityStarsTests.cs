/*
 * Exercises the two star components of the invincibility effect. InvincibilityStarSpawner takes
 * big stars from its pool at a steady rate while enabled, and OrbitalStar grows outward, flies to
 * the player, circles it and goes back to its pool when its time is up or the match ends. Both
 * normally come from a RecordingPool, whose taken and released records the tests read after
 * stepping the host. Objects made outside the pool show what each component does without one.
 */
using System.Numerics;
using GameFramework.Components;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.PowerUps;

[Collection(GameStaticsCollection.Name)]
public sealed class InvincibilityStarsTests : GameStaticsTest
{
    private const float Frame = 1f / 50f;

    private readonly HeadlessHost _host = new();
    private readonly RecordingPool _pool;

    public InvincibilityStarsTests()
    {
        // The small star's template is inactive, so a star from Get stays out of play until
        // Initialize or the test activates it.
        _pool = new RecordingPool(_host.Runtime)
            .With(PoolType.InvincibilityStarBig)
            .With(PoolType.InvincibilityStarSmall, new ObjectTemplate("Orbital", o => o.AddComponent<OrbitalStar>(), active: false));
    }

    /// <summary>A spawner on an object the pool made (so it has its pool), placed at <paramref name="at"/> and enabled.</summary>
    private InvincibilityStarSpawner PooledSpawner(Vector2 at, float rate = 5f)
    {
        // Registered here instead of in the constructor, because each test chooses its own rate
        // and it has to be set before the spawner is enabled.
        _pool.With(PoolType.Invincibility, new ObjectTemplate("Aura", o => o.AddComponent(new InvincibilityStarSpawner { starsPerSecond = rate }), active: false));
        SceneObject aura = _pool.Get(PoolType.Invincibility)!;
        // The position is set while the aura is still inactive, because enabling places the first
        // star straight away.
        aura.Transform.Position = at;
        aura.SetActive(true);
        return aura.GetComponent<InvincibilityStarSpawner>()!;
    }

    /// <summary>
    /// Counts each big star taken so far, whether or not it is still showing.
    /// </summary>
    private int Stars => _pool.TakenOf(PoolType.InvincibilityStarBig).Count();

    [Fact]
    public void AnEnabledSpawnerPlacesAStarAtOnceThenOneEveryFifthOfASecondAroundItselfAsItsChildren()
    {
        InvincibilityStarSpawner spawner = PooledSpawner(new Vector2(10f, 5f));
        Assert.Equal(1, Stars);

        // One at 0 s, then one each 0.2 s of game time, as frames reach it.
        _host.StepSeconds(2f, Frame);
        // Two seconds hold ten intervals of 0.2 s, which with the first star makes 11. Ten is
        // accepted too, because the last one falls right on the edge of the final frame.
        Assert.InRange(Stars, 10, 11);
        Assert.All(_pool.TakenOf(PoolType.InvincibilityStarBig), star =>
        {
            Assert.Same(spawner.Transform, star.Transform.Parent);
            Assert.True(star.ActiveSelf);
            // The local check bounds the offset from the spawner. The world check below confirms
            // that the stars surround (10, 5) and not the origin.
            Assert.True(star.Transform.LocalPosition.Length() <= 3f);
            Assert.True(Vector2.Distance(star.Transform.Position, new Vector2(10f, 5f)) <= 3f);
        });
    }

    [Fact]
    public void DisablingStopsThePlacingAtOnceAndEnablingStartsAgainWithAStar()
    {
        InvincibilityStarSpawner spawner = PooledSpawner(Vector2.Zero);
        _host.StepSeconds(0.5f, Frame);
        int placed = Stars;
        spawner.Enabled = false;
        _host.StepSeconds(1f, Frame);
        Assert.Equal(placed, Stars);
        // Disabling ends only the placing; stars already out stay active.
        Assert.All(_pool.TakenOf(PoolType.InvincibilityStarBig), star => Assert.True(star.ActiveSelf));

        spawner.Enabled = true;
        // Read without stepping time, so the new star must come from the enabling itself and not
        // from what was left of the old interval.
        Assert.Equal(placed + 1, Stars);
    }

    [Fact]
    public void ASpawnerNoPoolMadeHasNoPoolAndPlacesNothing()
    {
        _host.Runtime.CreateObject("Loose").AddComponent<InvincibilityStarSpawner>();
        _host.StepSeconds(1f, Frame);
        Assert.Empty(_pool.Taken);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void ARateOfZeroOrBelowPlacesNoStars(float rate)
    {
        PooledSpawner(Vector2.Zero, rate);
        _host.StepSeconds(1f, Frame);
        // Not even the star that enabling normally places at once appears.
        Assert.Equal(0, Stars);
    }

    /// <summary>
    /// Puts a player and a pooled star in the scene and sets the star's speed. The star comes back
    /// inactive, and the caller decides whether to initialise it or only switch it on.
    /// </summary>
    private (OrbitalStar Star, SceneObject Player) Orbital(Vector2 starAt, Vector2 playerAt, float followSpeed)
    {
        SceneObject player = _host.Runtime.CreateObject("Player");
        player.Transform.Position = playerAt;
        SceneObject obj = _pool.Get(PoolType.InvincibilityStarSmall)!;
        obj.Transform.Position = starAt;
        OrbitalStar star = obj.GetComponent<OrbitalStar>()!;
        star._followSpeed = followSpeed;
        return (star, player);
    }

    [Fact]
    public void AStarGrowsOutFliesStraightAtThePlayerAndThenCirclesIt()
    {
        (OrbitalStar star, SceneObject player) = Orbital(new Vector2(0f, 0f), new Vector2(0f, 0f), followSpeed: 10f);
        // Growth lasts 0.4 s, which is 20 frames of 0.02 s. The star covers the 6 units evenly, so
        // it stands at 3 after ten frames and at 6 after twenty.
        star.Initialize(player.Transform, new Vector2(6f, 0f), 1.5f, 1f, 0.4f, 30f, false);
        Assert.True(star.SceneObject.ActiveSelf);

        _host.Step(10, Frame);
        Assert.Equal(3f, star.Transform.Position.X, 3);
        _host.Step(10, Frame);
        Assert.Equal(6f, star.Transform.Position.X, 3);

        // Straight back at 10 units a second until within 2 units, then onto the ellipse.
        _host.Step(10, Frame);
        // Ten frames at 10 units a second cover up to 2 units, which puts the star near 4 and
        // still on the straight line, as the zero Y confirms.
        Assert.InRange(star.Transform.Position.X, 3.9f, 5.9f);
        Assert.Equal(0f, star.Transform.Position.Y, 3);
        _host.StepSeconds(3f, Frame);
        float distance = star.Transform.Position.Length();
        Assert.InRange(distance, 0.9f, 1.6f);
    }

    [Fact]
    public void TheOrbitPointNeverStraysMoreThanTheLargestOffsetFromThePlayer()
    {
        // Fast enough to sit on the orbit point every frame; starting on the player it orbits at once.
        (OrbitalStar star, SceneObject player) = Orbital(Vector2.Zero, Vector2.Zero, followSpeed: 1000f);
        star.Initialize(player.Transform, Vector2.Zero, 3f, 1f, 0f, 30f, false);
        // The first frames are left out of the measurement, so the star's start on the player
        // doesn't count as its nearest distance.
        _host.Step(3, Frame);
        float farthest = 0f, nearest = float.MaxValue;
        for (int i = 0; i < 200; i++)
        {
            _host.Step(1, Frame);
            float d = star.Transform.Position.Length();
            farthest = Math.Max(farthest, d);
            nearest = Math.Min(nearest, d);
        }

        // The 3 passed to Initialize is held down to 2, while the 1 is used as given. The orbit
        // therefore swings between about 1 and 2 units from the player.
        Assert.InRange(farthest, 1.99f, 2.0001f);
        Assert.InRange(nearest, 0.99f, 1.05f);
    }

    [Fact]
    public void AStarWithoutSpeedEndsItsGrowthAndThenStaysPut()
    {
        (OrbitalStar star, SceneObject player) = Orbital(new Vector2(0f, 0f), new Vector2(20f, 0f), followSpeed: 0f);
        star.Initialize(player.Transform, new Vector2(0f, 2f), 1f, 1f, 0.2f, 30f, false);
        _host.StepSeconds(0.5f, Frame);
        Vector2 grown = star.Transform.Position;
        // Growth ends at (0, 2) although the player stands at (20, 0), so the player's position
        // has no part in this phase.
        Assert.Equal(new Vector2(0f, 2f), grown);
        _host.StepSeconds(3f, Frame);
        Assert.Equal(grown, star.Transform.Position);
    }

    [Fact]
    public void AStarWhoseTimeIsUpGoesBackToItsPool()
    {
        (OrbitalStar star, SceneObject player) = Orbital(Vector2.Zero, new Vector2(3f, 0f), followSpeed: 5f);
        // The sixth argument is the lifetime, here 1 s. The star is still showing at 0.9 s and
        // gone by 1.1 s, and the later 2 s must not release it again.
        star.Initialize(player.Transform, Vector2.One, 1f, 1f, 0.2f, 1f, false);
        _host.StepSeconds(0.9f, Frame);
        Assert.True(star.SceneObject.ActiveSelf);
        _host.StepSeconds(0.2f, Frame);
        Assert.False(star.SceneObject.ActiveSelf);
        Assert.Equal(1, _pool.ReleasedCount(PoolType.InvincibilityStarSmall));
        _host.StepSeconds(2f, Frame);
        Assert.Equal(1, _pool.ReleasedCount(PoolType.InvincibilityStarSmall));
    }

    /// <summary>Whatever the phase, the match's end sends every shown star back at once, exactly once.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void TheMatchsEndSendsEveryStarBackAtOnce(float after)
    {
        (OrbitalStar flying, SceneObject player) = Orbital(Vector2.Zero, new Vector2(8f, 0f), followSpeed: 5f);
        // Growth takes 0.3 s, and then about 6 units at 5 a second remain before the orbit begins.
        // The three times therefore catch the star growing at 0.1 s, flying at 0.5 s and circling
        // at 3 s.
        flying.Initialize(player.Transform, new Vector2(0f, 1f), 1f, 1f, 0.3f, 20f, false);
        (OrbitalStar idle, _) = Orbital(new Vector2(-4f, 0f), Vector2.Zero, followSpeed: 5f);
        // This star is switched on but never initialised. It must stay where it is and still
        // answer the match's end.
        idle.SceneObject.SetActive(true);
        _host.StepSeconds(after, Frame);
        Assert.Equal(new Vector2(-4f, 0f), idle.Transform.Position);

        EventBus.Raise(new MatchEndedEvent(new FakeIdentity()));
        Assert.False(flying.SceneObject.ActiveSelf);
        Assert.False(idle.SceneObject.ActiveSelf);
        Assert.Equal(2, _pool.ReleasedCount(PoolType.InvincibilityStarSmall));

        // The 25 s go beyond the flying star's 20 s lifetime, which must not cause a second
        // release.
        _host.StepSeconds(25f, Frame);
        Assert.Equal(2, _pool.ReleasedCount(PoolType.InvincibilityStarSmall));
    }

    [Fact]
    public void AStarNoPoolMadeIsOnlyPutOutOfSight()
    {
        SceneObject player = _host.Runtime.CreateObject("Player");
        OrbitalStar star = _host.Runtime.CreateObject("Loose Star").AddComponent(new OrbitalStar { _followSpeed = 3f });
        star.Initialize(player.Transform, Vector2.Zero, 1f, 1f, 0.1f, 0.5f, false);
        // This passes the 0.5 s lifetime. With no pool to return to, the star is only deactivated.
        _host.StepSeconds(0.6f, Frame);
        Assert.False(star.SceneObject.ActiveSelf);
        Assert.Empty(_pool.Released);
    }
}
