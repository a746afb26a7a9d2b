using System.Globalization;
using System.Text;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Text from a file made safe for a one-line message: control characters and lone surrogates are written as escapes
/// (<c>\n</c>, <c>\t</c>, <c>\u001b</c>…) and long text is cut with "...". Used by every message that quotes a file.
/// </summary>
public static class PrintableText
{
    /// <summary>The most characters of quoted text a message shows by default.</summary>
    public const int DefaultLength = 60;

    /// <summary><paramref name="text"/> with control characters escaped, cut after <paramref name="maxLength"/> characters.</summary>
    public static string Of(string text, int maxLength = DefaultLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        bool plain = text.Length <= maxLength;
        for (int i = 0; plain && i < text.Length; i++)
        {
            plain = !NeedsEscape(text, i);
        }
        if (plain)
        {
            return text;
        }
        var result = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        int shown = Math.Min(text.Length, maxLength);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            if (!NeedsEscape(text, i))
            {
                result.Append(c);
                continue;
            }
            switch (c)
            {
                case '\n': result.Append("\\n"); break;
                case '\r': result.Append("\\r"); break;
                case '\t': result.Append("\\t"); break;
                default: result.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
        }
        if (shown < text.Length)
        {
            result.Append("...");
        }
        return result.ToString();
    }

    private static bool NeedsEscape(string text, int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c))
        {
            return i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]);
        }
        if (char.IsLowSurrogate(c))
        {
            return i == 0 || !char.IsHighSurrogate(text[i - 1]);
        }
        // C0, DEL, C1 and the line and paragraph separators all break a line or hide text.
        return c < ' ' || (c >= '\u007f' && c <= '\u009f') || c == '\u2028' || c == '\u2029';
    }
}
