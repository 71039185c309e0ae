/*
 * Runs the main menu until the renderer has made its outlined-text images, then draws one render
 * list twice through Shoot, with KeepOutlinedText on and then off. The two saved pictures are read
 * back and compared pixel by pixel. KeepOutlinedText is turned on again before the comparison, so
 * a failed pixel check does not leave it off.
 */
using Spinbrawl.Content;
using Spinbrawl.Content.Menus;
using Spinbrawl.Engine.Raylib;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The main menu's outlined title and tagline drawn from their images look as the ten copies drawn one
/// by one: the same frame's list is drawn both ways and the screenshots compared.
/// </summary>
[Collection(WindowCollection.Name)]
public class OutlinedTextWindowTests(WindowFixture window)
{
    [WindowFact]
    public void OutlinedTextFromItsImageLooksAsItsCopiesDrawnOneByOne()
    {
        using var session = new WindowSession(window, "outlined-text");
        RaylibRenderBackend renderer = session.App.Window.Renderer;
        session.Load(GameScenes.MainMenu);
        session.RunFrames(30);
        Assert.True(renderer.OutlinedTextImagesMade >= 2, $"the title's and tagline's images were made ({renderer.OutlinedTextImagesMade})");
        int made = renderer.OutlinedTextImagesMade;

        // No frame runs between the two draws, so a difference comes from the way the text is
        // drawn and not from animation.
        RenderList list = session.Runtime.Rendering.List;
        Texture fromImages = Shoot(session, renderer, list, "images");
        renderer.KeepOutlinedText = false;
        Texture copies = Shoot(session, renderer, list, "copies");
        renderer.KeepOutlinedText = true;
        // An unchanged count shows that the first draw reused the images made earlier and that the
        // second made none.
        Assert.Equal(made, renderer.OutlinedTextImagesMade);

        var labels = new List<Label>();
        session.Runtime.Objects.FindAll(labels);
        // Single throws unless exactly one label has this text, so a title split into several
        // labels fails here.
        Label title = labels.Single(l => l.Text == "SPINBRAWL");
        Assert.True(title.Outline > 0f, "the title is one outlined label");
        var rect = title.ScreenRect;
        int gold = 0, differing = 0, largest = 0;
        // Pixels holds four bytes a pixel, row by row. In a picture 1280 wide, i = 5128 is pixel
        // 1282, which gives x = 2 and y = 1.
        for (int i = 0; i < copies.Pixels.Length; i += 4)
        {
            // The greatest of the three colour differences counts: 1, 3 and 0 give 3. The fourth
            // byte is not compared.
            int d = Math.Max(Math.Abs(fromImages.Pixels[i] - copies.Pixels[i]), Math.Max(Math.Abs(fromImages.Pixels[i + 1] - copies.Pixels[i + 1]), Math.Abs(fromImages.Pixels[i + 2] - copies.Pixels[i + 2])));
            differing += d > 0 ? 1 : 0;
            largest = Math.Max(largest, d);
            int x = (i / 4) % copies.Width, y = (i / 4) / copies.Width;
            if (rect.Contains(new System.Numerics.Vector2(x, y)) && Near(fromImages, i, MenuArt.Gold))
            {
                gold++;
            }
        }

        // Blending the copies into an image keeps 8-bit premultiplied colour: a few levels apart at most.
        Assert.True(largest <= 4, $"{differing} pixels differ, by up to {largest} (see {session.Folder})");
        // Two equally blank pictures would pass the comparison, so a tenth of the title's
        // rectangle must also be gold.
        Assert.True(gold > rect.Width * rect.Height * 0.1f, $"the title's gold face shows: {gold} pixels in {rect}");
    }

    private static bool Near(Texture t, int i, Engine.Mathematics.Color c) =>
        Math.Abs(t.Pixels[i] - c.R8) <= 12 && Math.Abs(t.Pixels[i + 1] - c.G8) <= 12 && Math.Abs(t.Pixels[i + 2] - c.B8) <= 12;

    /// <summary>
    /// The request has to come before Draw, which carries it out; LastScreenshot then confirms that
    /// this draw saved the file about to be loaded.
    /// </summary>
    private static Texture Shoot(WindowSession session, RaylibRenderBackend renderer, RenderList list, string name)
    {
        string path = Path.Combine(session.Folder, $"{name}.png");
        renderer.RequestScreenshot(path);
        renderer.Draw(list);
        Assert.Equal(path, renderer.LastScreenshot);
        return RaylibImages.Load(path)!;
    }
}
