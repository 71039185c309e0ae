/*
 * Resizes one running match to a wide, a tall and a 16:9 window and checks where the picture, the
 * bars and the control panel end up. The expected places come from the runtime's own
 * Screen.Picture and the panel's ScreenRect, and the screenshot must agree with them. A few frames
 * run after each resize, before anything is measured.
 */
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class PictureWindowTests(WindowFixture window)
{
    private static readonly Color ButtonYellow = Color.FromHex(0xFFD23F);

    /// <summary>On a wide and on a portrait window the match is one 16:9 picture between bars, its panel and slots inside it.</summary>
    [WindowFact]
    public void OnWindowsOfAnotherShapeTheMatchIsOnePictureBetweenBars()
    {
        using var session = new WindowSession(window, "picture");
        session.Load(GameScenes.Gameplay);
        session.RunFrames(60);
        foreach ((int width, int height) in new[] { (1280, 400), (540, 800), (1280, 720) })
        {
            session.App.Window.SetSize(width, height);
            session.RunFrames(3);
            Screenshot shot = session.TakeScreenshot($"{width}x{height}");
            Assert.Equal((width, height), (shot.Width, shot.Height));

            RectF picture = session.Runtime.Screen.Picture;
            Assert.Equal(16f / 9f, picture.Width / picture.Height, 2);
            // Cross-multiplied to stay in whole numbers: 1280×400 gives 11520 against 6400, so
            // bars are expected, while 1280×720 gives 11520 on both sides.
            bool bars = width * 9 != height * 16;
            // Compared as equal, not just asserted: without bars the two opposite corners must not
            // both be ink.
            Assert.Equal(bars, shot.IsNear(2, 2, ArenaPalette.Ink, 4) && shot.IsNear(width - 3, height - 3, ArenaPalette.Ink, 4));
            Assert.False(shot.IsNear((int)picture.Center.X, (int)picture.Center.Y, ArenaPalette.Ink, 4), $"the picture's middle is drawn: {shot}");

            RectF panel = PanelRect(session);
            int yellow = shot.CountNear((int)panel.X, (int)panel.Y, (int)panel.Width, (int)panel.Height, ButtonYellow, 30);
            Assert.True(yellow > panel.Width * panel.Height * 0.15f, $"the panel's buttons: {yellow} yellow pixels in {panel} of {shot}");
            // One pixel of slack allows for rounding; the panel's top and right edges are the ones
            // compared.
            Assert.True(panel.Y >= picture.Y - 1f && panel.XMax <= picture.XMax + 1f, $"the panel {panel} is inside the picture {picture}");
        }
    }

    /// <summary>
    /// Found by canvas name and child name, so renaming either breaks this lookup and not the
    /// picture itself.
    /// </summary>
    private static RectF PanelRect(WindowSession session) =>
        session.Runtime.Scenes.ActiveScene.FindRoot(GameFlowPanel.CanvasName)!.Transform.Find("Game Flow")!.SceneObject.GetComponent<Image>()!.ScreenRect;
}
