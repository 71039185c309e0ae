using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Game;
using GameFramework.Components.UI;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// The winner's celebration in the real gameplay scene, at the speeds the control panel offers: the
/// winner bounces straight up and down, so the goal sign its first landing throws comes back down on it,
/// and its third landing on the floor, never another, strikes the victory pose. A fast game, or a slow
/// frame rate, runs several physics steps in one frame, and a bounce off the floor lasts less than one of them.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class VictoryLandingTests : GameStaticsTest
{
    /// <summary>Twenty seconds of real time: far more than three bounces take at any speed.</summary>
    private const float MaxCelebrationSeconds = 20f;

    [Theory]
    [InlineData(5f, 6f, 60)]
    [InlineData(5f, 2f, 60)]
    [InlineData(1f, 6f, 60)]
    [InlineData(1f, 2f, 60)]
    [InlineData(0.5f, 3f, 60)]
    [InlineData(1f, 6f, 20)]
    [InlineData(5f, 4f, 30)]
    public void TheSignComesDownOnTheWinnerAndItsThirdLandingStrikesTheVictoryPose(float speed, float heightAboveTheFloor, int framesPerSecond)
    {
        float frameSeconds = 1f / framesPerSecond;
        var match = new MatchDriver(11);
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        match.PressKey(Key.X);
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        GameFlowController flow = match.Runtime.Objects.FindFirst<GameFlowController>()!;
        while (MathF.Abs(match.Runtime.Time.TimeScale - speed) > 0.05f)
        {
            if (match.Runtime.Time.TimeScale < speed)
            {
                flow.SpeedUp();
            }
            else
            {
                flow.SlowDown();
            }
        }

        match.Host.Step();
        List<CharacterBootstrapper> players = match.Characters();
        CharacterBootstrapper winner = players[0], loser = players[1];
        loser.GetStateMachine()!.ChangeState(loser.GetStateFactory()!.Death());
        Assert.IsType<CharacterWinState>(winner.GetStateMachine()!.CurrentState);

        // Straight down from the height given, so that it bounces in place under its sign.
        var body = winner.GetComponent<Rigidbody2D>()!;
        body.Position = new Vector2(0f, -5.36f + heightAboveTheFloor);
        body.LinearVelocity = new Vector2(0f, -1f);

        int bounces = 0, bouncesAtThePose = 0;
        float lastVy = body.LinearVelocity.Y;
        GoalSignPresenter? sign = null;
        for (int frame = 0; frame < MaxCelebrationSeconds * framesPerSecond && bouncesAtThePose == 0; frame++)
        {
            match.Host.Step(1, frameSeconds);
            bool posed = winner.GetStateMachine()!.CurrentState is CharacterVictoryPoseState;
            float vy = body.LinearVelocity.Y;

            // Only the floor turns a fall into a rise (the pose stops the body in the frame of its landing).
            if (lastVy < 0f && (vy > 0f || posed))
            {
                bounces++;
            }

            lastVy = vy;
            sign ??= match.Runtime.Objects.FindFirst<GoalSignPresenter>();
            if (posed)
            {
                bouncesAtThePose = bounces;
            }
            else if (sign is { HasLanded: true } && match.Runtime.Time.TimeScale > 1.05f)
            {
                // Once the sign is down, back to normal speed, as a player watching would.
                flow.SlowDown();
            }
        }

        Assert.True(bouncesAtThePose > 0, $"still {winner.GetStateMachine()!.CurrentState} after {bounces} bounces");
        Assert.Equal(3, bouncesAtThePose);
        Assert.Equal(1, match.GoalSignRequests);

        // The sign was thrown above the winner, which has not moved sideways since, and comes down on it.
        Assert.NotNull(sign);
        Assert.True(match.Host.StepUntil(() => sign!.HasLanded, 60 * 10));
        Assert.Equal(winner.Transform.Position.X, sign!.Transform.Position.X, 3);
        Assert.IsType<CharacterVictoryPoseState>(winner.GetStateMachine()!.CurrentState);
        Assert.Empty(match.Complaints);
    }

    [Theory]
    [InlineData(-48.7f, -1.4f)]
    [InlineData(30f, 0f)]
    [InlineData(12f, -2f)]
    public void AWinnerSkimmingTheFloorAtTheEndStillBouncesIntoItsVictoryPose(float vx, float vy)
    {
        var match = new MatchDriver(11);
        match.Host.Step(2);
        match.ClickSlot(0);
        match.ClickSlot(1);
        match.PressKey(Key.X);
        Assert.True(match.Host.StepUntil(() => match.Fighting, 60 * 6));
        match.Host.Step();
        List<CharacterBootstrapper> players = match.Characters();
        CharacterBootstrapper winner = players[0], loser = players[1];

        // Rolling fast and low along the floor when the last opponent dies: the speed's reset to the base
        // speed leaves it hardly any fall, too little to bounce.
        var body = winner.GetComponent<Rigidbody2D>()!;
        body.Position = new Vector2(0f, -5.36f);
        body.LinearVelocity = new Vector2(vx, vy);
        loser.GetStateMachine()!.ChangeState(loser.GetStateFactory()!.Death());
        Assert.IsType<CharacterWinState>(winner.GetStateMachine()!.CurrentState);

        bool posed = match.Host.StepUntil(() => winner.GetStateMachine()!.CurrentState is CharacterVictoryPoseState, 60 * 20);
        Assert.True(posed, $"still {winner.GetStateMachine()!.CurrentState} at {body.Position}, {body.LinearVelocity}, {match.GoalSignRequests} goal signs");
        Assert.Equal(1, match.GoalSignRequests);
        Assert.Empty(match.Complaints);
    }
}
