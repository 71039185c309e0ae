using System.Globalization;
using System.Text;

namespace Spinbrawl.Engine.Diagnostics;

/// <summary>
/// Makes text that comes from outside the program (environment variables, file names, paths) safe to put
/// in a log line: every control character, and the Unicode line and paragraph separators, is written as an
/// escape (\n, \r, \t, \e for the terminal's escape character, \0, else \xNN or \uNNNN), so such text can
/// neither start a forged line nor send colour or cursor codes to a terminal. Other text comes back as it is.
/// </summary>
public static class LogText
{
    /// <summary><paramref name="text"/> with its control characters escaped; null reads as an empty string.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first]))
        {
            first++;
        }

        if (first == text.Length)
        {
            return text;
        }

        var builder = new StringBuilder(text.Length + 16);
        builder.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c))
            {
                builder.Append(c);
                continue;
            }

            switch (c)
            {
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                case '\0':
                    builder.Append("\\0");
                    break;
                case '\u001b':
                    builder.Append("\\e");
                    break;
                default:
                    builder.Append(c < 0x100 ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture) : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }

        return builder.ToString();
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) || c == '\u2028' || c == '\u2029';
}
