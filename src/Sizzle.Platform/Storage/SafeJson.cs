using System.Text.Json;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Reads of parsed JSON that cannot throw on text from a damaged file. The parser accepts an escape such as
/// <c>\ud800</c> that leaves half of a character alone, and throws only when that text is decoded: when a name or
/// string is read, or when a member is looked up by name in an object holding such a name.
/// </summary>
public static class SafeJson
{
    /// <summary>A member's name, or false when it does not decode to valid Unicode.</summary>
    public static bool TryGetName(JsonProperty member, out string name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    /// <summary>A string value's text, or false when it does not decode to valid Unicode.</summary>
    public static bool TryGetString(JsonElement value, out string text)
    {
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    /// <summary>
    /// The member of <paramref name="obj"/> (an object) named <paramref name="name"/>, the last one when the name repeats,
    /// as a lookup by name answers. Names that do not decode never match.
    /// </summary>
    public static bool TryGetMember(JsonElement obj, string name, out JsonElement value)
    {
        try
        {
            return obj.TryGetProperty(name, out value);
        }
        catch (InvalidOperationException)
        {
            // Some other name does not decode: compare the ones that do.
        }
        bool found = false;
        value = default;
        foreach (JsonProperty member in obj.EnumerateObject())
        {
            if (TryGetName(member, out string memberName) && string.Equals(memberName, name, StringComparison.Ordinal))
            {
                value = member.Value;
                found = true;
            }
        }
        return found;
    }
}
