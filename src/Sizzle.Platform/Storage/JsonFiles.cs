using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sizzle.Platform.Storage;

/// <summary>Shared settings for reading and writing the small JSON files beside the save.</summary>
internal static class JsonFiles
{
    /// <summary>Strict JSON: no comments, no trailing commas.</summary>
    internal static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 16 };

    /// <summary>Indented, with non-ASCII text kept readable.</summary>
    internal static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Parses <paramref name="bytes"/> (a UTF-8 byte order mark is skipped); null with <paramref name="problem"/> set when it is not JSON.</summary>
    internal static JsonDocument? TryParse(byte[] bytes, out string problem)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
        {
            json = json.Slice(3);
        }
        if (json.IsEmpty)
        {
            problem = "the file is empty";
            return null;
        }
        // The parser passes bad bytes inside strings through and fails only when the text is read: check them first.
        int bad = FirstInvalidUtf8(json.Span);
        if (bad >= 0)
        {
            problem = "not valid UTF-8 at byte " + (bad + 1 + (bytes.Length - json.Length));
            return null;
        }
        try
        {
            problem = "";
            return JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            problem = "not valid JSON at line " + (e.LineNumber + 1) + ", byte " + (e.BytePositionInLine + 1);
            return null;
        }
        catch (ArgumentException e)
        {
            problem = "not valid JSON (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>The offset of the first byte that is not part of well-formed UTF-8, or -1 when all of it is.</summary>
    internal static int FirstInvalidUtf8(ReadOnlySpan<byte> text)
    {
        if (System.Text.Unicode.Utf8.IsValid(text))
        {
            return -1;
        }
        int at = 0;
        while (at < text.Length)
        {
            if (System.Text.Rune.DecodeFromUtf8(text.Slice(at), out _, out int used) != System.Buffers.OperationStatus.Done)
            {
                return at;
            }
            at += used;
        }
        return -1;
    }

    /// <summary>What to say about text at <paramref name="where"/> that does not decode to valid Unicode.</summary>
    internal static string BadText(string where)
    {
        return where + " holds an escape that leaves half of a character (a lone \\ud800-\\udfff)";
    }

    /// <summary>A value's kind and, for a number or string, its text (shortened), for messages.</summary>
    internal static string Describe(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number && value.ValueKind != JsonValueKind.String)
        {
            return KindName(value.ValueKind);
        }
        return KindName(value.ValueKind) + " " + PrintableText.Of(value.GetRawText(), 40);
    }

    /// <summary>As <see cref="Describe(JsonElement)"/>, for a value read into <see cref="JsonData"/>.</summary>
    internal static string Describe(JsonData value)
    {
        if (value.Kind != JsonKind.Number && value.Kind != JsonKind.String)
        {
            return KindName(value.Kind);
        }
        return KindName(value.Kind) + " " + PrintableText.Of(value.GetRawText(), 40);
    }

    /// <summary>As <see cref="KindName(JsonValueKind)"/>, for a value read into <see cref="JsonData"/>.</summary>
    internal static string KindName(JsonKind kind)
    {
        return kind switch
        {
            JsonKind.Object => "an object",
            JsonKind.Array => "an array",
            JsonKind.String => "a string",
            JsonKind.Number => "a number",
            JsonKind.True => "true",
            JsonKind.False => "false",
            _ => "null",
        };
    }

    /// <summary>A short name for a JSON value's kind, for messages.</summary>
    internal static string KindName(JsonValueKind kind)
    {
        return kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            JsonValueKind.String => "a string",
            JsonValueKind.Number => "a number",
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            JsonValueKind.Null => "null",
            _ => "nothing",
        };
    }
}
