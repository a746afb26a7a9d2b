using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Reads into <see cref="JsonData"/> the text <see cref="PlainJsonReader"/> declines, through System.Text.Json: its
/// errors, its decoding of escapes and its lookups by name stay the answers. Kept apart so plain text never loads it.
/// </summary>
internal static class DocumentJsonReader
{
    private static readonly JsonDocumentOptions Strict = new();
    private static readonly JsonDocumentOptions Relaxed = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static JsonData Read(string json, bool relaxed)
    {
        using JsonDocument document = JsonDocument.Parse(json, relaxed ? Relaxed : Strict);
        return Convert(document.RootElement.Clone());
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool IsSyntaxError(Exception error) => error is JsonException;

    // Never inlined, here and below: a caller with this code inlined would load System.Text.Json on its first call.

    /// <summary>Does what a lookup by name does on <paramref name="element"/>, for its exceptions.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LookUp(object element, string name) => ((JsonElement)element).TryGetProperty(name, out _);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string RawText(object element) => ((JsonElement)element).GetRawText();

    private static JsonData Convert(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new List<JsonMember>();
                foreach (JsonProperty p in e.EnumerateObject())
                {
                    string? name = null, error = null;
                    try
                    {
                        name = p.Name;
                    }
                    catch (InvalidOperationException x)
                    {
                        error = x.Message;
                    }
                    string member = p.ToString();
                    members.Add(new JsonMember(name, error, Convert(p.Value), member, 0, member.Length));
                }
                return new JsonData(JsonKind.Object, "", 0, 0, members: members.ToArray(), element: e);
            case JsonValueKind.Array:
                var items = new List<JsonData>();
                foreach (JsonElement item in e.EnumerateArray())
                    items.Add(Convert(item));
                return new JsonData(JsonKind.Array, "", 0, 0, items: items.ToArray(), element: e);
            case JsonValueKind.String:
                string raw = e.GetRawText();
                string? text = null, textError = null;
                try
                {
                    text = e.GetString();
                }
                catch (InvalidOperationException x)
                {
                    textError = x.Message;
                }
                return new JsonData(JsonKind.String, raw, 0, raw.Length, text, textError);
            default:
                string written = e.GetRawText();
                return new JsonData(Kind(e.ValueKind), written, 0, written.Length);
        }
    }

    private static JsonKind Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Number => JsonKind.Number,
        JsonValueKind.True => JsonKind.True,
        JsonValueKind.False => JsonKind.False,
        _ => JsonKind.Null,
    };
}
