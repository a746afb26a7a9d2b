using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Data;

/// <summary>How the level file validator quotes the file's own text: one line, escaped, short, and safe for any text.</summary>
internal static class LevelFileText
{
    // How much of the text on each side of a syntax error a message quotes.
    private const int ExcerptChars = 24;

    /// <summary>The one message for text that is not JSON: its place, the parser's reason and an excerpt.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static string NotJson(string json, Exception error)
    {
        var e = (JsonException)error;
        long line = (e.LineNumber ?? 0) + 1;
        long position = (e.BytePositionInLine ?? 0) + 1;
        return "not valid JSON at line " + line.ToString(CultureInfo.InvariantCulture)
            + ", position " + position.ToString(CultureInfo.InvariantCulture) + ": " + PrintableText.Of(Reason(e.Message).TrimEnd('.'), 200)
            + Excerpt(json, e.LineNumber ?? 0, e.BytePositionInLine ?? 0);
    }

    // A few characters on each side of the error's place, so a one-line file is not quoted whole.
    private static string Excerpt(string json, long lineIndex, long byteInLine)
    {
        int start = 0;
        for (long l = 0; l < lineIndex; l++)
        {
            int next = json.IndexOf('\n', start);
            if (next < 0)
                return "";
            start = next + 1;
        }
        int end = json.IndexOf('\n', start);
        if (end < 0)
            end = json.Length;
        // The parser counts bytes of UTF-8; walk characters until that many bytes are behind.
        int at = start;
        long bytes = 0;
        while (at < end && bytes < byteInLine)
        {
            bytes += char.IsHighSurrogate(json[at]) && at + 1 < end ? 4 : Encoding.UTF8.GetByteCount(json.AsSpan(at, 1));
            at += char.IsHighSurrogate(json[at]) && at + 1 < end ? 2 : 1;
        }
        int from = Math.Max(start, at - ExcerptChars);
        int to = Math.Min(end, at + ExcerptChars);
        if (from < to && char.IsLowSurrogate(json[from]))
            from++;
        if (to < end && char.IsHighSurrogate(json[to - 1]))
            to--;
        string before = PrintableText.Of(json[from..at], ExcerptChars * 6);
        string after = PrintableText.Of(json[at..to], ExcerptChars * 6);
        if (before.Length == 0 && after.Trim().Length == 0)
            return at >= json.Length ? " (at the end of the text)" : "";
        return "; the text there: \"" + (from > start ? "..." : "") + before + "<here>" + after + (to < end ? "..." : "") + "\"";
    }

    /// <summary>Where the first lone surrogate of <paramref name="text"/> is (0 when none).</summary>
    internal static int FirstLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return i;
        }
        return 0;
    }

    // A name as a message shows it: escaped, or as written in the file when it does not decode.
    internal static string Shown(JsonMember member) =>
        PrintableText.Of(member.TryGetName(out string name) ? name : RawName(member));

    // The name between its quotes as written in the file, escapes and all.
    internal static string RawName(JsonMember member)
    {
        string raw = member.ToString();
        for (int i = 1; i < raw.Length; i++)
        {
            if (raw[i] == '\\')
                i++;
            else if (raw[i] == '"')
                return raw[1..i];
        }
        return raw;
    }

    // The parser's own message ends with its path and 0-based place, which the message already gives.
    private static string Reason(string message)
    {
        int cut = message.Length;
        foreach (var marker in new[] { " Path:", " LineNumber:", " | LineNumber:" })
        {
            int at = message.IndexOf(marker, StringComparison.Ordinal);
            if (at >= 0 && at < cut)
                cut = at;
        }
        return message[..cut].Trim();
    }
}
