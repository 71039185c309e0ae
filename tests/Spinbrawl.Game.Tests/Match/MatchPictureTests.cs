/*
 * Loads the gameplay scene in windows of several shapes and compares, in screen pixels, where the
 * camera, slots, control panel and canvases end up. The arena's layout is in world units, so
 * ToScreen first maps its areas through the camera, and Within then compares rectangles with a
 * pixel of slack. A last test clicks a slot in a portrait window to show that input follows the
 * same picture.
 */
using System.Numerics;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Game.Tests.Match;

/// <summary>
/// The gameplay scene is one 16:9 picture on windows of every shape: the slots stay in the arena's
/// floor, the control panel in the sky above the ceiling (never over the playfield), and every canvas
/// covers the picture the camera fills.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MatchPictureTests : GameStaticsTest
{
    private const float Pixel = 1f;

    /// <summary>Painted once for every row (the tests of this collection run one at a time).</summary>
    private static readonly GameScenes Scenes = TestContent.Scenes();

    /// <summary>
    /// The rows cover the exact shape at two sizes, a window too wide and one too tall. The largest
    /// 16:9 picture in 1280 by 400 is about 711 by 400, and in 540 by 800 it is 540 by about 304.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 400)]
    [InlineData(540, 800)]
    [InlineData(1920, 1080)]
    public void SlotsSitInTheFloorAndThePanelAboveTheCeiling_AllInOnePicture(int width, int height)
    {
        var host = new HeadlessHost(width: width, height: height);
        GameScenes scenes = Scenes;
        scenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(GameScenes.Gameplay);
        host.Step();
        GameRuntime rt = host.Runtime;
        RectF picture = rt.Screen.Picture;
        Camera camera = rt.Rendering.MainCamera!;
        ArenaLayout layout = scenes.ArenaLayout;

        Assert.Equal(GameScenes.PictureAspect, picture.Width / picture.Height, 3);
        RectF view = ToScreen(camera, layout.View);
        // Containment both ways means the two rectangles are equal to within a pixel on each edge.
        Assert.True(Within(view, picture) && Within(picture, view), $"the camera's view {view} is the picture {picture}");

        RectF floor = ToScreen(camera, layout.Floor);
        Transform hud = rt.Scenes.ActiveScene.FindRoot(MatchHud.CanvasName)!.Transform;
        for (int i = 0; i < 6; i++)
        {
            RectF slot = hud.Find($"Slot {i + 1}")!.SceneObject.GetComponent<Image>()!.ScreenRect;
            Assert.True(Within(slot, floor), $"slot {i + 1} at {slot} lies in the floor {floor}");
        }

        RectF band = ToScreen(camera, layout.SkyBand);
        Transform flow = rt.Scenes.ActiveScene.FindRoot(GameFlowPanel.CanvasName)!.Transform;
        RectF panel = flow.Find("Game Flow")!.SceneObject.GetComponent<Image>()!.ScreenRect;
        Assert.True(Within(panel, band), $"the panel at {panel} lies in the sky above the ceiling {band}");
        // Screen y grows downwards, so YMax is the panel's lower edge and Y the playfield's upper
        // one.
        Assert.True(panel.YMax <= ToScreen(camera, layout.Inner).Y + Pixel, "the panel is clear of the playfield");

        var canvases = new List<Canvas>();
        rt.Objects.FindAll(canvases);
        foreach (Canvas canvas in canvases)
        {
            RectF whole = canvas.ToScreen(canvas.Rect);
            Assert.True(Within(whole, picture) && Within(picture, whole), $"{canvas.Name} covers {whole}, the picture is {picture}");
        }
    }

    [Fact]
    public void OnAPortraitWindowAPressOnASlotJoinsAPlayer()
    {
        var driver = new MatchDriver(seed: 7, width: 540, height: 800);
        driver.Host.Step();

        // The driver aims at the centre of the third slot's screen rectangle, so the press lands
        // only if drawing and pointer handling agree on where the picture lies in the window.
        driver.ClickSlot(2);

        Assert.Single(driver.Characters());
    }

    /// <summary>
    /// World y grows upwards and screen y downwards, so the world's top left corner gives the
    /// screen minimum and its bottom right corner the maximum.
    /// </summary>
    private static RectF ToScreen(Camera camera, RectF world)
    {
        Vector2 a = camera.WorldToScreenPoint(new Vector2(world.X, world.YMax));
        Vector2 b = camera.WorldToScreenPoint(new Vector2(world.XMax, world.Y));
        return RectF.FromMinMax(a, b);
    }

    /// <summary>
    /// The slack lets rounding pass: with an outer X of 100, an inner X of 99.5 is accepted and
    /// 98.5 is not.
    /// </summary>
    private static bool Within(RectF inner, RectF outer) =>
        inner.X >= outer.X - Pixel && inner.Y >= outer.Y - Pixel && inner.XMax <= outer.XMax + Pixel && inner.YMax <= outer.YMax + Pixel;
}
