using System.Numerics;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// Builds the frame's render list from every live <see cref="IRenderable"/>, sorts it and hands it
/// to the render backend.
/// </summary>
public sealed class RenderSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<IRenderable> _renderables = new();
    private readonly List<Camera> _cameras = new();

    internal RenderSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        Context = new RenderContext(runtime);
    }

    public RenderContext Context { get; }

    /// <summary>The last list built (also what the backend was given).</summary>
    public RenderList List => Context.List;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            _cameras.Clear();
            _runtime.Objects.FindAll(_cameras);
            Camera? first = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                Camera c = _cameras[i];
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }

                if (c.SceneObject.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>Builds the list without drawing it (tests inspect it).</summary>
    public RenderList Build()
    {
        RenderContext ctx = Context;
        ScreenInfo screen = _runtime.Screen;
        Camera? cam = MainCamera;
        ctx.Camera = cam;
        ctx.ScreenWidth = screen.Width;
        ctx.ScreenHeight = screen.Height;
        ctx.CameraPosition = cam?.Transform.Position ?? Vector2.Zero;
        ctx.PixelsPerUnit = cam?.PixelsPerUnit ?? screen.Height / 10f;
        ctx.List.Clear();
        ctx.List.ClearColor = cam?.BackgroundColor ?? Mathematics.Color.Black;

        _renderables.Clear();
        _runtime.Objects.FindAll(_renderables);
        for (int i = 0; i < _renderables.Count; i++)
        {
            IRenderable r = _renderables[i];
            if (r is Component c && !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                r.Render(ctx);
            }
            catch (Exception e) when (r is Component comp)
            {
                _runtime.ReportException(comp, "Render", e);
            }
        }

        ctx.List.Sort();
        return ctx.List;
    }

    internal void Present()
    {
        _runtime.Timings.BeginRender();
        RenderList list = Build();
        _runtime.Timings.EndRenderList();
        _runtime.Backends.Renderer.Draw(list);
        _runtime.Timings.EndDraw();
    }
}
