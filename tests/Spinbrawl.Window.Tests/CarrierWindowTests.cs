using System.Numerics;
using GameFramework.Components.PowerUps;
using GameFramework.Components.UI;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class CarrierWindowTests(WindowFixture window)
{
    /// <summary>
    /// Four players fight while the animals cross. With the game paused, a picture of the arena is taken
    /// with the carriers and again with their animals and bubbles hidden: what changed where each animal
    /// stands is drawn in its own colour, and each bubble changed the picture where it floats.
    /// </summary>
    [WindowFact]
    public void AnimalsCarryTheirBubblesAcrossTheFight()
    {
        using var session = new WindowSession(window, "carriers");
        bool fighting = false;
        EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
        try
        {
            session.Load(GameScenes.Gameplay);
            session.RunFrames(10);
            session.JoinPlayers(4);

            // Sped up to 5x with the control panel's faster button: the picture does not depend on it.
            GameFlowController flow = session.Runtime.Objects.FindFirst<GameFlowController>()!;
            for (int press = 0; press < 40; press++)
            {
                flow.SpeedUp();
            }

            Assert.True(session.RunUntil(() => fighting, 60 * 4));
            var carriers = new List<PowerUpCarrier>();
            Assert.True(
                session.RunUntil(() => Crossing(session, carriers).Count >= 3 && carriers.Exists(c => c is PowerUpGroundCarrier) && carriers.Exists(c => c is PowerUpFlyingCarrier), 60 * 12),
                "three carriers with their bubbles in mid-arena, running and flying");

            flow.Pause();
            Screenshot shot = session.TakeScreenshot("carriers");
            var hidden = new List<SpriteRenderer>();
            foreach (PowerUpCarrier carrier in carriers)
            {
                hidden.Add(carrier.CarrierSprite!);
                carrier.VisualInstance!.GetComponentsInChildren(hidden);
            }

            hidden.ForEach(r => r.Enabled = false);
            Screenshot without = session.TakeScreenshot("carriers-hidden");
            hidden.ForEach(r => r.Enabled = true);

            Camera camera = session.Runtime.Rendering.MainCamera!;
            float unit = shot.Height / (2f * camera.OrthographicSize);
            var report = new List<string>();
            int animalsSeen = 0, bubblesSeen = 0;
            foreach (PowerUpCarrier carrier in carriers)
            {
                AnimalFigure figure = TestContent.Library.Carriers.Art.For(carrier.AnimalType).Figure;
                Vector2 at = camera.WorldToScreenPoint(carrier.Transform.Position + carrier.Config!.ColliderOffset);
                int half = (int)(0.4f * unit);
                (int changed, int own) = Changed(shot, without, at, half, figure.Body);
                animalsSeen += changed > half * half && own > half * half / 4 ? 1 : 0;

                Vector2 b = camera.WorldToScreenPoint(carrier.VisualInstance!.Transform.Position);
                int r = (int)(CarrierArt.BubbleRadius * unit);
                (int film, int rim) = Changed(shot, without, b, r, CarrierArt.BubbleRim);
                bubblesSeen += film > r * r && rim > r / 2 ? 1 : 0;
                report.Add($"{carrier.AnimalType} at {at}: {changed} changed, {own} in its colour; bubble at {b}: {film} changed, {rim} rim");
            }

            // A character rolling in front of one of them may hide it: most, not all, must show.
            Assert.True(animalsSeen >= carriers.Count - 1 && bubblesSeen >= carriers.Count - 1, $"{string.Join("; ", report)} in {shot}");
        }
        finally
        {
            EventBus.Clear();
        }
    }

    /// <summary>Pixels of the square about <paramref name="at"/> that differ between the two pictures, and how many of them are near <paramref name="colour"/>.</summary>
    private static (int Changed, int Near) Changed(Screenshot with, Screenshot without, Vector2 at, int half, Spinbrawl.Engine.Mathematics.Color colour)
    {
        int changed = 0, near = 0;
        for (int y = Math.Max(0, (int)at.Y - half); y < Math.Min(with.Height, (int)at.Y + half); y++)
        {
            for (int x = Math.Max(0, (int)at.X - half); x < Math.Min(with.Width, (int)at.X + half); x++)
            {
                if (with.At(x, y) != without.At(x, y))
                {
                    changed++;
                    near += with.IsNear(x, y, colour, 40) ? 1 : 0;
                }
            }
        }

        return (changed, near);
    }

    /// <summary>The carriers now in the middle of the arena, each with its bubble still on.</summary>
    private static List<PowerUpCarrier> Crossing(WindowSession session, List<PowerUpCarrier> found)
    {
        found.Clear();
        session.Runtime.Objects.FindAll(found);
        found.RemoveAll(c => c.VisualInstance is null || c.HasDroppedPowerUp || MathF.Abs(c.Transform.Position.X) > 11f);
        return found;
    }
}
