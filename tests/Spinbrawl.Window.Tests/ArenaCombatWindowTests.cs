using System.Numerics;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.PowerUps;
using GameFramework.Core.Characters.Generic.PowerUps;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Combat;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class ArenaCombatWindowTests(WindowFixture window)
{
    private const int RingPixels = 100;

    [WindowFact]
    public void TheTwoShieldedCharactersMeetAndOnlyTheFlameShieldIsLeft()
    {
        using var session = new WindowSession(window, "arena-combat");
        session.Load(GameScenes.Demo);
        IReadOnlyList<CharacterBootstrapper> pair = ArenaCombatDemo.Add(session.Runtime, session.App.Scenes.Match);
        CharacterShieldManager grumwald = pair[1].GetComponent<CharacterShieldManager>()!;

        // Once the tile transition has uncovered the arena, before they meet: both rings show in some
        // picture (a fast character may be passing behind the title or the demo panel in another).
        session.RunFrames(45);
        var shots = new List<string>();
        bool bothSeen = false;
        for (int i = 0; i < 8 && !bothSeen && grumwald.CurrentShieldType == PowerUpType.Thunder; i++)
        {
            Screenshot shot = session.TakeScreenshot($"before-{i}");
            shots.Add(shot.Path);
            (int flame, int thunder) = Rings(session, shot, pair);
            bothSeen = flame > RingPixels && thunder > RingPixels;
            session.RunFrames(3);
        }

        Assert.True(bothSeen, $"both rings before the meeting in one of {string.Join(", ", shots)}");

        for (int i = 0; i < 300 && grumwald.CurrentShieldType != PowerUpType.None; i++)
        {
            session.RunFrames(1);
        }

        Assert.Equal(PowerUpType.None, grumwald.CurrentShieldType);

        // After it: the flame ring still shows around Vantor in some picture, the thunder ring in none.
        shots.Clear();
        int mostFlame = 0, mostThunder = 0;
        for (int i = 0; i < 4; i++)
        {
            session.RunFrames(6);
            Screenshot shot = session.TakeScreenshot($"after-{i}");
            shots.Add(shot.Path);
            (int flame, int thunder) = Rings(session, shot, pair);
            mostFlame = Math.Max(mostFlame, flame);
            mostThunder = Math.Max(mostThunder, thunder);
        }

        Assert.True(mostFlame > RingPixels, $"flame ring after: at most {mostFlame} pixels in {string.Join(", ", shots)}");
        Assert.True(mostThunder < 10, $"thunder ring after: up to {mostThunder} pixels in {string.Join(", ", shots)}");
    }

    /// <summary>Flame-ring pixels around Vantor and thunder-ring pixels around Grumwald (the pair in that order), where their bodies are now.</summary>
    private static (int Flame, int Thunder) Rings(WindowSession session, Screenshot shot, IReadOnlyList<CharacterBootstrapper> pair)
    {
        Camera camera = session.Runtime.Rendering.MainCamera!;
        return (Count(shot, camera, pair[0].Transform.Position, ShieldArt.Flame.Ring),
            Count(shot, camera, pair[1].Transform.Position, ShieldArt.Thunder.Ring));
    }

    private static int Count(Screenshot shot, Camera camera, Vector2 centre, Color ring)
    {
        float pixelsPerUnit = shot.Height / (2f * camera.OrthographicSize);
        int half = (int)(0.9f * pixelsPerUnit);
        Vector2 s = camera.WorldToScreenPoint(centre);
        return shot.CountNear((int)s.X - half, (int)s.Y - half, 2 * half, 2 * half, ring, 40);
    }
}
