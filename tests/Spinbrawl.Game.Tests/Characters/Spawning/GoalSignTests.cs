/*
 * Follows the end of a match from the winner's state to the goal sign and its sparkles. Events on
 * the EventBus start the action, the headless host steps time forward, and the tests count active
 * objects and read their positions. The constructor builds a floor for the sign to land on and
 * records the sounds that are raised. One test takes a sparkle straight from the pool to measure
 * its path alone.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.Game;
using GameFramework.Components.VisualFX;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Events.Game;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Physics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Game.Tests.Characters.Spawning;

[Collection(GameStaticsCollection.Name)]
public sealed class GoalSignTests : GameStaticsTest
{
    private readonly SpawnRig _rig = new();
    private readonly List<GameAudioEvent> _sounds = new();

    public GoalSignTests()
    {
        // Without a floor the thrown sign would fall on for ever and HasLanded would never become
        // true.
        SceneObject floor = _rig.Runtime.CreateObject("Floor");
        floor.Tag = "Ground";
        floor.Layer = PhysicsLayers.Ground;
        floor.Transform.Position = new Vector2(0f, -1f);
        floor.AddComponent(new BoxCollider { Size = new Vector2(40f, 1f) });
        EventBus.Subscribe<AudioEvent>(e => _sounds.Add(e.Type));
    }

    /// <summary>
    /// Only active objects are found, so signs and sparkles parked in the pool do not count.
    /// </summary>
    private List<T> Active<T>()
        where T : class
    {
        var found = new List<T>();
        _rig.Runtime.Objects.FindAll(found);
        return found;
    }

    [Fact]
    public void OnlyTheNamedWinnerCelebrates()
    {
        CharacterBootstrapper a = _rig.Spawn(CharacterType.Vantor), b = _rig.Spawn(CharacterType.Lorra, 3f);
        a.GetStateMachine()!.ChangeState(a.GetStateFactory()!.Idle());
        // Both start in Idle, so the loser's unchanged state shows that the event passed it by.
        b.GetStateMachine()!.ChangeState(b.GetStateFactory()!.Idle());
        EventBus.Raise(new MatchEndedEvent(b.GetComponent<CharacterIdentity>()!));
        Assert.IsType<CharacterIdleState>(a.GetStateMachine()!.CurrentState);
        Assert.IsType<CharacterWinState>(b.GetStateMachine()!.CurrentState);
    }

    [Fact]
    public void TheSignIsThrownAboveTheWinnerAndTrailsSparklesUntilItLands()
    {
        CharacterBootstrapper winner = _rig.Spawn(CharacterType.Grumwald, 2f);
        winner.GetStateMachine()!.ChangeState(winner.GetStateFactory()!.Idle());
        // This identity belongs to no spawned character, so nobody may throw a sign for it.
        EventBus.Raise(new GoalSignRequestedEvent(new FakeIdentity()));
        Assert.Empty(Active<GoalSignPresenter>());

        // The position is read before the event, since the sign is placed relative to where the
        // winner stands at that moment.
        Vector2 at = winner.Transform.Position;
        EventBus.Raise(new GoalSignRequestedEvent(winner.GetComponent<CharacterIdentity>()!));
        GoalSignPresenter sign = Assert.Single(Active<GoalSignPresenter>());
        Assert.Equal(at + new Vector2(0f, 1.5f), sign.Transform.Position);
        Assert.Equal(new[] { GameAudioEvent.GoalSignSpawn }, _sounds);
        Assert.True(sign.GetComponent<Animator>()!.IsInState("Spin"));
        // The first sparkle comes out together with the sign, before any time has passed.
        Assert.Single(Active<GoalSignSparkleMovement>());

        // Up at 5 units a second under gravity: the sign is still airborne a quarter second later.
        _rig.Host.StepSeconds(0.26f);
        Assert.False(sign.HasLanded);
        // Just over a quarter of a second has brought exactly one more sparkle, and the first is
        // still alive.
        Assert.Equal(2, Active<GoalSignSparkleMovement>().Count);

        // At 60 steps a second this allows ten seconds to land, and fails instead of looping
        // without end.
        Assert.True(_rig.Host.StepUntil(() => sign.HasLanded, 60 * 10));
        Assert.True(sign.GetComponent<Animator>()!.IsInState("OnGround"));
        // A sparkle lives for a little under one second, so after two seconds the old ones are
        // gone and any still active would have been emitted after landing.
        _rig.Host.StepSeconds(2f);
        Assert.Empty(Active<GoalSignSparkleMovement>());
        Assert.True(sign.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASparkleSwingsRightLeftAndRightAgainThenGoesBack()
    {
        SceneObject sparkle = _rig.Pool.Get(GameFramework.Core.Pooling.PoolType.GoalSignEffect)!;
        // Taken off its parent, the sparkle is placed and measured in world coordinates.
        sparkle.Transform.SetParent(null, keepWorldPlacement: true);
        sparkle.Transform.Position = new Vector2(0f, 4f);
        sparkle.SetActive(true);
        var xs = new List<float>();
        for (int i = 0; i < 120 && sparkle.ActiveSelf; i++)
        {
            _rig.Host.Step();
            // The position is also recorded after the step that deactivates the sparkle, so the
            // last entry is where its final swing ended.
            xs.Add(sparkle.Transform.Position.X);
            Assert.Equal(4f, sparkle.Transform.Position.Y);
        }

        Assert.False(sparkle.ActiveSelf);
        Assert.Equal(1.5f, xs.Max(), 4);
        Assert.Equal(-1.5f, xs.Min(), 4);
        Assert.Equal(1.5f, xs[^1], 4);
        // The whole path takes 7.5 / 8 = 0.9375 seconds. At 60 steps a second that is 56.25, cut
        // to 56, so 56 to 59 steps are accepted.
        Assert.InRange(xs.Count, (int)(7.5f / 8f * 60f), (int)(7.5f / 8f * 60f) + 3);
        Assert.NotNull(sparkle.GetComponent<PooledObject>());
    }

    [Fact]
    public void WhilePausedSparklesNeitherMoveNorSpawn()
    {
        CharacterBootstrapper winner = _rig.Spawn(CharacterType.Fenwyr);
        EventBus.Raise(new GoalSignRequestedEvent(winner.GetComponent<CharacterIdentity>()!));
        GoalSignSparkleMovement sparkle = Assert.Single(Active<GoalSignSparkleMovement>());
        float x = sparkle.Transform.Position.X;
        _rig.Runtime.Time.TimeScale = 0f;
        // With time running, one second would outlast this sparkle and bring several new ones, so
        // an unchanged count and position can only come from the pause.
        _rig.Host.StepSeconds(1f);
        Assert.Single(Active<GoalSignSparkleMovement>());
        Assert.Equal(x, sparkle.Transform.Position.X);
    }
}
