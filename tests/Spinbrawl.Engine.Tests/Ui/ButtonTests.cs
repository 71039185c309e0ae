/*
 * Drives buttons with a scripted pointer and checks which clicks arrive and how the button looks
 * meanwhile. UiFixture builds the canvas, binds its buttons to a shared ClickCounter and turns
 * Press, Move, Release and Click into stepped frames. The tests read the counter, the tint of the
 * button's graphic or the drawn list. On the default 1280×720 screen one canvas unit is one pixel,
 * so a centred 300×100 button covers x 490..790 and y 310..410.
 */
using System.Numerics;
using Spinbrawl.Engine.Diagnostics;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Tests.Ui;

public class ButtonTests
{
    private static readonly Vector2 TopRight = new(1f, 1f);

    // A 200×100 button hung 20 units in from the top right corner of the canvas.
    [Theory]
    [InlineData(1280, 720, 1100, 50, true)]
    [InlineData(1280, 720, 1061, 21, true)]
    [InlineData(1280, 720, 1059, 50, false)]
    [InlineData(1280, 720, 1100, 121, false)]
    [InlineData(1920, 1080, 1650, 75, true)] // scale 1.5: the button covers x 1590..1890, y 30..180
    [InlineData(1920, 1080, 1585, 75, false)]
    [InlineData(1920, 1080, 1880, 175, true)]
    [InlineData(2560, 720, 2400, 60, true)] // a wide screen: scale 1, the corner follows the screen edge
    [InlineData(2560, 720, 1100, 50, false)]
    [InlineData(1280, 1024, 1100, 50, true)] // a tall screen: scale 1, the canvas is 1280×1024
    public void HitTestingFollowsAnchorsAndTheCanvasScale(int width, int height, float x, float y, bool hits)
    {
        var ui = new UiFixture(width, height);
        ui.AddButton("Close", TopRight, TopRight, new Vector2(-20f, -20f), new Vector2(200f, 100f));

        ui.Click(new Vector2(x, y));

        Assert.Equal(hits ? 1 : 0, ui.Counter.Clicks);
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOnTheSameButton_HeldButtonShowsItsPressedLook()
    {
        var ui = new UiFixture();
        Button b = ui.AddButton("Play", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        Graphic look = b.TargetGraphic!;
        Vector2 centre = new(640f, 360f);

        ui.Press(centre);
        Assert.True(b.IsPressed);
        Assert.Equal(b.PressedColor, look.StateTint);
        // Dragging off the button drops the pressed look although the pointer is still held.
        ui.Move(new Vector2(10f, 10f));
        Assert.Equal(b.NormalColor, look.StateTint);
        ui.Release(new Vector2(10f, 10f));
        Assert.Equal(0, ui.Counter.Clicks);

        // The reverse case: a press that began outside must not become a click when released over
        // the button.
        ui.Press(new Vector2(10f, 10f));
        ui.Release(centre);
        Assert.Equal(0, ui.Counter.Clicks);

        ui.Click(centre, touch: true);
        ui.Click(centre);
        Assert.Equal(2, ui.Counter.Clicks);
        Assert.Equal(b.NormalColor, look.StateTint);
    }

    [Fact]
    public void ButtonThatIsNotInteractableOrDisabledClicksNothing()
    {
        var ui = new UiFixture();
        Button b = ui.AddButton("Play", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        Vector2 centre = new(640f, 360f);

        b.Interactable = false;
        ui.Click(centre);
        Assert.Equal(b.DisabledColor, b.TargetGraphic!.StateTint);

        b.Interactable = true;
        b.Enabled = false;
        ui.Click(centre);
        Assert.Equal(0, ui.Counter.Clicks);

        b.Enabled = true;
        ui.Press(centre);
        // Interactability is lost between press and release, so a press that began validly must
        // still not click.
        b.Interactable = false;
        ui.Release(centre);
        Assert.Equal(0, ui.Counter.Clicks);
    }

    [Fact]
    public void ButtonOnAHiddenCanvasClicksNothing()
    {
        var ui = new UiFixture();
        ui.AddButton("Play", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        Vector2 centre = new(640f, 360f);

        // Two separate ways to hide the canvas are tried, the inactive object and then the
        // disabled component. The final count of 1 also shows that clicks made while hidden are
        // not delivered later.
        ui.CanvasObject.SetActive(false);
        ui.Click(centre);
        ui.CanvasObject.SetActive(true);
        ui.Canvas.Enabled = false;
        ui.Click(centre);
        Assert.Equal(0, ui.Counter.Clicks);
        Assert.Equal(0, ui.Host.Runtime.Rendering.Build().Count);

        ui.Canvas.Enabled = true;
        ui.Click(centre);
        Assert.Equal(1, ui.Counter.Clicks);
    }

    [Fact]
    public void TopmostGraphicTakesThePointer_LabelsLetItThrough()
    {
        var ui = new UiFixture();
        Button b = ui.AddButton("Play", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        ui.AddRect("Caption", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f), b.SceneObject)
            .AddComponent(new Label { Text = "PLAY" });
        // Added after the button on the same canvas, the sticker lies above it and covers x
        // 690..790, the button's right third.
        ui.AddRect("Sticker", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(100f, 0f), new Vector2(100f, 100f))
            .AddComponent<Image>();
        ui.Click(new Vector2(640f, 360f));
        ui.Click(new Vector2(740f, 360f)); // under the sticker
        // The first click passed through the caption to the button; the second was taken by the
        // sticker, which has no listener.
        Assert.Equal(1, ui.Counter.Clicks);

        var overlay = ui.Host.Runtime.CreateObject("Popup");
        // Sort order 5 puts this canvas above the fixture's, so its image takes the click at the
        // centre.
        overlay.AddComponent(new Canvas { SortOrder = 5 });
        overlay.AddComponent<Image>(); // covers the whole screen
        ui.Click(new Vector2(640f, 360f));
        Assert.Equal(1, ui.Counter.Clicks);
        Assert.Same(overlay.GetComponent<Image>(), ui.Host.Runtime.Ui.Raycast(new Vector2(640f, 360f)));
    }

    [Fact]
    public void ListenersTakeAConstantIntOrNothing_AnUnknownMethodIsASetUpError()
    {
        var ui = new UiFixture();
        Button b = ui.AddButton("Next", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        // ShowPage is private, so it is named by a string; binding by name must reach non-public
        // methods.
        b.OnClick.AddListener(ui.Counter, "ShowPage", 3);
        b.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        b.OnClick.AddListener(ui.Counter, "ShowPage", 4);

        ui.Click(new Vector2(640f, 360f));

        Assert.Equal(1, ui.Counter.Clicks);
        // The listener that throws sits between the two pages, so page 4 shows that a failure is
        // logged without cutting off later listeners.
        Assert.Equal(new[] { 3, 4 }, ui.Counter.Pages);
        Assert.True(ui.Host.Runtime.Log.Contains(LogLevel.Error, "listener failed"));
        // Binding fails at once, not at the first click: ShowPage needs its int, and no method is
        // called "Nothing".
        Assert.Throws<ArgumentException>(() => b.OnClick.AddListener(ui.Counter, "ShowPage"));
        Assert.Throws<ArgumentException>(() => b.OnClick.AddListener(ui.Counter, "Nothing", 1));
    }

    [Fact]
    public void AButtonAddedBeforeItsImageFindsItAtItsNextLookChange()
    {
        var ui = new UiFixture();
        var obj = ui.AddRect("Late", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        var b = obj.AddComponent(new Button { Interactable = false });
        var image = obj.AddComponent<Image>();
        // The value is already false, yet assigning it must refresh the look, which is when the
        // button picks up the image added after it.
        b.Interactable = false;

        Assert.Same(image, b.TargetGraphic);
        Assert.Equal(b.DisabledColor, image.StateTint);
    }

    [Fact]
    public void PressedLookIsDrawn()
    {
        var ui = new UiFixture();
        Button b = ui.AddButton("Play", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        ((Image)b.TargetGraphic!).Color = Color.Yellow;
        ui.Press(new Vector2(640f, 360f));

        // The pressed tint multiplies the image's own colour instead of replacing it. LastList
        // comes from the frame that Press stepped.
        Assert.Equal(Color.Yellow * b.PressedColor, ui.Host.Renderer.LastList!.Items[0].Tint);
    }
}
