using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Spinbrawl.Engine.Platform;
using Spinbrawl.Engine.Rendering;
using EngineColor = Spinbrawl.Engine.Mathematics.Color;
using RectF = Spinbrawl.Engine.Mathematics.RectF;
using EngineTexture = Spinbrawl.Engine.Rendering.Texture;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Draws the frame's sorted render list into the window: one BeginDrawing/EndDrawing per frame
/// (EndDrawing also polls input; Raylib never waits for a frame rate, <see cref="RaylibFramePacer"/> does). Textures are uploaded the
/// first time they are drawn and again when their version grows; quads map onto DrawTexturePro
/// as they are, since render items already use its conventions (screen pixels, origin in
/// destination pixels, clockwise rotation, negative source size to flip).
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly RaylibFont _font;
    private readonly List<EngineTexture> _uploaded = new();
    private byte[] _bleed = Array.Empty<byte>();
    private readonly StaticLayerPicture _static;
    private readonly OutlinedTextImages _texts;
    private string? _screenshotPath;

    public RaylibRenderBackend(RaylibFont font)
    {
        _font = font;
        _static = new StaticLayerPicture(this);
        _texts = new OutlinedTextImages(font);
    }

    /// <summary>
    /// Keeps the list's leading static items (<see cref="RenderList.StaticCount"/>) in one picture-sized
    /// texture and draws that while they stay the same (on by default; off draws every item every frame).
    /// </summary>
    public bool KeepStaticLayers
    {
        get => _static.Enabled;
        set => _static.Enabled = value;
    }

    /// <summary>How the static layers were drawn: frames that drew the kept picture, and pictures made.</summary>
    public StaticLayers StaticLayers => _static.Layers;

    /// <summary>
    /// Draws outlined text from an image made once per look (text, size, colours) instead of as ten
    /// copies every frame (on by default).
    /// </summary>
    public bool KeepOutlinedText
    {
        get => _texts.Enabled;
        set => _texts.Enabled = value;
    }

    /// <summary>How many images of outlined text have been made.</summary>
    public int OutlinedTextImagesMade => _texts.Made;

    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    /// <summary>How many textures have been uploaded to the GPU (first uploads and refreshes).</summary>
    public int Uploads { get; private set; }

    /// <summary>The path of the last screenshot written, or null.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>Why the last screenshot asked for was not written, or null when it was (or none was asked for).</summary>
    public string? ScreenshotFailure { get; private set; }

    /// <summary>Saves the next frame drawn as a PNG at <paramref name="path"/> (its folder is created).</summary>
    public void RequestScreenshot(string path) => _screenshotPath = Path.GetFullPath(path);

    /// <summary>Seconds the last <see cref="Draw"/> spent handing the list to Raylib (up to the end of the frame).</summary>
    public double LastSubmitSeconds { get; private set; }

    /// <summary>Seconds the last <see cref="Draw"/> spent ending the frame: the batch flush (where a software renderer rasterises), the swap and input polling.</summary>
    public double LastEndFrameSeconds { get; private set; }

    public void Draw(RenderList list)
    {
        long start = Stopwatch.GetTimestamp();
        // Bars around the picture, then everything is drawn clipped to it (to its nearest whole pixels).
        RectF picture = list.Picture;
        int width = Width, height = Height;
        int x0 = 0, y0 = 0, x1 = width, y1 = height;
        if (picture.Width > 0f)
        {
            x0 = (int)MathF.Round(picture.X);
            y0 = (int)MathF.Round(picture.Y);
            x1 = (int)MathF.Round(picture.XMax);
            y1 = (int)MathF.Round(picture.YMax);
        }

        bool clipped = picture.Width > 0f && (x0 > 0 || y0 > 0 || x1 < width || y1 < height);

        // A picture of the static layers is made before the frame begins, outside its clipping.
        _static.Prepare(list, width, height, x0, y0, x1, y1);
        _texts.Prepare(list);
        RL.BeginDrawing();
        if (clipped)
        {
            RL.ClearBackground(ToRaylib(list.BarColor));
            RL.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        }

        RL.ClearBackground(ToRaylib(list.ClearColor));

        int first = _static.DrawKept(list, x0, y0, x1, y1);
        DrawItems(list, first, list.Count);

        if (clipped)
        {
            RL.EndScissorMode();
        }

        if (_screenshotPath is not null)
        {
            SaveScreenshot(_screenshotPath);
            _screenshotPath = null;
        }

        long submitted = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        LastSubmitSeconds = Stopwatch.GetElapsedTime(start, submitted).TotalSeconds;
        LastEndFrameSeconds = Stopwatch.GetElapsedTime(submitted).TotalSeconds;
    }

    /// <summary>Draws the items from <paramref name="start"/> up to <paramref name="end"/> (exclusive) into the current target.</summary>
    internal void DrawItems(RenderList list, int start, int end)
    {
        ReadOnlySpan<RenderItem> items = list.Items;
        ReadOnlySpan<StripPoint> strips = list.Strips;
        for (int i = start; i < end; i++)
        {
            ref readonly RenderItem item = ref items[i];
            switch (item.Kind)
            {
                case RenderItemKind.Quad:
                    DrawQuad(item);
                    break;
                case RenderItemKind.Fill:
                    RL.DrawRectanglePro(new Rectangle(item.X, item.Y, item.Width, item.Height), new Vector2(item.OriginX, item.OriginY), item.Rotation, ToRaylib(item.Tint));
                    break;
                case RenderItemKind.Text when OutlinedTextImages.IsOutlined(item):
                    _texts.Draw(item, i);
                    break;
                case RenderItemKind.Text:
                    DrawText(item);
                    break;
                case RenderItemKind.Strip:
                    DrawStrip(strips.Slice(item.StripStart, item.StripCount), item.Tint);
                    break;
                case RenderItemKind.Triangles:
                    DrawTriangles(item, list.Vertices.Slice(item.VertexStart, item.VertexCount));
                    break;
            }
        }
    }

    public void Dispose() => ReleaseTextures();

    /// <summary>Frees every GPU texture uploaded so far; a texture drawn again is uploaded anew.</summary>
    public void ReleaseTextures()
    {
        _static.Dispose();
        _texts.Dispose();
        foreach (EngineTexture t in _uploaded)
        {
            if (t.BackendHandle is GpuTexture g && g.Owner == this)
            {
                RL.UnloadTexture(g.Handle);
                t.BackendHandle = null;
                t.BackendVersion = -1;
            }
        }

        _uploaded.Clear();
    }

    private void DrawQuad(in RenderItem item)
    {
        if (item.Texture is null)
        {
            return;
        }

        Texture2D gpu = Prepare(item.Texture);
        RL.DrawTexturePro(
            gpu,
            new Rectangle(item.SrcX, item.SrcY, item.SrcW, item.SrcH),
            new Rectangle(item.X, item.Y, item.Width, item.Height),
            new Vector2(item.OriginX, item.OriginY),
            item.Rotation,
            ToRaylib(item.Tint));
    }

    private void DrawText(in RenderItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f)
        {
            return;
        }

        Vector2 size = _font.Measure(item.Text, item.FontSize);
        float x = item.Align switch
        {
            TextAlign.Center => item.X + ((item.Width - size.X) * 0.5f),
            TextAlign.Right => item.X + item.Width - size.X,
            _ => item.X,
        };
        float y = item.Y + ((item.Height - size.Y) * 0.5f);
        _font.Draw(item.Text, new Vector2(MathF.Round(x), MathF.Round(y)), item.FontSize, ToRaylib(item.Tint));
    }

    /// <summary>
    /// A ribbon through the points: each point is widened by its half width across the local
    /// direction (the average of its two segments), and consecutive points are joined by two
    /// triangles whose corners carry the points' colours (times the item's tint).
    /// </summary>
    private static void DrawStrip(ReadOnlySpan<StripPoint> points, EngineColor tint)
    {
        if (points.Length < 2)
        {
            return;
        }

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Vector2 prevLeft = default, prevRight = default;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 before = points[Math.Max(i - 1, 0)].Position;
            Vector2 after = points[Math.Min(i + 1, points.Length - 1)].Position;
            Vector2 dir = after - before;
            float len = dir.Length();
            Vector2 normal = len > 1e-5f ? new Vector2(-dir.Y / len, dir.X / len) : Vector2.UnitY;
            Vector2 left = points[i].Position + (normal * points[i].HalfWidth);
            Vector2 right = points[i].Position - (normal * points[i].HalfWidth);
            if (i > 0)
            {
                Rlgl.CheckRenderBatchLimit(6);
                EngineColor c0 = points[i - 1].Color * tint, c1 = points[i].Color * tint;
                Triangle(prevLeft, c0, prevRight, c0, right, c1);
                Triangle(prevLeft, c0, right, c1, left, c1);
            }

            prevLeft = left;
            prevRight = right;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Textured (or, without a texture, solid) triangles; texture positions are in pixels, vertex
    /// colours are tinted. Each goes out as a quad whose last corner repeats, since starting a batch in
    /// another mode than quads would drop the texture just set.
    /// </summary>
    private void DrawTriangles(in RenderItem item, ReadOnlySpan<MeshVertex> vertices)
    {
        if (vertices.Length < 3)
        {
            return;
        }

        float invW = 0f, invH = 0f;
        if (item.Texture is { } texture)
        {
            Texture2D gpu = Prepare(texture);
            Rlgl.SetTexture(gpu.Id);
            invW = 1f / texture.Width;
            invH = 1f / texture.Height;
        }
        else
        {
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        }

        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            MeshVertex a = vertices[i], b = vertices[i + 1], c = vertices[i + 2];
            float cross = ((b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y)) - ((b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X));
            if (cross > 0f)
            {
                (b, c) = (c, b);
            }

            TexturedVertex(a, item.Tint, invW, invH);
            TexturedVertex(b, item.Tint, invW, invH);
            TexturedVertex(c, item.Tint, invW, invH);
            TexturedVertex(c, item.Tint, invW, invH);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void TexturedVertex(in MeshVertex v, EngineColor tint, float invW, float invH)
    {
        EngineColor c = v.Color * tint;
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(v.Uv.X * invW, v.Uv.Y * invH);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    /// <summary>One triangle, wound counter-clockwise on screen so back-face culling keeps it.</summary>
    private static void Triangle(Vector2 a, EngineColor ca, Vector2 b, EngineColor cb, Vector2 c, EngineColor cc)
    {
        float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0f)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }

        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    private static void Vertex(Vector2 p, EngineColor c)
    {
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private Texture2D Prepare(EngineTexture texture)
    {
        if (texture.BackendHandle is GpuTexture g && g.Owner == this)
        {
            if (texture.BackendVersion != texture.Version)
            {
                fixed (byte* p = PixelsForUpload(texture))
                {
                    RL.UpdateTexture(g.Handle, p);
                }

                texture.BackendVersion = texture.Version;
                Uploads++;
            }

            if (g.Smooth != texture.Smooth)
            {
                RL.SetTextureFilter(g.Handle, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
                g.Smooth = texture.Smooth;
            }

            return g.Handle;
        }

        Texture2D gpu;
        fixed (byte* p = PixelsForUpload(texture))
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }

        RL.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        texture.BackendHandle = new GpuTexture(this, gpu, texture.Smooth);
        texture.BackendVersion = texture.Version;
        _uploaded.Add(texture);
        Uploads++;
        return gpu;
    }

    /// <summary>
    /// The pixels as uploaded. For a smooth texture, every fully transparent pixel takes the colour
    /// (not the alpha) of its visible neighbours, so bilinear filtering at a shape's edge blends
    /// towards the shape's own colour instead of a dark fringe from transparent black.
    /// </summary>
    private byte[] PixelsForUpload(EngineTexture texture)
    {
        byte[] src = texture.Pixels;
        if (!texture.Smooth)
        {
            return src;
        }

        if (_bleed.Length < src.Length)
        {
            _bleed = new byte[src.Length];
        }

        Buffer.BlockCopy(src, 0, _bleed, 0, src.Length);
        int w = texture.Width, h = texture.Height;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = ((y * w) + x) * 4;
                if (src[i + 3] != 0)
                {
                    continue;
                }

                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if (ny < 0 || ny >= h)
                    {
                        continue;
                    }

                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if (nx < 0 || nx >= w)
                        {
                            continue;
                        }

                        int j = ((ny * w) + nx) * 4;
                        if (src[j + 3] != 0)
                        {
                            r += src[j];
                            g += src[j + 1];
                            b += src[j + 2];
                            n++;
                        }
                    }
                }

                if (n > 0)
                {
                    _bleed[i] = (byte)(r / n);
                    _bleed[i + 1] = (byte)(g / n);
                    _bleed[i + 2] = (byte)(b / n);
                }
            }
        }

        return _bleed;
    }

    private void SaveScreenshot(string path)
    {
        ScreenshotFailure = null;
        string? folder = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ScreenshotFailure = $"its folder cannot be made ({e.Message})";
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (ok)
        {
            LastScreenshot = path;
        }
        else
        {
            ScreenshotFailure = "the image could not be written there";
        }
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
