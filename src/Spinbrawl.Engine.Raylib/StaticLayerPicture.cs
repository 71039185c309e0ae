using System.Numerics;
using Raylib_cs;
using Spinbrawl.Engine.Rendering;
using EngineColor = Spinbrawl.Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// The window's kept picture of a frame's leading static items: a render texture the size of the
/// picture (its nearest whole pixels), cleared to the frame's clear colour with those items drawn over it
/// as they are drawn in the window (the same coordinates shifted by whole pixels, the same blending).
/// While they stay the same (<see cref="StaticLayers"/> decides) the frame copies it in, pixel for pixel
/// (no filtering, no blending), in place of the clear and those items; everything else is drawn over it
/// as before. At 1280×720 the frame comes out identical; where the picture is scaled by an uneven
/// factor, the software rasteriser's sampling of a scaled sprite may land one level (of 255) apart on a
/// few edge pixels.
/// </summary>
internal sealed class StaticLayerPicture : IDisposable
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly RaylibRenderBackend _backend;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _enabled = true;
    private StaticLayersAction _action;

    public StaticLayerPicture(RaylibRenderBackend backend)
    {
        _backend = backend;
    }

    public StaticLayers Layers { get; } = new();

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Layers.Invalidate();
        }
    }

    /// <summary>Before the frame begins: decides what to do with the list's static items and, where needed, draws them into the kept picture.</summary>
    public void Prepare(RenderList list, int windowWidth, int windowHeight, int x0, int y0, int x1, int y1)
    {
        _action = _enabled ? Layers.Next(list, windowWidth, windowHeight) : StaticLayersAction.None;
        if (_action != StaticLayersAction.Redraw)
        {
            return;
        }

        if (x1 <= x0 || y1 <= y0 || windowWidth <= 0 || windowHeight <= 0)
        {
            _action = StaticLayersAction.DrawDirect;
            Layers.Invalidate();
            return;
        }

        int w = x1 - x0, h = y1 - y0;
        if (!_hasTarget || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Release();
            _target = RL.LoadRenderTexture(w, h);
            RL.SetTextureFilter(_target.Texture, TextureFilter.Point);
            _hasTarget = true;
        }

        RL.BeginTextureMode(_target);
        RL.ClearBackground(ToRaylib(list.ClearColor));
        RL.BeginMode2D(new Camera2D(new Vector2(-x0, -y0), Vector2.Zero, 0f, 1f));
        _backend.DrawItems(list, 0, list.StaticCount);
        RL.EndMode2D();
        RL.EndTextureMode();
    }

    /// <summary>
    /// Inside the frame, after the clear: copies the kept picture in when it shows this frame's static
    /// items and returns the index of the first item still to draw (0 when nothing was copied).
    /// </summary>
    public int DrawKept(RenderList list, int x0, int y0, int x1, int y1)
    {
        if (_action is not (StaticLayersAction.Redraw or StaticLayersAction.Reuse) || !_hasTarget)
        {
            return 0;
        }

        int w = x1 - x0, h = y1 - y0;
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.Custom);
        // Render textures are stored bottom row first: a negative source height turns them upright.
        RL.DrawTexturePro(_target.Texture, new Rectangle(0f, 0f, w, -h), new Rectangle(x0, y0, w, h), Vector2.Zero, 0f, Color.White);
        RL.EndBlendMode();
        return list.StaticCount;
    }

    public void Dispose()
    {
        Release();
        Layers.Invalidate();
    }

    private void Release()
    {
        if (_hasTarget)
        {
            RL.UnloadRenderTexture(_target);
            _hasTarget = false;
        }
    }

    private static Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
