namespace Sizzle.Platform.Media;

/// <summary>
/// Reads the width and height of an art file that starts with a plain root tag (<c>&lt;svg name="value" …&gt;</c>,
/// printable ASCII, no entities, no prefixed names but the svg namespace's own), by hand: the XML reader's first use
/// costs the start far more than the few hundred files it is asked about. Anything else is left to the XML reader,
/// which gives the errors.
/// </summary>
internal static class SvgHeader
{
    /// <summary>Bytes read ahead for the root tag; a longer tag goes to the XML reader.</summary>
    public const int Length = 1024;

    /// <summary>True with the root's width and height texts (null when absent) when <paramref name="head"/> begins with a plain, whole root tag.</summary>
    public static bool TryRead(ReadOnlySpan<byte> head, out string? width, out string? height)
    {
        width = null;
        height = null;
        int i = 0;
        if (head.StartsWith("\uFEFF"u8)) i = 3;
        if (!head[i..].StartsWith("<svg"u8)) return false;
        i += 4;
        Span<Range> names = stackalloc Range[16];
        int count = 0;
        while (true)
        {
            int spaces = SkipSpaces(head, ref i);
            if (i >= head.Length) return false;
            byte b = head[i];
            if (b == '>') return true;
            if (b == '/') return i + 1 < head.Length && head[i + 1] == '>';
            // Attributes are apart from the name and from each other.
            if (spaces == 0 || count == names.Length) return false;

            int nameStart = i;
            while (i < head.Length && IsNameByte(head[i])) i++;
            if (i == nameStart || !IsNameStart(head[nameStart])) return false;
            var name = head[nameStart..i];
            for (int k = 0; k < count; k++)
                if (head[names[k]].SequenceEqual(name)) return false;
            names[count++] = nameStart..i;

            SkipSpaces(head, ref i);
            if (i >= head.Length || head[i] != '=') return false;
            i++;
            SkipSpaces(head, ref i);
            if (i >= head.Length || (head[i] != '"' && head[i] != '\'')) return false;
            byte quote = head[i++];
            int valueStart = i;
            while (i < head.Length && head[i] != quote)
            {
                byte v = head[i];
                if (v < 0x20 || v > 0x7E || v == '<' || v == '&') return false;
                i++;
            }
            if (i >= head.Length) return false;
            var value = head[valueStart..i];
            i++;

            if (name.IndexOf((byte)':') >= 0) return false;
            if (name.SequenceEqual("xmlns"u8))
            {
                if (!value.SequenceEqual("http://www.w3.org/2000/svg"u8)) return false;
            }
            else if (name.SequenceEqual("width"u8)) width = System.Text.Encoding.ASCII.GetString(value);
            else if (name.SequenceEqual("height"u8)) height = System.Text.Encoding.ASCII.GetString(value);
        }
    }

    private static int SkipSpaces(ReadOnlySpan<byte> head, ref int i)
    {
        int start = i;
        while (i < head.Length && (head[i] == ' ' || head[i] == '\t' || head[i] == '\n' || head[i] == '\r')) i++;
        return i - start;
    }

    private static bool IsNameStart(byte b) => (b >= 'a' && b <= 'z') || (b >= 'A' && b <= 'Z') || b == '_';

    private static bool IsNameByte(byte b) => IsNameStart(b) || (b >= '0' && b <= '9') || b == '-' || b == '.' || b == ':';
}
