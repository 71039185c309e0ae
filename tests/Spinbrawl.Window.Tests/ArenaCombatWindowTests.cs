using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Combat;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class ArenaCombatWindowTests
{
    [WindowFact]
    public void TheTwoShieldedCharactersMeetAndOnlyTheFlameShieldIsLeft()
    {
        using var session = new WindowSession("arena-combat");
        session.Load(GameScenes.Gameplay);
        ArenaCombatDemo.Add(session.Runtime, session.App.Scenes.ArenaLayout);
        // The tile transition has uncovered the arena; the two meet about 1.5 s in.
        session.RunFrames(50);
        Screenshot before = session.TakeScreenshot("shields-before");
        (int vantorFlameBefore, int grumwaldThunderBefore) = RingPixels(session, before);

        session.RunFrames(100);
        Screenshot after = session.TakeScreenshot("shields-after");
        (int vantorFlameAfter, int grumwaldThunderAfter) = RingPixels(session, after);

        Assert.True(vantorFlameBefore > 100, $"flame ring before: {vantorFlameBefore} pixels in {before}");
        Assert.True(grumwaldThunderBefore > 100, $"thunder ring before: {grumwaldThunderBefore} pixels in {before}");
        Assert.True(vantorFlameAfter > 100, $"flame ring after: {vantorFlameAfter} pixels in {after}");
        Assert.True(grumwaldThunderAfter < 10, $"thunder ring after: {grumwaldThunderAfter} pixels in {after}");
    }

    /// <summary>Flame-ring pixels around Vantor and thunder-ring pixels around Grumwald, where their bodies are now.</summary>
    private static (int Flame, int Thunder) RingPixels(WindowSession session, Screenshot shot)
    {
        Camera camera = session.Runtime.Rendering.MainCamera!;
        Transform holder = session.Runtime.Scenes.ActiveScene.FindRoot(ArenaCombatDemo.HolderName)!.Transform;
        return (Count(shot, camera, holder.Find("Vantor")!.Position, ShieldArt.Flame.Ring),
            Count(shot, camera, holder.Find("Grumwald")!.Position, ShieldArt.Thunder.Ring));
    }

    private static int Count(Screenshot shot, Camera camera, Vector2 centre, Color ring)
    {
        float pixelsPerUnit = shot.Height / (2f * camera.OrthographicSize);
        int half = (int)(0.9f * pixelsPerUnit);
        Vector2 s = camera.WorldToScreenPoint(centre);
        return shot.CountNear((int)s.X - half, (int)s.Y - half, 2 * half, 2 * half, ring, 40);
    }
}
