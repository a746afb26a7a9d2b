/*
 * Holds JsonData to the behaviour of System.Text.Json, which acts as the reference. Each text is
 * read by both, and each result is walked by its own Dump overload into the same line format, so
 * one string comparison covers kinds, raw text, names, lookups, conversions and error messages.
 * PlainJsonReader is also called directly: it returns null for text it does not take, and JsonData
 * must then still give the reference's answer or its error. The two Dump overloads have to be
 * changed together, or they will differ where the readers agree.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public sealed class JsonDataTests
{
    // Text, whether the plain reader takes it (else System.Text.Json reads it), and whether it is read with comments and trailing commas allowed.
    public static TheoryData<string, bool, bool> Texts => new()
    {
        { "{}", true, false },
        { " [ ] ", true, false },
        { "\"\"", true, false },
        { "\t\r\n{ \"a\" :  [1, 2] ,\"b\":{\"c\":null}}\n", true, false },
        { "[true, false, null, \"Grüß\", \"€ 5\", \"\u007f\"]", true, false },
        { "[0, -0, 7, -12, 2147483647, 2147483648, -2147483649, 9223372036854775807, 9223372036854775808, 123456789012345678901234567890]", true, false },
        { "[0.5, -1.25, 1e2, 1E+2, 2e-3, 1.5e308, 1e400, -1e400, 1e-400, 1.7976931348623159e308, 0.1, 3.0]", true, false },
        { "{\"a\": 1, \"a\": 2, \"b\": [], \"a\": {\"x\": 3}}", true, false },
        { "{\"Customers\": [[\"T1_S\"], [\"T1_SS\", \"T1_J\"]], \"Time\": 0}", true, true },
        { new string('[', 32) + new string(']', 32), true, false },
        { new string('[', 33) + new string(']', 33), false, false },
        { new string('[', 64) + new string(']', 64), false, false },
        { "[\"tab\\there\", \"\\u00e9\", \"\\\"\", \"\\/\"]", false, false },
        { "{\"a\\u0062\": 1, \"ab\": 2}", false, false },
        { "{\"\\ud800\": 1, \"b\": \"\\udc00\"}", false, false },
        { "[\"😀\"]", false, false },
        { "{\"a\": 1, /* note */ \"b\": [2,],}", false, true },
        { "// a recipe\n{\"wave\": \"sine\"}", false, true },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_as_System_Text_Json_reads_and_the_plain_reader_takes_only_plain_text(string json, bool plain, bool relaxed)
    {
        // Null here means declined, not invalid. Escapes, comments and characters outside the
        // basic plane are declined, and so is nesting beyond 32: 33 arrays are declined, yet they
        // still have to parse on the next line, as do 64, the default depth limit of
        // System.Text.Json.
        Assert.Equal(plain, PlainJsonReader.TryRead(json) != null);
        Assert.Equal(DumpOf(json, relaxed), Dump(JsonData.Parse(json, relaxed)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("{")]
    [InlineData("[1,]")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[01]")]
    [InlineData("[1.]")]
    [InlineData("[.5]")]
    [InlineData("[-]")]
    [InlineData("[1e]")]
    [InlineData("[tru]")]
    [InlineData("[truex]")]
    [InlineData("{} {}")]
    [InlineData("[\"a\nb\"]")]
    [InlineData("[\"open]")]
    [InlineData("{'a': 1}")]
    [InlineData("[1] // note")]
    [InlineData("\uFEFF{}")]
    public void Text_that_is_not_strict_JSON_fails_with_the_parser_s_own_error(string json)
    {
        // The plain reader has to refuse bad text instead of accepting a lenient reading, since a
        // result from it would hide the error expected below.
        Assert.Null(PlainJsonReader.TryRead(json));
        // ThrowsAny is needed because the parser throws a type derived from JsonException, which
        // Throws would reject.
        var expected = Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(json));
        var error = Assert.ThrowsAny<JsonException>(() => JsonData.Parse(json));
        // The message includes the position of the error, so equality also checks that the same
        // place is blamed.
        Assert.Equal(expected.Message, error.Message);
        Assert.True(JsonData.IsSyntaxError(error));
    }

    [Fact]
    public void A_lone_surrogate_in_the_text_fails_as_the_parser_fails()
    {
        // The string itself holds half of a surrogate pair, not an escape for one. It cannot be
        // turned into UTF-8, so the failure is an ArgumentException and not a JsonException.
        string json = "[\"a\ud800\"]";
        var expected = Assert.ThrowsAny<ArgumentException>(() => JsonDocument.Parse(json));
        Assert.Equal(expected.Message, Assert.ThrowsAny<ArgumentException>(() => JsonData.Parse(json)).Message);
    }

    public static TheoryData<string> ShippedFiles()
    {
        var names = new TheoryData<string>();
        // Takes the test cases from the resources embedded in this assembly, so a file added under
        // the Shipped/ prefix is tested without a change here.
        foreach (string name in typeof(JsonDataTests).Assembly.GetManifestResourceNames())
        {
            if (name.StartsWith("Shipped/", StringComparison.Ordinal))
                names.Add(name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void The_game_s_own_files_are_plain_and_read_the_same_both_ways(string resource)
    {
        using var stream = typeof(JsonDataTests).Assembly.GetManifestResourceStream(resource)!;
        // StreamReader drops a leading byte order mark, which the readers would otherwise refuse.
        string json = new StreamReader(stream).ReadToEnd();

        // Fails when a shipped file gains something the plain reader declines, such as an escape
        // or a comment, even though JsonData could still read it.
        Assert.NotNull(PlainJsonReader.TryRead(json));
        Assert.Equal(DumpOf(json, relaxed: true), Dump(JsonData.Parse(json, relaxed: true)));
    }

    // Every answer a reader gives, one line per value.
    private static string Dump(JsonData value)
    {
        var text = new StringBuilder();
        Dump(value, text);
        return text.ToString();
    }

    private static void Dump(JsonData value, StringBuilder text)
    {
        // The raw text is part of each line, so a reader that keeps the value but loses its
        // spelling, such as 1E+2 or inner spacing, is caught.
        text.Append(value.Kind).Append(' ').Append(value.GetRawText()).Append('\n');
        switch (value.Kind)
        {
            case JsonKind.Object:
                for (int i = 0; i < value.MemberCount; i++)
                {
                    JsonMember member = value.Member(i);
                    // A name that does not decode is written as the error its Name property gives,
                    // in brackets, so the comparison covers the failure too.
                    text.Append("member ").Append(member.TryGetName(out string name) ? name : "(" + Attempt(() => member.Name) + ")")
                        .Append(" as ").Append(member.ToString()).Append('\n');
                    Dump(member.Value, text);
                    // Looks the member up again by its own name. With duplicates the answer can be
                    // another member: in {"a": 1, "a": 2, "b": [], "a": {"x": 3}} the reference
                    // finds the last "a" each time.
                    if (member.TryGetName(out name))
                        text.Append("lookup ").Append(Attempt(() => value.TryGetProperty(name, out var found) ? found.GetRawText() : "none"))
                            .Append(" safe ").Append(value.TryGetMember(name, out var safe) ? safe.GetRawText() : "none").Append('\n');
                }
                text.Append("lookup of a missing name ").Append(Attempt(() => value.TryGetProperty("missing", out _) ? "found" : "none")).Append('\n');
                break;
            case JsonKind.Array:
                text.Append("length ").Append(value.Length).Append('\n');
                for (int i = 0; i < value.Length; i++)
                    Dump(value[i], text);
                break;
            case JsonKind.String:
                text.Append(value.TryGetString(out string s) ? "text " + s : "undecodable " + Attempt(() => value.GetString()!)).Append('\n');
                break;
            case JsonKind.Number:
                // Arguments are evaluated from left to right, so each out variable is set before
                // it is passed on.
                text.Append(Numbers(value.TryGetInt32(out int i32), i32, value.TryGetInt64(out long i64), i64, value.GetDouble())).Append('\n');
                break;
        }
    }

    private static string DumpOf(string json, bool relaxed)
    {
        // The default options are strict, refusing comments and trailing commas; relaxed must
        // allow the same two things that JsonData's relaxed flag does.
        var options = relaxed ? new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip } : default;
        // Elements cannot be read once their document is disposed, so the text is completed inside
        // this scope.
        using var document = JsonDocument.Parse(json, options);
        var text = new StringBuilder();
        Dump(document.RootElement, text);
        return text.ToString();
    }

    /// <summary>
    /// The reference side of the comparison. It must append the same words in the same order as the
    /// JsonData overload, using SafeJson where that one uses the Try methods of JsonData.
    /// </summary>
    private static void Dump(JsonElement value, StringBuilder text)
    {
        text.Append(Kind(value.ValueKind)).Append(' ').Append(value.GetRawText()).Append('\n');
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty member in value.EnumerateObject())
                {
                    text.Append("member ").Append(SafeJson.TryGetName(member, out string name) ? name : "(" + Attempt(() => member.Name) + ")")
                        .Append(" as ").Append(member.ToString()).Append('\n');
                    Dump(member.Value, text);
                    if (SafeJson.TryGetName(member, out name))
                        text.Append("lookup ").Append(Attempt(() => value.TryGetProperty(name, out var found) ? found.GetRawText() : "none"))
                            .Append(" safe ").Append(SafeJson.TryGetMember(value, name, out var safe) ? safe.GetRawText() : "none").Append('\n');
                }
                // A search for a missing name has to pass the members there are, so a name with a
                // lone surrogate can make it throw. Attempt records that, and JsonData must fail
                // with the same message.
                text.Append("lookup of a missing name ").Append(Attempt(() => value.TryGetProperty("missing", out _) ? "found" : "none")).Append('\n');
                break;
            case JsonValueKind.Array:
                text.Append("length ").Append(value.GetArrayLength()).Append('\n');
                foreach (JsonElement item in value.EnumerateArray())
                    Dump(item, text);
                break;
            case JsonValueKind.String:
                text.Append(SafeJson.TryGetString(value, out string s) ? "text " + s : "undecodable " + Attempt(() => value.GetString()!)).Append('\n');
                break;
            case JsonValueKind.Number:
                text.Append(Numbers(value.TryGetInt32(out int i32), i32, value.TryGetInt64(out long i64), i64, value.GetDouble())).Append('\n');
                break;
        }
    }

    /// <summary>
    /// Translates to JsonKind so that both dumps print the same kind names. The last arm serves
    /// Null, the one kind left that a parsed value can have.
    /// </summary>
    private static JsonKind Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => JsonKind.Object,
        JsonValueKind.Array => JsonKind.Array,
        JsonValueKind.String => JsonKind.String,
        JsonValueKind.Number => JsonKind.Number,
        JsonValueKind.True => JsonKind.True,
        JsonValueKind.False => JsonKind.False,
        _ => JsonKind.Null,
    };

    /// <summary>
    /// Writes "no" where the number does not fit: 2147483648 gives "int no long 2147483648 double
    /// 2147483648". The invariant culture keeps the text independent of the machine, and "R" keeps
    /// enough digits to tell neighbouring doubles apart.
    /// </summary>
    private static string Numbers(bool isInt, int i32, bool isLong, long i64, double d) =>
        "int " + (isInt ? i32.ToString(CultureInfo.InvariantCulture) : "no") + " long " + (isLong ? i64.ToString(CultureInfo.InvariantCulture) : "no")
        + " double " + d.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns an InvalidOperationException into text so that the dump continues and failures can be
    /// compared. Other exceptions pass through and fail the test.
    /// </summary>
    private static string Attempt(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException e)
        {
            return "throws " + e.Message;
        }
    }
}
