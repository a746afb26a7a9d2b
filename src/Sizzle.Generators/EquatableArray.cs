/*
 * Wraps an array so that two built separately with equal items in the same order compare equal,
 * and so do records holding them.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Sizzle.Generators;

/// <summary>An array compared by its items, so the generator's steps see an unchanged model as unchanged.</summary>
internal readonly struct EquatableArray<T>(T[] items) : IEquatable<EquatableArray<T>>, IEnumerable<T> where T : IEquatable<T>
{
    /// <summary>
    /// Null in a default value, which skips the constructor; length, equality, hash and enumeration
    /// read that as empty.
    /// </summary>
    private readonly T[] items = items;

    public int Length => items?.Length ?? 0;

    public T this[int index] => items[index];

    public bool Equals(EquatableArray<T> other)
    {
        var a = items ?? Array.Empty<T>();
        var b = other.items ?? Array.Empty<T>();
        if (a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++)
            if (!a[i].Equals(b[i])) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is EquatableArray<T> other && Equals(other);

    public override int GetHashCode()
    {
        // A null and an empty array both give 17, in step with Equals.
        int hash = 17;
        foreach (var item in items ?? Array.Empty<T>()) hash = hash * 31 + item.GetHashCode();
        return hash;
    }

    /// <summary>
    /// The cast is needed because an array's own GetEnumerator returns the non-generic enumerator.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)(items ?? Array.Empty<T>())).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
