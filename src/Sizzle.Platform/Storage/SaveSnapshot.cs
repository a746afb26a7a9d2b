namespace Sizzle.Platform.Storage;

/// <summary>
/// The saved state's values at one moment, copied so the writer thread can turn them into the file's bytes while the
/// frame thread goes on changing its own. Keys and strings are immutable, so a copy of the pairs is the whole state.
/// </summary>
internal sealed class SaveSnapshot
{
    private readonly string[] intKeys, stringKeys, stringValues;
    private readonly int[] intValues;

    public SaveSnapshot(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        Copy(ints, out intKeys, out intValues);
        Copy(strings, out stringKeys, out stringValues);
    }

    /// <summary>Puts the pairs in ordinal key order, as the file lists them.</summary>
    // Keys and values in arrays of their own: this sort is in the framework's precompiled code, a sort of pairs is not.
    public void Sort()
    {
        Array.Sort(intKeys, intValues, StringComparer.Ordinal);
        Array.Sort(stringKeys, stringValues, StringComparer.Ordinal);
    }

    public int IntCount => intKeys.Length;

    public int StringCount => stringKeys.Length;

    public string IntKey(int i) => intKeys[i];

    public int IntValue(int i) => intValues[i];

    public string StringKey(int i) => stringKeys[i];

    public string StringValue(int i) => stringValues[i];

    private static void Copy<T>(IReadOnlyDictionary<string, T> values, out string[] keys, out T[] copied)
    {
        keys = new string[values.Count];
        copied = new T[values.Count];
        int n = 0;
        foreach (KeyValuePair<string, T> pair in values)
        {
            keys[n] = pair.Key;
            copied[n++] = pair.Value;
        }
    }
}
