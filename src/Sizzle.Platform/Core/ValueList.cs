namespace Sizzle.Platform.Core;

/// <summary>
/// A growable list of a struct of ours. The framework's <c>List&lt;T&gt;</c> over our own structs has no precompiled
/// code, so its methods were compiled on the frame thread at their first call; this one is precompiled with the
/// platform. Items are reached by reference, in insertion order.
/// </summary>
internal sealed class ValueList<T>(int capacity = 4) where T : struct
{
    private T[] items = new T[capacity];

    public int Count { get; private set; }

    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            var grown = new T[Math.Max(4, items.Length * 2)];
            Array.Copy(items, grown, Count);
            items = grown;
        }
        items[Count++] = item;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        Count--;
        if (index < Count) Array.Copy(items, index + 1, items, index, Count - index);
        items[Count] = default;
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public T[] ToArray()
    {
        var copy = new T[Count];
        Array.Copy(items, copy, Count);
        return copy;
    }
}
