/*
 * Checks window output by reading pixels back from screenshots. One test loads the demo arena and
 * samples the floor, sky and title at places worked out from the layout and camera. The other
 * registers a small scene whose probe component adds a fill, a strip and a textured quad at fixed
 * pixel positions, then samples those positions. The probe's coordinates and the sampled points
 * must be changed together.
 */
using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class ArenaWindowTests(WindowFixture window)
{
    [WindowFact]
    public void ArenaFillsTheWindow_WithTheFloorAtTheBottomAndTheTitleOnTop()
    {
        using var session = new WindowSession(window, "arena");
        session.Load(GameScenes.Demo);
        session.RunFrames(20);
        Screenshot shot = session.TakeScreenshot("arena");

        Assert.Equal(session.Runtime.Screen.Width, shot.Width);
        Assert.True(shot.DistinctColours() > 50, $"the picture looks blank: {shot}");

        Camera camera = session.Runtime.Rendering.MainCamera!;
        ArenaLayout layout = session.App.Scenes.DemoLayout;
        Assert.Equal(layout.CameraSize, camera.OrthographicSize);
        Vector2 floor = camera.WorldToScreenPoint(layout.Floor.Center);
        Assert.True(shot.IsNear((int)floor.X, (int)floor.Y, ArenaPalette.FloorFill), $"floor colour at {floor} in {shot}: {shot.At((int)floor.X, (int)floor.Y)}");
        // The band is 400 by 4, or 1600 pixels, so some may be covered but more than 1000 must
        // show the floor colour.
        Assert.True(shot.CountNear((int)floor.X - 200, (int)floor.Y - 2, 400, 4, ArenaPalette.FloorFill) > 1000, $"floor band in {shot}");

        Vector2 sky = camera.WorldToScreenPoint(new Vector2(layout.Inner.Center.X - 6f, layout.Inner.YMax - 3f));
        // The wider tolerance makes this check stricter, as even a colour close to the floor's
        // fails it.
        Assert.False(shot.IsNear((int)sky.X, (int)sky.Y, ArenaPalette.FloorFill, 40), "the floor colour should not fill the sky");

        // The title is white lettering over the sky, in the top part of the screen.
        int titleTop = (int)(shot.Height * 0.08f), titleHeight = (int)(shot.Height * 0.15f);
        // Searches the middle third of the width, from 8% to 23% of the height.
        int white = shot.CountNear(shot.Width / 3, titleTop, shot.Width / 3, titleHeight, ArenaPalette.Title, 10);
        Assert.True(white > 2000, $"title lettering: {white} white pixels in {shot}");
    }

    [WindowFact]
    public void BackendDrawsFillsStripsAndQuads_AndUploadsATextureAgainWhenItChanges()
    {
        using var session = new WindowSession(window, "backend");
        var texture = new Texture("probe", 16, 16);
        new Engine.Rendering.Painting.Painter(texture).Fill(Color.FromHex(0xFF00FF));
        session.Runtime.Scenes.Register("TEST_Backend", rt => rt.CreateObject("Probe").AddComponent(new BackendProbe { Texture = texture }));
        session.Load("TEST_Backend");
        session.RunFrames(2);
        Screenshot first = session.TakeScreenshot("backend");

        Assert.True(first.IsNear(200, 150, Color.FromHex(0xFF0000)), $"fill: {first.At(200, 150)}");
        // Sampled 10 pixels in from the end, where the colour has moved 10/150 of the way to the
        // middle point's, about 8 per channel; the tolerance of 30 absorbs that.
        Assert.True(first.IsNear(410, 150, Color.FromHex(0x00FF00), 30), $"strip start: {first.At(410, 150)}");
        Assert.True(first.IsNear(690, 150, Color.FromHex(0x0000FF), 30), $"strip end: {first.At(690, 150)}");
        // 22 pixels off the centre line is still inside, because the 30 given to each strip point
        // reaches to either side.
        Assert.True(first.IsNear(550, 172, Color.FromHex(0x008080), 40), $"strip middle, off its spine: {first.At(550, 172)}");
        Assert.True(first.IsNear(900, 200, Color.FromHex(0xFF00FF)), $"quad: {first.At(900, 200)}");
        Assert.True(first.IsNear(550, 250, Color.Black), "nothing drawn below the strip");

        // Repaints the same texture object with no scene reload and no RunFrames, so the second
        // screenshot passes only if the new pixels reach the screen.
        new Engine.Rendering.Painting.Painter(texture).Fill(Color.FromHex(0xFFFF00));
        Screenshot second = session.TakeScreenshot("backend-changed");
        Assert.True(second.IsNear(900, 200, Color.FromHex(0xFFFF00)), $"changed quad: {second.At(900, 200)}");
    }

    /// <summary>Puts one item of each kind straight into the render list, in screen pixels.</summary>
    private sealed class BackendProbe : Component, IRenderable
    {
        public required Texture Texture { get; init; }

        public void Render(RenderContext context)
        {
            context.AddScreenFill(new RectF(100, 100, 200, 100), Color.FromHex(0xFF0000), RenderStage.World, 0, 0);
            // The returned index marks where the strip begins. The item added below names its
            // points by start and count, so the three must be added one after another, with no
            // other points between.
            int start = context.List.AddStripPoint(new StripPoint(new Vector2(400, 150), 30f, Color.FromHex(0x00FF00)));
            context.List.AddStripPoint(new StripPoint(new Vector2(550, 150), 30f, Color.FromHex(0x008080)));
            context.List.AddStripPoint(new StripPoint(new Vector2(700, 150), 30f, Color.FromHex(0x0000FF)));
            context.List.Add(new RenderItem { Kind = RenderItemKind.Strip, StripStart = start, StripCount = 3, Tint = Color.White });
            // Stretches the whole 16 by 16 texture over a 200 by 200 square centred on (900, 200),
            // the point sampled above.
            context.AddScreenQuad(Texture, new RectF(0, 0, 16, 16), new RectF(800, 100, 200, 200), Color.White, RenderStage.World, 0, 1);
        }
    }
}
