using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Sizzle.Platform.Storage;

/// <summary>
/// A read-only view of parsed JSON, indexed by member name or position, counted and converted to ints and strings.
/// Every failed lookup or conversion throws a <see cref="JsonTreeException"/> that names the value's path, so the
/// frame loop's log line says where the level file is wrong. Trees are immutable and safe to share.
/// </summary>
public sealed class JsonTree
{
    private readonly JsonData element;
    private readonly JsonTree? parent;
    private readonly string? member;
    private readonly int position;
    private string? path;

    private JsonTree(JsonData element, JsonTree? parent, string? member, int position, string? rootName)
    {
        this.element = element;
        this.parent = parent;
        this.member = member;
        this.position = position;
        path = rootName;
    }

    /// <summary>
    /// Parses <paramref name="text"/> (strict JSON). <paramref name="name"/> starts every path in error messages, for
    /// example the resource name. Throws <see cref="JsonTreeException"/> naming the line and byte when it is not JSON.
    /// </summary>
    public static JsonTree Parse(string text, string name = "json")
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(name);
        try
        {
            return new JsonTree(JsonData.Parse(text), null, null, -1, name);
        }
        catch (Exception e) when (JsonData.IsSyntaxError(e))
        {
            throw NotJson(name, e);
        }
        catch (ArgumentException e)
        {
            throw new JsonTreeException(name, "not valid JSON (" + e.Message + ")", e);
        }
    }

    /// <summary>A tree over <paramref name="root"/>, already parsed; <paramref name="name"/> as for <see cref="Parse"/>.</summary>
    public static JsonTree Over(JsonData root, string name = "json")
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(name);
        return new JsonTree(root, null, null, -1, name);
    }

    // Apart, so only a failed parse loads the parser's exception type.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static JsonTreeException NotJson(string name, Exception error)
    {
        var e = (JsonException)error;
        return new JsonTreeException(name, "not valid JSON at line " + (e.LineNumber + 1) + ", byte " + (e.BytePositionInLine + 1)
            + " (" + e.Message + ")", e);
    }

    /// <summary>The kind of this value.</summary>
    public JsonKind Kind => element.Kind;

    /// <summary>Where this value sits, from the name given to <see cref="Parse"/>, e.g. <c>GameData["Levels List"][5]</c>.</summary>
    public string Path => path ??= parent!.Path + (member != null
        ? "[\"" + PrintableText.Of(member) + "\"]"
        : "[" + position.ToString(CultureInfo.InvariantCulture) + "]");

    /// <summary>The member named <paramref name="name"/> of this object. Throws when this is not an object or has no such member.</summary>
    public JsonTree this[string name]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(name);
            if (element.Kind != JsonKind.Object)
            {
                throw Fail("is " + JsonFiles.KindName(element.Kind) + ", not an object, so it has no member \"" + name + "\"");
            }
            if (!element.TryGetMember(name, out JsonData value))
            {
                throw new JsonTreeException(Path + "[\"" + PrintableText.Of(name) + "\"]", "no such member; the object has " + MemberList());
            }
            return new JsonTree(value, this, name, -1, null);
        }
    }

    /// <summary>
    /// The element at <paramref name="index"/> of this array, or the member at that position (document order) of this
    /// object. Throws when this is neither or the position is out of range.
    /// </summary>
    public JsonTree this[int index]
    {
        get
        {
            if (element.Kind == JsonKind.Array)
            {
                int length = element.Length;
                if (index < 0 || index >= length)
                {
                    throw OutOfRange(index, length, "elements");
                }
                return new JsonTree(element[index], this, null, index, null);
            }
            if (element.Kind == JsonKind.Object)
            {
                int members = element.MemberCount;
                if (index < 0 || index >= members)
                {
                    throw OutOfRange(index, members, "members");
                }
                return new JsonTree(element.Member(index).Value, this, null, index, null);
            }
            throw Fail("is " + JsonFiles.KindName(element.Kind) + ", not an array or object, so it has no position "
                + index.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The length of this array or the number of members of this object. Throws for other kinds.</summary>
    public int Count
    {
        get
        {
            if (element.Kind == JsonKind.Array)
            {
                return element.Length;
            }
            if (element.Kind == JsonKind.Object)
            {
                return element.MemberCount;
            }
            throw Fail("is " + JsonFiles.KindName(element.Kind) + ", not an array or object, so it has no count");
        }
    }

    /// <summary>
    /// The elements of this array, or the values of this object's members, in document order, read in one pass
    /// (indexing an array of arrays by position walks it from the start each time). Throws for other kinds.
    /// </summary>
    public IReadOnlyList<JsonTree> Items
    {
        get
        {
            var items = new List<JsonTree>();
            if (element.Kind == JsonKind.Array)
            {
                for (int i = 0; i < element.Length; i++)
                {
                    items.Add(new JsonTree(element[i], this, null, i, null));
                }
                return items;
            }
            if (element.Kind == JsonKind.Object)
            {
                for (int i = 0; i < element.MemberCount; i++)
                {
                    items.Add(new JsonTree(element.Member(i).Value, this, null, i, null));
                }
                return items;
            }
            throw Fail("is " + JsonFiles.KindName(element.Kind) + ", not an array or object, so it has no items");
        }
    }

    /// <summary>The member names of this object in document order. Throws for other kinds.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            if (element.Kind != JsonKind.Object)
            {
                throw Fail("is " + JsonFiles.KindName(element.Kind) + ", not an object, so it has no keys");
            }
            var keys = new List<string>();
            for (int i = 0; i < element.MemberCount; i++)
            {
                if (!element.Member(i).TryGetName(out string name))
                {
                    throw Fail(JsonFiles.BadText("member " + (keys.Count + 1).ToString(CultureInfo.InvariantCulture) + "'s name"));
                }
                keys.Add(name);
            }
            return keys;
        }
    }

    /// <summary>Whether this is an object with a member named <paramref name="name"/> (false for any other kind).</summary>
    public bool Has(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return element.Kind == JsonKind.Object && element.TryGetMember(name, out _);
    }

    /// <summary>
    /// This value as an int: a JSON integer within 32 bits (no fraction or exponent), or a string holding one.
    /// Throws for anything else.
    /// </summary>
    public int ToInt()
    {
        if (element.Kind == JsonKind.Number && element.TryGetInt32(out int number))
        {
            return number;
        }
        if (element.Kind == JsonKind.String && element.TryGetString(out string digits)
            && int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed))
        {
            return parsed;
        }
        throw Fail("expected a 32-bit integer, found " + JsonFiles.Describe(element));
    }

    /// <summary>This value as a string. Throws unless it is a JSON string.</summary>
    public string AsString()
    {
        if (element.Kind != JsonKind.String)
        {
            throw Fail("expected a string, found " + JsonFiles.Describe(element));
        }
        if (!element.TryGetString(out string text))
        {
            throw Fail(JsonFiles.BadText("the string"));
        }
        return text;
    }

    /// <summary>A string's value; for any other kind its JSON text (a number as written, <c>true</c>, an object's source…).</summary>
    public override string ToString()
    {
        return element.Kind == JsonKind.String && element.TryGetString(out string text) ? text : element.GetRawText();
    }

    private JsonTreeException Fail(string problem)
    {
        return new JsonTreeException(Path, problem);
    }

    private JsonTreeException OutOfRange(int index, int count, string what)
    {
        return new JsonTreeException(Path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]",
            "no such position; there are " + count.ToString(CultureInfo.InvariantCulture) + " " + what);
    }

    private string MemberList()
    {
        const int Shown = 8;
        var text = new System.Text.StringBuilder();
        int count = 0;
        for (int i = 0; i < element.MemberCount; i++)
        {
            JsonMember property = element.Member(i);
            if (count < Shown)
            {
                string name = property.TryGetName(out string decoded) ? PrintableText.Of(decoded) : PrintableText.Of(property.ToString());
                text.Append(count == 0 ? "" : ", ").Append('"').Append(name).Append('"');
            }
            count++;
        }
        if (count == 0)
        {
            return "no members";
        }
        if (count > Shown)
        {
            text.Append(", … (").Append(count).Append(" members)");
        }
        return text.ToString();
    }
}
