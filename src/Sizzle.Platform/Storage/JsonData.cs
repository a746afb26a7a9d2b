using System.Globalization;

namespace Sizzle.Platform.Storage;

/// <summary>
/// A parsed JSON value and what the game's data readers ask of it: its kind, members in document order, lookup by
/// name, elements, numbers, strings and the text as written. Text in the plain form the game's own files are written
/// in (no escapes, no comments) is read by a small reader of this platform; any other text by System.Text.Json, and
/// then every answer and every error is that reader's, as before. Immutable and safe to share between threads.
/// </summary>
public sealed class JsonData
{
    private static readonly JsonData[] NoItems = [];
    private static readonly JsonMember[] NoMembers = [];

    private readonly string source;
    private readonly int start;
    private readonly int end;
    private readonly string? text;
    private readonly string? textError;
    private readonly JsonData[] items;
    private readonly JsonMember[] members;
    // The System.Text.Json value this was read from (boxed), or null for plain text.
    private readonly object? element;

    internal JsonData(JsonKind kind, string source, int start, int end, string? text = null, string? textError = null,
        JsonData[]? items = null, JsonMember[]? members = null, object? element = null)
    {
        Kind = kind;
        this.source = source;
        this.start = start;
        this.end = end;
        this.text = text;
        this.textError = textError;
        this.items = items ?? NoItems;
        this.members = members ?? NoMembers;
        this.element = element;
    }

    /// <summary>
    /// Parses <paramref name="json"/> as strict JSON (nesting up to 64 deep), or with <paramref name="relaxed"/> with
    /// comments skipped and trailing commas allowed. Throws System.Text.Json's <c>JsonException</c> when the text is not
    /// JSON, and <see cref="ArgumentException"/> when the text holds half of a character.
    /// </summary>
    public static JsonData Parse(string json, bool relaxed = false)
    {
        ArgumentNullException.ThrowIfNull(json);
        return PlainJsonReader.TryRead(json) ?? DocumentJsonReader.Read(json, relaxed);
    }

    /// <summary>
    /// Whether <paramref name="error"/> is the <c>JsonException</c> of text that is not JSON. A catch by this filter keeps
    /// System.Text.Json unloaded where only plain text is read (a catch clause of its type loads it).
    /// </summary>
    public static bool IsSyntaxError(Exception error) => DocumentJsonReader.IsSyntaxError(error);

    /// <summary>The kind of this value.</summary>
    public JsonKind Kind { get; }

    /// <summary>The number of elements of this array. Throws for other kinds.</summary>
    public int Length => Kind == JsonKind.Array ? items.Length : throw NotA("Array");

    /// <summary>The element at <paramref name="index"/> of this array (IndexOutOfRangeException outside it). Throws for other kinds.</summary>
    public JsonData this[int index] => Kind == JsonKind.Array ? items[index] : throw NotA("Array");

    /// <summary>The number of members of this object. Throws for other kinds.</summary>
    public int MemberCount => Kind == JsonKind.Object ? members.Length : throw NotA("Object");

    /// <summary>The member at <paramref name="index"/> of this object, in document order. Throws for other kinds.</summary>
    public JsonMember Member(int index) => Kind == JsonKind.Object ? members[index] : throw NotA("Object");

    /// <summary>
    /// The member of this object named <paramref name="name"/>, the last one when the name repeats. As with
    /// System.Text.Json, may throw <see cref="InvalidOperationException"/> when another name of the object does not
    /// decode (<see cref="TryGetMember"/> never does). Throws for other kinds.
    /// </summary>
    public bool TryGetProperty(string name, out JsonData value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Kind != JsonKind.Object)
            throw NotA("Object");
        if (element != null)
            DocumentJsonReader.LookUp(element, name);
        return TryGetMember(name, out value);
    }

    /// <summary>
    /// The member of this object named <paramref name="name"/>, the last one when the name repeats, as
    /// <see cref="TryGetProperty"/> answers; names that do not decode never match, and it never throws for them.
    /// Throws for other kinds.
    /// </summary>
    public bool TryGetMember(string name, out JsonData value)
    {
        if (Kind != JsonKind.Object)
            throw NotA("Object");
        for (int i = members.Length - 1; i >= 0; i--)
        {
            if (string.Equals(members[i].DecodedName, name, StringComparison.Ordinal))
            {
                value = members[i].Value;
                return true;
            }
        }
        value = null!;
        return false;
    }

    /// <summary>This string's text (null for the literal null). Throws when it does not decode, and for other kinds.</summary>
    public string? GetString()
    {
        if (Kind == JsonKind.Null)
            return null;
        if (Kind != JsonKind.String)
            throw NotA("String");
        return text ?? throw new InvalidOperationException(textError);
    }

    /// <summary>A string's text, or false when it does not decode to valid Unicode or this is not a string.</summary>
    public bool TryGetString(out string value)
    {
        value = text ?? "";
        return Kind == JsonKind.String && text != null;
    }

    /// <summary>This number as an int, when it is written as a whole number within 32 bits. Throws for other kinds.</summary>
    public bool TryGetInt32(out int value)
    {
        RequireNumber();
        // Only a sign and digits make an int, as System.Text.Json reads it: a fraction or an exponent does not.
        return int.TryParse(Written(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>This number as a long, when it is written as a whole number within 64 bits. Throws for other kinds.</summary>
    public bool TryGetInt64(out long value)
    {
        RequireNumber();
        return long.TryParse(Written(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>This number as the nearest double (infinity beyond its range). Throws for other kinds.</summary>
    public double GetDouble()
    {
        RequireNumber();
        return double.Parse(Written(), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>The value's JSON text as written.</summary>
    public string GetRawText() => element != null ? DocumentJsonReader.RawText(element) : source.Substring(start, end - start);

    private ReadOnlySpan<char> Written() => source.AsSpan(start, end - start);

    private void RequireNumber()
    {
        if (Kind != JsonKind.Number)
            throw NotA("Number");
    }

    private InvalidOperationException NotA(string wanted) =>
        new("The requested operation requires an element of type '" + wanted + "', but the target element has type '" + Kind + "'.");
}
