using System.Text;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// A reusable, zero-terminated UTF-8 copy of a string for Raylib's text calls, so drawing and
/// measuring text every frame allocates nothing once the buffer has grown to the longest line.
/// </summary>
internal sealed class Utf8Buffer
{
    private byte[] _bytes = new byte[256];

    /// <summary>The string's bytes followed by a zero; valid until the next call.</summary>
    public byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < needed)
        {
            _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        }

        int n = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[n] = 0;
        return _bytes;
    }
}
