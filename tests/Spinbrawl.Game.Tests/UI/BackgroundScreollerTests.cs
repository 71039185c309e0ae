/*
 * Checks how a BackgroundScreoller moves the UvRect of the RawImage on its own object. The
 * constructor builds a canvas with one such background, and the tests step the host by a fixed
 * frame and compare the resulting rectangle. Distances follow from frames times Frame times speed,
 * so changing Frame changes the expected numbers.
 */
using System.Numerics;
using Game.UI;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.UI;

public class BackgroundScreollerTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so 8 frames add up to exactly one second.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly HeadlessHost _host = new();
    private readonly RawImage _image;
    private readonly BackgroundScreoller _scroller;

    public BackgroundScreollerTests()
    {
        SceneObject canvas = _host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject background = _host.Runtime.CreateObject("Background", canvas.Transform);
        // The image is added before the scroller so that the scroller can find it. Its size of 2
        // by 1.5 shows whether scrolling leaves width and height alone.
        _image = background.AddComponent(new RawImage { Texture = new Texture("pattern", 64, 64), UvRect = new RectF(0f, 0f, 2f, 1.5f) });
        _scroller = background.AddComponent<BackgroundScreoller>();
    }

    [Fact]
    public void ScrollsOneTextureWidthEveryTenSecondsKeepingItsSize()
    {
        _host.Step(8, Frame);
        Assert.Equal(new RectF(0.1f, 0f, 2f, 1.5f), Rounded(_image.UvRect));
        // 72 more frames make 10 seconds in all, an offset of one whole texture. The remainder
        // accepts it as 0 or as 1.
        _host.Step(8 * 9, Frame);
        Assert.Equal(0f, Rounded(_image.UvRect).X % 1f);
    }

    [Fact]
    public void StandsStillWhileTheGameIsPaused()
    {
        _host.Step(4, Frame);
        RectF before = _image.UvRect;
        _host.Runtime.Time.TimeScale = 0f;
        _host.Step(40, Frame);
        Assert.Equal(before, _image.UvRect);
    }

    [Fact]
    public void MultiplyingByMinusOneReversesAndSetSpeedReplacesTheSpeed()
    {
        _scroller.MultiplySpeed(-1f);
        _host.Step(8, Frame);
        Assert.Equal(0.9f, Rounded(_image.UvRect).X); // a tenth to the left, one repeat on

        _scroller.SetSpeed(new Vector2(0f, 0.5f));
        _host.Step(4, Frame);
        // Four frames are 0.5 s, and 0.5 s times 0.5 gives 0.25 in Y. X stays at 0.9, so a new
        // speed continues from the offset reached.
        Assert.Equal(new RectF(0.9f, 0.25f, 2f, 1.5f), Rounded(_image.UvRect));
    }

    [Fact]
    public void ItsOwnRectangleOverwritesOutsideChangesOnTheNextFrame()
    {
        _host.Step(8, Frame);
        _image.UvRect = new RectF(0.5f, 0.5f, 4f, 4f);
        _host.Step(8, Frame);
        // X is 0.2, two seconds of the scroller's own count, and not 0.6, which reading back the
        // outside value would give.
        Assert.Equal(new RectF(0.2f, 0f, 2f, 1.5f), Rounded(_image.UvRect));
    }

    [Fact]
    public void WithoutARawImageItReportsOnceAndDoesNothing()
    {
        var host = new HeadlessHost();
        host.Runtime.CreateObject("Bare").AddComponent<BackgroundScreoller>();
        host.Step(5);
        Assert.Equal(1, host.Runtime.Log.Count(LogLevel.Error, "BackgroundScreoller: Missing RawImage."));
    }

    /// <summary>
    /// Rounding to four decimals hides the float error that builds up over many frames, so
    /// rectangles can be compared for equality.
    /// </summary>
    private static RectF Rounded(RectF r) => new(MathF.Round(r.X, 4), MathF.Round(r.Y, 4), MathF.Round(r.Width, 4), MathF.Round(r.Height, 4));
}
