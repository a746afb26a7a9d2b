namespace Sizzle.Platform.Storage;

/// <summary>
/// The saved state's values at one moment, copied so the writer thread can turn them into the file's bytes while the
/// frame thread goes on changing its own. Keys and strings are immutable, so a copy of the pairs is the whole state.
/// </summary>
internal sealed class SaveSnapshot
{
    private readonly KeyValuePair<string, int>[] ints;
    private readonly KeyValuePair<string, string>[] strings;

    public SaveSnapshot(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        this.ints = Copy(ints);
        this.strings = Copy(strings);
    }

    /// <summary>The pairs in ordinal key order, as the file lists them. Sorts the copy in place; call once.</summary>
    public (KeyValuePair<string, int>[] Ints, KeyValuePair<string, string>[] Strings) Sorted()
    {
        Array.Sort(ints, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        Array.Sort(strings, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return (ints, strings);
    }

    private static KeyValuePair<string, T>[] Copy<T>(IReadOnlyDictionary<string, T> values)
    {
        var pairs = new KeyValuePair<string, T>[values.Count];
        int n = 0;
        foreach (KeyValuePair<string, T> pair in values)
        {
            pairs[n++] = pair;
        }
        return pairs;
    }
}
