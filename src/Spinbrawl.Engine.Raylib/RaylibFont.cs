using System.Numerics;
using RL = Raylib_cs.Raylib;
using Raylib_cs;
using Spinbrawl.Engine.Diagnostics;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// The one font the game draws with: a bold TTF from the system (Latin-1, rasterised at 64 px with
/// mipmaps and trilinear filtering so it stays crisp from small to large), or Raylib's default font
/// when none loads. Needs an open window.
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

    /// <summary>The first of the usual system fonts that loads, else Raylib's default font.</summary>
    public RaylibFont()
        : this(Candidates)
    {
    }

    /// <summary>
    /// The first of <paramref name="candidates"/> that loads, else Raylib's default font. A file that exists
    /// but is no whole font (truncated, empty, something else) is skipped, and <see cref="Problem"/> says so.
    /// </summary>
    public RaylibFont(IReadOnlyList<string> candidates)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        _font = RL.GetFontDefault();
        Source = "default";
        List<string>? skipped = null;
        foreach (string path in candidates)
        {
            if (!File.Exists(path))
            {
                continue;
            }

            string? problem = FontFileCheck.Problem(path) ?? Load(path);
            if (problem is not null)
            {
                (skipped ??= new List<string>()).Add($"'{LogText.Escape(path)}' is {problem}");
                continue;
            }

            Source = path;
            break;
        }

        if (_owned)
        {
            Problem = skipped is null ? null : $"Font: {string.Join("; ", skipped)}; drawing text with '{LogText.Escape(Source)}' instead.";
        }
        else
        {
            Problem = skipped is null
                ? $"Font: none of the {candidates.Count} font files looked for exists; drawing text with the built-in font."
                : $"Font: {string.Join("; ", skipped)}; drawing text with the built-in font.";
        }
    }

    /// <summary>The TTF's path, or "default".</summary>
    public string Source { get; }

    /// <summary>Why the built-in font is drawn, or which fonts were skipped on the way; null when the first font found loaded.</summary>
    public string? Problem { get; }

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

    /// <summary>Loads the TTF at <paramref name="path"/> as the font; why it did not load, or null.</summary>
    private string? Load(string path)
    {
        int[] codepoints = new int[224];
        for (int i = 0; i < codepoints.Length; i++)
        {
            codepoints[i] = 32 + i;
        }

        Font font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!RL.IsFontValid(font))
        {
            return "not a font Raylib can read";
        }

        // Raylib hands back its own default font, under the file's name, when it cannot rasterise the file.
        if (font.Texture.Id == RL.GetFontDefault().Texture.Id || font.GlyphCount != codepoints.Length || font.BaseSize != BaseSize)
        {
            if (font.Texture.Id != RL.GetFontDefault().Texture.Id)
            {
                RL.UnloadFont(font);
            }

            return "not a font Raylib can read";
        }

        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _font = font;
        _owned = true;
        return null;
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
