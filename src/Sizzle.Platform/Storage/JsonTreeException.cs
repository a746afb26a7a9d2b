namespace Sizzle.Platform.Storage;

/// <summary>
/// A failed <see cref="JsonTree"/> parse, lookup or conversion. The message starts with the path of the value
/// (for example <c>GameData["Levels List"][5]["Level 5-2"][0]["Customer Time"]</c>) and says what was wrong.
/// </summary>
public sealed class JsonTreeException : Exception
{
    /// <summary>An error about the value at <paramref name="path"/>.</summary>
    public JsonTreeException(string path, string problem, Exception? inner = null)
        : base(path + ": " + problem, inner)
    {
        Path = path;
    }

    /// <summary>The path of the value the error is about.</summary>
    public string Path { get; }
}
