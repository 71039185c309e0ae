using System.Numerics;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// The one font the game draws with: a bold TTF from the system (Latin-1, rasterised at 64 px with
/// mipmaps and trilinear filtering so it stays crisp from small to large), or Raylib's default font
/// when none is found. Needs an open window.
/// </summary>
public sealed unsafe class RaylibFont : IDisposable
{
    private const int BaseSize = 64;

    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
        "/Library/Fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    private readonly Utf8Buffer _utf8 = new();
    private Font _font;
    private bool _owned;

    public RaylibFont()
    {
        _font = RL.GetFontDefault();
        Source = "default";
        foreach (string path in Candidates)
        {
            if (!File.Exists(path))
            {
                continue;
            }

            int[] codepoints = new int[224];
            for (int i = 0; i < codepoints.Length; i++)
            {
                codepoints[i] = 32 + i;
            }

            Font font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (!RL.IsFontValid(font))
            {
                continue;
            }

            RL.GenTextureMipmaps(ref font.Texture);
            RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            _font = font;
            _owned = true;
            Source = path;
            break;
        }
    }

    /// <summary>The TTF's path, or "default".</summary>
    public string Source { get; }

    public bool IsTrueType => _owned;

    /// <summary>Letter spacing at a size (the default font needs some; a TTF carries its own).</summary>
    public float Spacing(float fontSize) => _owned ? 0f : fontSize / 10f;

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0f, fontSize);
        }

        fixed (byte* p = _utf8.Encode(text))
        {
            return RL.MeasureTextEx(_font, (sbyte*)p, fontSize, Spacing(fontSize));
        }
    }

    public void Draw(string text, Vector2 position, float fontSize, Raylib_cs.Color tint)
    {
        fixed (byte* p = _utf8.Encode(text))
        {
            RL.DrawTextEx(_font, (sbyte*)p, position, fontSize, Spacing(fontSize), tint);
        }
    }

    public void Dispose()
    {
        if (_owned)
        {
            RL.UnloadFont(_font);
            _owned = false;
        }
    }
}
