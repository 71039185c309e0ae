using System.Numerics;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Rendering;

/// <summary>
/// Builds the frame's render list from every live <see cref="IRenderable"/> component (the registry
/// keeps them in a list of their own, in attachment order, so parked objects cost nothing), sorts it
/// and hands it to the render backend.
/// </summary>
public sealed class RenderSystem
{
    private readonly GameRuntime _runtime;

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
            LiveComponentList cameras = _runtime.Objects.Cameras;
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = (Camera)cameras[i];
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
        ctx.Picture = screen.Picture;
        ctx.CameraPosition = cam?.Transform.Position ?? Vector2.Zero;
        ctx.PixelsPerUnit = cam?.PixelsPerUnit ?? screen.Picture.Height / 10f;
        ctx.List.Clear();
        ctx.List.ClearColor = cam?.BackgroundColor ?? Mathematics.Color.Black;
        ctx.List.Picture = screen.Picture;
        ctx.List.BarColor = screen.HasBars ? screen.BarColor : ctx.List.ClearColor;

        LiveComponentList renderables = _runtime.Objects.Renderables;
        renderables.BeginPass();
        while (renderables.Next(out Component c))
        {
            try
            {
                ((IRenderable)c).Render(ctx);
            }
            catch (Exception e)
            {
                _runtime.ReportException(c, "Render", e);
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
