namespace Sizzle.Platform.Storage;

/// <summary>The kind of a <see cref="JsonTree"/> value.</summary>
public enum JsonKind
{
    /// <summary>An object: members by name, also readable by position in document order.</summary>
    Object,

    /// <summary>An array: elements by position.</summary>
    Array,

    /// <summary>A string.</summary>
    String,

    /// <summary>A number.</summary>
    Number,

    /// <summary>The literal true.</summary>
    True,

    /// <summary>The literal false.</summary>
    False,

    /// <summary>The literal null.</summary>
    Null,
}
