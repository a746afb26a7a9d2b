namespace Sizzle.Platform.Storage;

/// <summary>A member of a <see cref="JsonData"/> object: its name, its value and the member as written.</summary>
public sealed class JsonMember
{
    private readonly string source;
    private readonly int start;
    private readonly int end;
    private readonly string? nameError;

    internal JsonMember(string? name, string? nameError, JsonData value, string source, int start, int end)
    {
        DecodedName = name;
        this.nameError = nameError;
        Value = value;
        this.source = source;
        this.start = start;
        this.end = end;
    }

    /// <summary>The member's value.</summary>
    public JsonData Value { get; }

    /// <summary>The member's name. Throws <see cref="InvalidOperationException"/> when it does not decode to valid Unicode.</summary>
    public string Name => DecodedName ?? throw new InvalidOperationException(nameError);

    /// <summary>The name, or false when it does not decode to valid Unicode.</summary>
    public bool TryGetName(out string name)
    {
        name = DecodedName ?? "";
        return DecodedName != null;
    }

    /// <summary>The name, or null when it does not decode.</summary>
    internal string? DecodedName { get; }

    /// <summary>The member as written, from its name's opening quote to the end of its value.</summary>
    public override string ToString() => source.Substring(start, end - start);
}
