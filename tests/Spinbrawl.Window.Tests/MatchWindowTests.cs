/*
 * Plays a four-player match in a real window and checks its stages both by events and by the
 * colours in screenshots. Handlers on the static EventBus set three flags, and RunUntil steps the
 * game until the flag for the next stage is set. Once the match has ended, the test polls the
 * scene for the goal sign and the winner's pose before it takes the last picture.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Game;
using GameFramework.Components.UI;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class MatchWindowTests(WindowFixture window)
{
    private static readonly Color CountdownDisc = Color.FromHex(0xFF5FA2);
    private static readonly Color BannerGold = Color.FromHex(0xFFD23F);

    /// <summary>
    /// Four players join, the intro and countdown run, and the fight goes on, sped up to 5x with the
    /// control panel's faster button, until one is left.
    /// </summary>
    [WindowFact]
    public void AMatchRunsFromTheCountdownToTheWinnersGoalSign()
    {
        using var session = new WindowSession(window, "match");
        bool countdown = false, fighting = false, ended = false;
        // Subscribed before the scene loads, so an event raised early in the match is not missed.
        EventBus.Subscribe<MatchCountdownStartedEvent>(_ => countdown = true);
        EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
        EventBus.Subscribe<MatchEndedEvent>(_ => ended = true);
        try
        {
            session.Load(GameScenes.Gameplay);
            session.RunFrames(10);
            session.JoinPlayers(4);

            // Limits are written as 60 frames times seconds: 60 * 12 allows 720 frames, twelve
            // seconds of play at 60 a second.
            Assert.True(session.RunUntil(() => countdown, 60 * 12));
            session.RunFrames(20);
            Screenshot counting = session.TakeScreenshot("countdown");
            // The searched square is centred 40 pixels above the window's middle. At 1280×720 it
            // spans x 540 to 740 and y 220 to 420, and 3000 of its 40,000 pixels must be near the
            // disc's colour.
            int disc = counting.CountNear((counting.Width / 2) - 100, (counting.Height / 2) - 140, 200, 200, CountdownDisc, 20);
            Assert.True(disc > 3000, $"countdown disc: {disc} pixels in {counting}");

            Assert.True(session.RunUntil(() => fighting, 60 * 6));
            session.RunFrames(120);
            Screenshot fight = session.TakeScreenshot("fight");
            Assert.True(fight.DistinctColours() > 50, $"the picture looks blank: {fight}");
            // The same square is counted again, so the two checks together show that the disc came
            // and went.
            Assert.True(fight.CountNear((fight.Width / 2) - 100, (fight.Height / 2) - 140, 200, 200, CountdownDisc, 20) < 100, "the countdown is gone");

            GameFlowController flow = session.Runtime.Objects.FindFirst<GameFlowController>()!;
            for (int press = 0; press < 40; press++)
            {
                flow.SpeedUp();
            }

            Assert.True(session.RunUntil(() => ended, 60 * 60 * 4), "the match ended");
            flow.Pause();
            flow.Pause();
            var signs = new List<GoalSignPresenter>();
            // Waits until one sign has landed and the survivor holds the victory pose in the same
            // poll. The list is cleared first so that the count belongs to this poll alone.
            Assert.True(session.RunUntil(() =>
            {
                signs.Clear();
                session.Runtime.Objects.FindAll(signs);
                return signs.Count == 1 && signs[0].HasLanded && Winner(session) is { } w && w.GetStateMachine()!.CurrentState is CharacterVictoryPoseState;
            }, 60 * 20));
            session.RunFrames(30);
            Screenshot victory = session.TakeScreenshot("victory");
            // Looks in a band 600 pixels wide, centred, from 130 to 240 pixels below the top; over
            // 3000 of its 66,000 pixels must be gold.
            int gold = victory.CountNear((victory.Width / 2) - 300, 130, 600, 110, BannerGold, 20);
            Assert.True(gold > 3000, $"result banner lettering: {gold} pixels in {victory}");
        }
        finally
        {
            // The bus outlives this test, so its handlers are dropped even when a check above has
            // thrown.
            EventBus.Clear();
        }
    }


    private static List<CharacterBootstrapper> Characters(WindowSession session)
    {
        var found = new List<CharacterBootstrapper>();
        session.Runtime.Objects.FindAll(found);
        return found;
    }

    /// <summary>
    /// The first character with health left, or null when none has any; the wait for the victory
    /// pose then simply goes on.
    /// </summary>
    private static CharacterBootstrapper? Winner(WindowSession session) =>
        Characters(session).FirstOrDefault(c => c.GetComponent<CharacterHealthSystem>()!.CurrentHealth > 0);
}
