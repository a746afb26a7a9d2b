/*
 * Parses in one forward pass by recursive descent over the text, with no separate tokens. TryRead
 * starts Value at the first non-space character; Value picks a method by that character, and
 * Object and Array call Value again for what they hold. The position travels as a ref parameter: a
 * method that succeeds leaves it just past what it read, and the container or TryRead then skips
 * space and checks what follows. A null from any of them is passed up unchanged, so one declined
 * piece declines the whole text and the position no longer matters.
 */
namespace Sizzle.Platform.Storage;

/// <summary>
/// Reads JSON written in the plain form of the game's own files: strict JSON whose strings hold no escapes, control
/// characters or surrogates, nested at most 32 deep. Anything else, errors included, it declines (null), and the caller
/// hands the text to System.Text.Json. Its answers for what it reads are the ones that reader gives.
/// </summary>
internal static class PlainJsonReader
{
    /// <summary>
    /// Bounds the recursion too: the root is read at depth 0, so 32 nested arrays are read and a
    /// 33rd, met at depth 32, is declined.
    /// </summary>
    private const int MaxDepth = 32;

    /// <summary>The value <paramref name="json"/> holds, or null when it is not in the plain form.</summary>
    public static JsonData? TryRead(string json)
    {
        int at = SkipSpace(json, 0);
        if (at >= json.Length)
            return null;
        JsonData? root = Value(json, ref at, 0);
        // Only space may follow the root, so "1 2" is declined although its first value reads
        // well.
        if (root == null || SkipSpace(json, at) != json.Length)
            return null;
        return root;
    }

    /// <summary>
    /// Needs at to be inside the text; each caller checks that first, because s[at] is read
    /// unguarded.
    /// </summary>
    private static JsonData? Value(string s, ref int at, int depth)
    {
        char c = s[at];
        switch (c)
        {
            case '{':
                return depth < MaxDepth ? Object(s, ref at, depth + 1) : null;
            case '[':
                return depth < MaxDepth ? Array(s, ref at, depth + 1) : null;
            case '"':
                // The range from..at includes both quotes, while text is what stands between them.
                int from = at;
                string? text = String(s, ref at);
                return text == null ? null : new JsonData(JsonKind.String, s, from, at, text);
            case 't':
                return Literal(s, ref at, "true", JsonKind.True);
            case 'f':
                return Literal(s, ref at, "false", JsonKind.False);
            case 'n':
                return Literal(s, ref at, "null", JsonKind.Null);
            default:
                return c == '-' || IsDigit(c) ? Number(s, ref at) : null;
        }
    }

    private static JsonData? Object(string s, ref int at, int depth)
    {
        int from = at;
        at = SkipSpace(s, at + 1);
        var members = new List<JsonMember>();
        // The closing brace is accepted here or after a value, but not after a comma, which is why
        // {"a":1,} is declined.
        if (at < s.Length && s[at] == '}')
        {
            at++;
            return new JsonData(JsonKind.Object, s, from, at, members: []);
        }
        while (true)
        {
            if (at >= s.Length || s[at] != '"')
                return null;
            int nameAt = at;
            string? name = String(s, ref at);
            if (name == null)
                return null;
            at = SkipSpace(s, at);
            if (at >= s.Length || s[at] != ':')
                return null;
            at = SkipSpace(s, at + 1);
            if (at >= s.Length)
                return null;
            JsonData? value = Value(s, ref at, depth);
            if (value == null)
                return null;
            // The member's range runs from the name's opening quote to the end of its value: 1 to
            // 6 in {"a":1}. Repeated names are all kept, in text order.
            members.Add(new JsonMember(name, null, value, s, nameAt, at));
            at = SkipSpace(s, at);
            if (at >= s.Length)
                return null;
            if (s[at] == '}')
            {
                at++;
                return new JsonData(JsonKind.Object, s, from, at, members: members.ToArray());
            }
            if (s[at] != ',')
                return null;
            at = SkipSpace(s, at + 1);
        }
    }

    private static JsonData? Array(string s, ref int at, int depth)
    {
        int from = at;
        at = SkipSpace(s, at + 1);
        var items = new List<JsonData>();
        if (at < s.Length && s[at] == ']')
        {
            at++;
            return new JsonData(JsonKind.Array, s, from, at, items: []);
        }
        while (true)
        {
            if (at >= s.Length)
                return null;
            JsonData? item = Value(s, ref at, depth);
            if (item == null)
                return null;
            items.Add(item);
            at = SkipSpace(s, at);
            if (at >= s.Length)
                return null;
            if (s[at] == ']')
            {
                at++;
                return new JsonData(JsonKind.Array, s, from, at, items: items.ToArray());
            }
            if (s[at] != ',')
                return null;
            // After a comma the loop goes straight to Value, which declines a closing bracket, so
            // [1,] is not read.
            at = SkipSpace(s, at + 1);
        }
    }

    // At the opening quote; moves past the closing one. Null for an escape, a control character or a surrogate.
    private static string? String(string s, ref int at)
    {
        int first = at + 1;
        for (int i = first; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '"')
            {
                at = i + 1;
                return s.Substring(first, i - first);
            }
            // A surrogate declines the text even when it is half of a valid pair.
            if (c < ' ' || c == '\\' || char.IsSurrogate(c))
                return null;
        }
        return null;
    }

    // -?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?
    private static JsonData? Number(string s, ref int at)
    {
        int from = at;
        int i = at;
        if (s[i] == '-')
            i++;
        if (i >= s.Length || !IsDigit(s[i]))
            return null;
        // A leading zero stands alone: "01" ends after the 0, and the caller declines the text on
        // meeting the 1.
        if (s[i] == '0')
            i++;
        else
            i = Digits(s, i);
        if (i < s.Length && s[i] == '.')
        {
            int after = Digits(s, i + 1);
            // Digits returning its own start means no digit was there, as in "1." or "1e+".
            if (after == i + 1)
                return null;
            i = after;
        }
        if (i < s.Length && (s[i] == 'e' || s[i] == 'E'))
        {
            i++;
            if (i < s.Length && (s[i] == '+' || s[i] == '-'))
                i++;
            int after = Digits(s, i);
            if (after == i)
                return null;
            i = after;
        }
        at = i;
        // Only the range is recorded; the number is not converted here, so its size is not
        // checked.
        return new JsonData(JsonKind.Number, s, from, i);
    }

    private static int Digits(string s, int i)
    {
        while (i < s.Length && IsDigit(s[i]))
            i++;
        return i;
    }

    private static JsonData? Literal(string s, ref int at, string word, JsonKind kind)
    {
        // Near the end of the text fewer characters are compared, so "tru" differs from "true"
        // instead of throwing.
        if (string.CompareOrdinal(s, at, word, 0, word.Length) != 0)
            return null;
        int from = at;
        at += word.Length;
        return new JsonData(kind, s, from, at);
    }

    /// <summary>
    /// ASCII only, unlike char.IsDigit, which also accepts digits of other scripts.
    /// </summary>
    private static bool IsDigit(char c) => c >= '0' && c <= '9';

    private static int SkipSpace(string s, int i)
    {
        while (i < s.Length && (s[i] == ' ' || s[i] == '\n' || s[i] == '\r' || s[i] == '\t'))
            i++;
        return i;
    }
}
