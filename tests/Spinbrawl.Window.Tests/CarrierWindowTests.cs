using System.Numerics;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Components.PowerUps;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Content;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class CarrierWindowTests
{
    /// <summary>
    /// Four players fight while the animals cross: a picture of the arena with carriers in it shows each
    /// animal in its own colour where it is, and a clear rim round each bubble above or below it.
    /// </summary>
    [WindowFact]
    public void Animals_carry_their_bubbles_across_the_fight()
    {
        using var session = new WindowSession("carriers");
        bool fighting = false;
        EventBus.Subscribe<MatchStartedEvent>(_ => fighting = true);
        try
        {
            session.Load(GameScenes.Gameplay);
            session.RunFrames(10);
            PlayerJoinSpawner desk = session.Runtime.Objects.FindFirst<PlayerJoinSpawner>()!;
            for (int slot = 0; slot < 4; slot++)
            {
                desk.JoinPlayer(slot);
                session.RunFrames(2);
            }

            Assert.True(RunUntil(session, () => fighting, 60 * 16));
            var carriers = new List<PowerUpCarrier>();
            Assert.True(RunUntil(session, () => Crossing(session, carriers).Count >= 3, 60 * 30), "three carriers with their bubbles in mid-arena");

            Screenshot shot = session.TakeScreenshot("carriers");
            Camera camera = session.Runtime.Rendering.MainCamera!;
            float unit = shot.Height / (2f * camera.OrthographicSize);
            var report = new List<string>();
            int animalsSeen = 0, bubblesSeen = 0;
            foreach (PowerUpCarrier carrier in Crossing(session, carriers))
            {
                AnimalFigure figure = CarrierTemplates.Shared.Art.For(carrier.AnimalType).Figure;
                Vector2 middle = carrier.Transform.Position + (carrier.Config!.Category == GameFramework.Core.Enums.AnimalCategory.Ground ? new Vector2(0f, 0.35f) : Vector2.Zero);
                Vector2 at = camera.WorldToScreenPoint(middle);
                int half = (int)(0.35f * unit);
                int body = shot.CountNear((int)at.X - half, (int)at.Y - half, 2 * half, 2 * half, figure.Body, 24);
                animalsSeen += body > half * half / 4 ? 1 : 0;

                Vector2 b = camera.WorldToScreenPoint(carrier.VisualInstance!.Transform.Position);
                int r = (int)(CarrierArt.BubbleRadius * unit);
                int rim = shot.CountNear((int)b.X - r, (int)b.Y - r, 2 * r, 2 * r, CarrierArt.BubbleRim, 30);
                bubblesSeen += rim > r / 2 ? 1 : 0;
                report.Add($"{carrier.AnimalType} at {at}: {body} body pixels, bubble at {b}: {rim} rim pixels");
            }

            // A character rolling in front of one of them may hide it: most, not all, must show.
            Assert.True(animalsSeen >= 2 && bubblesSeen >= 2, $"{string.Join("; ", report)} in {shot}");
        }
        finally
        {
            EventBus.Clear();
        }
    }

    /// <summary>The carriers now in the middle of the arena, each with its bubble still on.</summary>
    private static List<PowerUpCarrier> Crossing(WindowSession session, List<PowerUpCarrier> found)
    {
        found.Clear();
        session.Runtime.Objects.FindAll(found);
        found.RemoveAll(c => c.VisualInstance is null || c.HasDroppedPowerUp || MathF.Abs(c.Transform.Position.X) > 11f);
        return found;
    }

    private static bool RunUntil(WindowSession session, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            session.RunFrames(1);
        }

        return condition();
    }
}
