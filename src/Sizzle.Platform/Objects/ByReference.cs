using System.Runtime.InteropServices;

namespace Sizzle.Platform.Objects;

/// <summary>
/// Searches of the platform's own lists of objects by identity. A list's own search asks each item's Equals, which
/// for platform objects is the destroyed-equals-null comparison: a virtual call per item on every parent change,
/// and a destroyed item would match any other destroyed one.
/// </summary>
internal static class ByReference
{
    public static int IndexOf<T>(List<T> list, T item) where T : class
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i], item)) return i;
        return -1;
    }

    public static bool Remove<T>(List<T> list, T item) where T : class
    {
        int i = IndexOf(list, item);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }
}
