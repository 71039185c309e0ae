using System.Numerics;
using Raylib_cs;
using Spinbrawl.Engine.Rendering;
using EngineColor = Spinbrawl.Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Draws outlined text (a drop shadow, eight outline copies, then the face; see
/// <see cref="TextOutline"/>) from one image per look instead of ten copies every frame.
/// Each copy lands on whole pixels (rounded as it would be drawn alone), so a look is the text, its
/// size, its three colours and where the copies land from the face. A look seen in two frames running
/// is drawn once into a render texture: the copies blended over transparent black keeping premultiplied
/// colour, which is then blended over the frame as premultiplied, giving what the copies would give drawn
/// one by one (up to 8-bit rounding). Until then, and when turned off, the copies are drawn directly.
/// Images not drawn for <see cref="IdleFrames"/> frames are let go.
/// </summary>
internal sealed class OutlinedTextImages : IDisposable
{
    private const int Copies = 10;
    private const int IdleFrames = 120;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly RaylibFont _font;
    private readonly List<Look> _looks = new();
    private readonly int[] _x = new int[Copies];
    private readonly int[] _y = new int[Copies];
    private int[] _lookOfItem = new int[64];
    private int _frame;

    public OutlinedTextImages(RaylibFont font)
    {
        _font = font;
    }

    public bool Enabled { get; set; } = true;

    /// <summary>How many images have been made.</summary>
    public int Made { get; private set; }

    public static bool IsOutlined(in RenderItem item) =>
        item.Kind == RenderItemKind.Text && item.Outline is { } o && (o.Width > 0f || o.HasShadow);

    /// <summary>Before the frame begins: finds each outlined item's look and makes the images of looks that held for a frame.</summary>
    public void Prepare(RenderList list)
    {
        _frame++;
        if (_lookOfItem.Length < list.Count)
        {
            _lookOfItem = new int[Math.Max(list.Count, _lookOfItem.Length * 2)];
        }

        ReadOnlySpan<RenderItem> items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            _lookOfItem[i] = -1;
            if (!Enabled || !IsOutlined(items[i]) || string.IsNullOrEmpty(items[i].Text) || items[i].FontSize <= 0f)
            {
                continue;
            }

            Vector2 size = Place(items[i]);
            int found = Find(items[i]);
            if (found < 0)
            {
                Take(items[i], size);
                continue;
            }

            Look look = _looks[found];
            if (!look.HasImage && look.LastSeen == _frame - 1)
            {
                MakeImage(look, items[i]);
            }

            look.LastSeen = _frame;
            _lookOfItem[i] = look.HasImage ? found : -1;
        }

        for (int i = 0; i < _looks.Count; i++)
        {
            if (_looks[i].HasImage && _frame - _looks[i].LastSeen > IdleFrames)
            {
                _looks[i].Release();
            }
        }
    }

    /// <summary>Draws the outlined item at <paramref name="index"/> of the list given to <see cref="Prepare"/>.</summary>
    public void Draw(in RenderItem item, int index)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f)
        {
            return;
        }

        int found = index < _lookOfItem.Length ? _lookOfItem[index] : -1;
        if (found < 0)
        {
            Place(item);
            DrawCopies(item, _x[0], _y[0], _x[0], _y[0]);
            return;
        }

        Look look = _looks[found];
        Place(item);
        int w = look.Target.Texture.Width, h = look.Target.Texture.Height;
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom row first: a negative source height turns them upright.
        RL.DrawTexturePro(look.Target.Texture, new Rectangle(0f, 0f, w, -h), new Rectangle(_x[0] - look.FaceX, _y[0] - look.FaceY, w, h), Vector2.Zero, 0f, Color.White);
        RL.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (Look look in _looks)
        {
            look.Release();
        }

        _looks.Clear();
    }

    /// <summary>
    /// Where each copy lands this frame, in whole screen pixels: <c>_x[0]</c>, <c>_y[0]</c> is the face,
    /// then the shadow and the eight outline copies. Returns the text's measured size.
    /// </summary>
    private Vector2 Place(in RenderItem item)
    {
        Vector2 size = _font.Measure(item.Text!, item.FontSize);
        float x = item.Align switch
        {
            TextAlign.Center => item.X + ((item.Width - size.X) * 0.5f),
            TextAlign.Right => item.X + item.Width - size.X,
            _ => item.X,
        };
        float y = item.Y + ((item.Height - size.Y) * 0.5f);
        _x[0] = (int)MathF.Round(x);
        _y[0] = (int)MathF.Round(y);
        TextOutline o = item.Outline!;
        _x[1] = (int)MathF.Round(x + o.ShadowX);
        _y[1] = (int)MathF.Round(y + o.ShadowY);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            _x[2 + i] = (int)MathF.Round(x + (MathF.Cos(angle) * o.Width));
            _y[2 + i] = (int)MathF.Round(y - (MathF.Sin(angle) * o.Width));
        }

        return size;
    }

    /// <summary>The copies at this frame's places shifted by (<paramref name="dx"/>, <paramref name="dy"/>), in drawing order.</summary>
    private void DrawCopies(in RenderItem item, int faceX, int faceY, int dx, int dy)
    {
        string text = item.Text!;
        TextOutline o = item.Outline!;
        if (o.HasShadow)
        {
            _font.Draw(text, new Vector2(_x[1] - faceX + dx, _y[1] - faceY + dy), item.FontSize, ToRaylib(o.ShadowColor));
        }

        if (o.Width > 0f)
        {
            Raylib_cs.Color outline = ToRaylib(o.Color);
            for (int i = 2; i < Copies; i++)
            {
                _font.Draw(text, new Vector2(_x[i] - faceX + dx, _y[i] - faceY + dy), item.FontSize, outline);
            }
        }

        _font.Draw(text, new Vector2(dx, dy), item.FontSize, ToRaylib(item.Tint));
    }

    private int Find(in RenderItem item)
    {
        for (int i = 0; i < _looks.Count; i++)
        {
            if (_looks[i].Matches(item, _x, _y))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Remembers a new look (in a slot no other item used last frame), without an image yet.</summary>
    private void Take(in RenderItem item, Vector2 size)
    {
        Look? slot = null;
        for (int i = 0; i < _looks.Count; i++)
        {
            Look look = _looks[i];
            if (look.LastSeen < _frame - 1 && !look.HasImage)
            {
                slot = look;
                break;
            }
        }

        if (slot is null)
        {
            slot = new Look();
            _looks.Add(slot);
        }

        slot.Set(item, _x, _y, size);
        slot.LastSeen = _frame;
    }

    private void MakeImage(Look look, in RenderItem item)
    {
        int minX = 0, minY = 0, maxX = 0, maxY = 0;
        for (int i = 1; i < Copies; i++)
        {
            minX = Math.Min(minX, _x[i] - _x[0]);
            minY = Math.Min(minY, _y[i] - _y[0]);
            maxX = Math.Max(maxX, _x[i] - _x[0]);
            maxY = Math.Max(maxY, _y[i] - _y[0]);
        }

        // Glyphs may reach a little beyond the measured box.
        int pad = 4 + (int)MathF.Ceiling(item.FontSize * 0.25f);
        look.FaceX = pad - minX;
        look.FaceY = pad - minY;
        int w = (int)MathF.Ceiling(look.Size.X) + (maxX - minX) + (2 * pad);
        int h = (int)MathF.Ceiling(look.Size.Y) + (maxY - minY) + (2 * pad);
        look.Target = RL.LoadRenderTexture(w, h);
        RL.SetTextureFilter(look.Target.Texture, TextureFilter.Point);
        look.HasImage = true;
        Made++;

        RL.BeginTextureMode(look.Target);
        RL.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as in the window; alpha accumulates as coverage: the image holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        DrawCopies(item, _x[0], _y[0], look.FaceX, look.FaceY);
        RL.EndBlendMode();
        RL.EndTextureMode();
    }

    private static Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>One look of an outlined text and, once made, its image.</summary>
    private sealed class Look
    {
        private readonly int[] _dx = new int[Copies];
        private readonly int[] _dy = new int[Copies];
        private string _text = string.Empty;
        private float _fontSize;
        private EngineColor _face;
        private EngineColor _outline;
        private EngineColor _shadow;

        public RenderTexture2D Target;

        public bool HasImage;

        public int LastSeen = int.MinValue / 2;

        public int FaceX;

        public int FaceY;

        public Vector2 Size;

        public bool Matches(in RenderItem item, int[] x, int[] y)
        {
            TextOutline o = item.Outline!;
            if (item.FontSize != _fontSize || item.Tint != _face || o.Color != _outline || o.ShadowColor != _shadow || !string.Equals(item.Text, _text, StringComparison.Ordinal))
            {
                return false;
            }

            for (int i = 1; i < Copies; i++)
            {
                if (x[i] - x[0] != _dx[i] || y[i] - y[0] != _dy[i])
                {
                    return false;
                }
            }

            return true;
        }

        public void Set(in RenderItem item, int[] x, int[] y, Vector2 size)
        {
            Release();
            _text = item.Text!;
            _fontSize = item.FontSize;
            _face = item.Tint;
            _outline = item.Outline!.Color;
            _shadow = item.Outline.ShadowColor;
            Size = size;
            for (int i = 1; i < Copies; i++)
            {
                _dx[i] = x[i] - x[0];
                _dy[i] = y[i] - y[0];
            }
        }

        public void Release()
        {
            if (HasImage)
            {
                RL.UnloadRenderTexture(Target);
                HasImage = false;
            }
        }
    }
}
