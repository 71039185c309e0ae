/*
 * Guards against per-frame allocations in the presentation code. One scene combines a held button,
 * a label, filled images, a repeating raw image, an animated ball with a trail, and a tilemap. It
 * runs 120 frames to warm up, and the thread's allocation counter must then stay unchanged over
 * 300 more. Mover keeps the ball in motion so that the trail has work to do throughout.
 */
using System.Numerics;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Tests.Ui;

[Collection(AllocationCollection.Name)]
public class PresentationAllocationTests
{
    [Fact]
    public void SteadyFramesWithCanvasAnimatorTrailAndTilesAllocateNothing()
    {
        var ui = new UiFixture();
        var texture = new Texture("t", 16, 16);
        Sprite sprite = Sprite.FromTexture(texture);
        ui.Host.Runtime.CreateObject("Camera").AddComponent<Camera>();

        Button button = ui.AddButton("Play", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
        ui.AddRect("Caption", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f), button.SceneObject)
            .AddComponent(new Label { Text = "PLAY" });
        ui.AddRect("Timer", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(80f, 80f))
            .AddComponent(new Image { Sprite = sprite, Fill = ImageFill.Radial, FillAmount = 0.6f });
        ui.AddRect("Bar", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(300f, 20f))
            .AddComponent(new Image { Fill = ImageFill.Horizontal, FillAmount = 0.3f });
        ui.CanvasObject.AddComponent(new RawImage { Texture = texture, UvRect = new RectF(0.3f, 0f, 4f, 2f) });

        var clip = AnimationClip.FromFrames("Spin", 12f, true, sprite, sprite)
            .Add(new PropertyCurve("", AnimatedProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.16f, 90f)));
        var controller = new AnimatorController("Ball");
        controller.AddState("Spin", clip);
        SceneObject ball = ui.Host.Runtime.CreateObject("Ball");
        ball.AddComponent(new SpriteRenderer { Sprite = sprite });
        ball.AddComponent(new Animator { Controller = controller });
        ball.AddComponent<TrailRenderer>();
        ball.AddComponent<Mover>();

        SceneObject grid = ui.Host.Runtime.CreateObject("Grid");
        var map = grid.AddComponent<Tilemap>();
        grid.AddComponent(new TilemapRenderer { Stage = RenderStage.Overlay });
        var tile = new Tile("T", sprite);
        // Fills 8 columns by 5 rows: i = 39 lands on column 7, row 4.
        for (int i = 0; i < 40; i++)
        {
            map.SetTile(new CellPosition(i % 8, i / 8), tile);
        }

        // The input is set once and never released, so the button stays held through warm-up and
        // measurement.
        ui.Host.Input.Next.PointerPosition = new Vector2(640f, 360f);
        ui.Host.Input.Next.SetMouse(MouseButton.Left, true);
        ui.Host.Step(120);
        // Confirms that the press reached the button through its caption, so the measured frames
        // really include the pressed state.
        Assert.True(button.IsPressed);

        // Read after the warm-up and the assert, so that neither of them counts towards the
        // measured bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Mover : Component
    {
        /// <summary>
        /// Position is computed from the clock rather than accumulated, so the ball stays within 4
        /// units sideways and 2 units vertically however long the test runs.
        /// </summary>
        protected internal override void Update() =>
            Transform.Position = new Vector2(MathF.Sin((float)Time.Time * 3f) * 4f, MathF.Cos((float)Time.Time * 2f) * 2f);
    }
}
