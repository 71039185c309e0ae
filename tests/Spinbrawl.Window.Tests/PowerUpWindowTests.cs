/*
 * Drops power-up boxes from the pool into the demo arena, waits for a fighter to break one and
 * wear its flame shield, then looks for boxes and shield in a screenshot. Drop prepares each box,
 * and ArenaLayoutFacts gives the floor and side walls that boxes are placed by. World positions
 * are turned into pixels through the main camera, so the searched squares follow the objects.
 */
using System.Numerics;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Components.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Pooling;
using GameFramework.Services.Pooling;
using Spinbrawl.Content;
using Spinbrawl.Content.Combat;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class PowerUpWindowTests(WindowFixture window)
{
    [WindowFact]
    public void MonitorsStandOnTheFloorAndACharacterThatBrokeOneWearsItsShield()
    {
        using var session = new WindowSession(window, "power-ups");
        session.Load(GameScenes.Demo);
        ArenaLayoutFacts layout = new(session.App.Scenes.DemoLayout.Inner);
        IReadOnlyList<CharacterShieldManager> characters = PowerUpArenaDemo.AddCharacters(session.Runtime, session.App.Scenes.DemoLayout, session.App.Scenes.Match)
            .Select(c => c.GetComponent<CharacterShieldManager>()!).ToList();
        PoolSystem pool = PowerUpArenaDemo.FindPool(session.Runtime)!;
        session.RunFrames(1);
        // Spread along the floor so that a fighter is likely to meet one wherever it wanders.
        foreach (float x in new[] { -6f, -2f, 2f, 6f })
        {
            Drop(pool, PowerUpType.Flame, new Vector2(x, layout.Floor + 1f));
        }

        CharacterShieldManager? shielded = null;
        // Checks every 20 frames, at most 60 times: 1200 frames, or 20 seconds at 60 a second. It
        // stops at the first fighter seen with the shield.
        for (int i = 0; i < 60 && shielded is null; i++)
        {
            session.RunFrames(20);
            shielded = characters.FirstOrDefault(c => c.CurrentShieldType == PowerUpType.Flame);
        }

        Assert.NotNull(shielded);

        // Fresh boxes in the corners, out of the characters' way, have landed by the picture.
        PowerUpMonitor[] standing =
        {
            Drop(pool, PowerUpType.Thunder, new Vector2(layout.Left + 1.5f, layout.Floor + 1f)),
            Drop(pool, PowerUpType.Korvax, new Vector2(layout.Right - 1.5f, layout.Floor + 1f)),
        };
        session.RunFrames(150);
        Screenshot shot = session.TakeScreenshot("power-ups");

        Camera camera = session.Runtime.Rendering.MainCamera!;
        // Pixels per world unit: OrthographicSize is half the view's height, so a size of 5 in a
        // picture 720 high gives 720 / 10 = 72.
        float unit = shot.Height / (2f * camera.OrthographicSize);
        // A box may have been broken during the 150 frames; an inactive one is skipped.
        foreach (PowerUpMonitor monitor in standing.Where(m => m.SceneObject.ActiveSelf))
        {
            // No frame has run since the screenshot, so the position still matches the picture.
            Vector2 at = camera.WorldToScreenPoint(monitor.Transform.Position);
            int half = (int)(0.5f * unit);
            int frame = shot.CountNear((int)at.X - half, (int)at.Y - half, 2 * half, 2 * half, PowerUpArt.BoxShade, 40)
                + shot.CountNear((int)at.X - half, (int)at.Y - half, 2 * half, 2 * half, PowerUpArt.BoxLight, 30);
            // With 72 pixels a unit, half is 36: over 432 of the square's 5184 pixels, a twelfth,
            // must have a box colour.
            Assert.True(frame > half * half / 3, $"monitor box at {at}: {frame} box pixels in {shot}");
        }

        // Without this, the loop above would pass with both boxes gone and nothing checked.
        Assert.Contains(standing, m => m.SceneObject.ActiveSelf);
        Vector2 s = camera.WorldToScreenPoint(shielded.Transform.Position);
        int r = (int)(1f * unit);
        int flame = shot.CountNear((int)s.X - r, (int)s.Y - r, 2 * r, 2 * r, ShieldArt.Flame.Ring, 50);
        Assert.True(flame > 40, $"flame shield round {s}: {flame} pixels in {shot}");
    }

    /// <summary>
    /// Kind and place are set before SetActive, so whatever activation starts already sees both.
    /// </summary>
    private static PowerUpMonitor Drop(PoolSystem pool, PowerUpType kind, Vector2 at)
    {
        SceneObject obj = pool.Get(PoolType.PowerUpMonitor)!;
        PowerUpMonitor monitor = obj.GetComponent<PowerUpMonitor>()!;
        monitor.Initialize(kind);
        obj.Transform.Position = at;
        obj.SetActive(true);
        return monitor;
    }

    private readonly record struct ArenaLayoutFacts(RectF Inner)
    {
        public float Floor => Inner.Y;

        public float Left => Inner.X;

        public float Right => Inner.XMax;
    }
}
