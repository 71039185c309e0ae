/*
 * Checks the demo scene's opening tile transition and its canvas panel by sampling colours in
 * screenshots at chosen frames. The first test takes one picture early in the transition and one
 * after it; the second spins twice and compares the counter before and after. Both find the button
 * through ButtonRect, and places on the panel are either measured from it or fixed in pixels, so
 * moving the panel means changing these numbers.
 */
using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Content.Presentation;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class PresentationWindowTests(WindowFixture window)
{
    [WindowFact]
    public void TileTransitionUncoversTheArenaAndTheCanvasPanelShows()
    {
        using var session = new WindowSession(window, "presentation");
        session.Load(GameScenes.Demo);
        // Four frames catch the transition part way; a longer run here could find the corners
        // already open.
        session.RunFrames(4);
        Screenshot mid = session.TakeScreenshot("transition-mid");

        // Opening runs from the centre outwards: the edge is still covered, the middle already open.
        Assert.True(IsCover(mid, 6, 6) && IsCover(mid, mid.Width - 7, mid.Height - 7), $"corners should be covered: {mid.At(6, 6)} in {mid}");
        Assert.False(IsCover(mid, mid.Width / 2, mid.Height / 2), $"the centre should be open: {mid.At(mid.Width / 2, mid.Height / 2)} in {mid}");
        int covered = mid.CountNear(0, 0, mid.Width, 40, PresentationArt.TileColor, 14);
        // Over half of the top 40 rows must be tile: at 1280 wide, more than 25,600 of 51,200
        // pixels.
        Assert.True(covered > mid.Width * 20, $"top band covered: {covered} in {mid}");

        session.RunFrames(40);
        Screenshot after = session.TakeScreenshot("transition-after");
        Assert.False(IsCover(after, 6, 6), $"corner still covered: {after.At(6, 6)} in {after}");
        Assert.True(after.DistinctColours() > 50, $"blank picture: {after}");

        RectF button = ButtonRect(session);
        int yellow = after.CountNear((int)button.X, (int)button.Y, (int)button.Width, (int)button.Height, PresentationArt.ButtonColor, 24);
        Assert.True(yellow > button.Width * button.Height * 0.3f, $"button colour: {yellow} pixels in {after}");
        // The stripes alternate between two colours, so both counts are added before the check.
        int stripes = after.CountNear(40, 110, 220, 40, PresentationArt.StripeA, 20) + after.CountNear(40, 110, 220, 40, PresentationArt.StripeB, 20);
        Assert.True(stripes > 1500, $"stripes: {stripes} in {after}");
        int bar = after.CountNear(44, 108, 220, 30, PresentationArt.BarColor, 30);
        Assert.True(bar > 300, $"bar fill: {bar} in {after}");
    }

    [WindowFact]
    public void ASpinShowsOnTheCounterLabel()
    {
        using var session = new WindowSession(window, "presentation-spin");
        session.Load(GameScenes.Demo);
        session.RunFrames(40);
        RectF button = ButtonRect(session);
        // The hit test at the button's centre must return the button itself, which shows that a
        // click there would reach it.
        Assert.Same(session.Runtime.Objects.FindFirst<Button>(), session.Runtime.Ui.ButtonAt(button.Center));
        Screenshot before = session.TakeScreenshot("before-spin");

        // A scripted mouse cannot drive the real window: the spin is the button's bound method.
        PresentationDemoPanel panel = session.Runtime.Objects.FindFirst<PresentationDemoPanel>()!;
        panel.Spin();
        panel.Spin();
        Screenshot after = session.TakeScreenshot("after-spin");

        Assert.Equal("Spins: 2", panel.Counter!.Text);
        // The counter's text is expected 16 pixels right of the button, within a box 150 wide and
        // as high as the button.
        var label = new RectF(button.XMax + 16f, button.Y, 150f, button.Height);
        int changed = 0;
        for (int y = (int)label.Y; y < (int)label.YMax; y++)
        {
            for (int x = (int)label.X; x < (int)label.XMax; x++)
            {
                // A pixel counts if it changed and is now near white, so strokes that vanished and
                // most movement behind the text are left out.
                changed += before.At(x, y) != after.At(x, y) && after.IsNear(x, y, Color.White, 30) ? 1 : 0;
            }
        }

        Assert.True(changed > 20, $"the counter's digit should change: {changed} new white pixels in {after}");
    }

    /// <summary>
    /// A tile has a face and an edge colour, and a sampled point may fall on either.
    /// </summary>
    private static bool IsCover(Screenshot shot, int x, int y) =>
        shot.IsNear(x, y, PresentationArt.TileColor, 14) || shot.IsNear(x, y, PresentationArt.TileEdge, 14);

    /// <summary>
    /// Takes the first button found in the scene, which must have a target graphic; a second button
    /// could change which one is measured.
    /// </summary>
    private static RectF ButtonRect(WindowSession session) =>
        session.Runtime.Objects.FindFirst<Button>()!.TargetGraphic!.ScreenRect;
}
