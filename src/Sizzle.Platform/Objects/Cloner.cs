using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace Sizzle.Platform.Objects;

/// <summary>
/// Copies a hierarchy: new objects and components, every field copied, collections copied as new
/// collections, references into the copied hierarchy remapped to their counterparts. Each class is copied by its
/// <see cref="ClonePlan"/>.
/// </summary>
internal static class Cloner
{
    // The map of the copy under way, kept between copies; a copy made while one is under way gets its own.
    private static Dictionary<Object, Object>? spareMap;

    public static T Instantiate<T>(T original, Vector3? position, float? rotationZ, Transform? parent) where T : Object
    {
        GameObject source = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}."),
        };
        if (original == null) throw new ArgumentException("Cannot copy a destroyed object.");

        var map = spareMap ?? new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        spareMap = null;
        Lifecycle.BeginDeferral();
        GameObject copy;
        T result;
        try
        {
            copy = CopyObjects(source, null, map);
            if (parent is not null) copy.transform.SetParent(parent, false);
            if (position.HasValue) copy.transform.position = position.Value;
            if (rotationZ.HasValue) copy.transform.rotation = rotationZ.Value;
            foreach (var pair in map)
                if (pair.Key is Component from && pair.Key is not Transform) PlanOf(from).Copy(from, (Component)pair.Value, map);
            result = (T)map[original];
        }
        finally
        {
            Lifecycle.EndDeferral(null);
            map.Clear();
            spareMap = map;
        }
        if (copy.activeInHierarchy) Lifecycle.Activate(copy);
        return result;
    }

    // Through a Component-typed value, so a trimmed build sees the members the plan reads kept.
    private static ClonePlan PlanOf(Component c) => ClonePlan.Of(c.GetType());

    private static GameObject CopyObjects(GameObject source, Transform? parent, Dictionary<Object, Object> map)
    {
        var go = new GameObject(source.name, parent);
        go.SetActiveSilently(source.activeSelf);
        map[source] = go;
        var st = source.transform;
        var t = go.transform;
        t.localPosition = st.localPosition;
        t.localScale = st.localScale;
        t.localRotation = st.localRotation;
        map[st] = t;
        for (int i = 0; i < source.components.Count; i++)
        {
            var c = source.components[i];
            if (c is Transform || c.isDestroyed) continue;
            var nc = PlanOf(c).Create();
            go.AttachComponent(nc);
            map[c] = nc;
        }
        for (int i = 0; i < st.children.Count; i++)
        {
            var child = st.children[i].gameObject;
            if (child.destroyRequested) continue;
            CopyObjects(child, t, map);
        }
        return go;
    }

    /// <summary>The general path for one field: collections copied, delegates rebound, readonly collections refilled.</summary>
    internal static void CopyField(FieldInfo f, Component from, Component to, Dictionary<Object, Object> map)
    {
        var value = f.GetValue(from);
        if (f.IsInitOnly && value is not null)
        {
            // A readonly collection keeps its instance; copy its contents over.
            var target = f.GetValue(to);
            if (value is IList srcList && target is IList dstList && !target.GetType().IsArray)
            {
                dstList.Clear();
                foreach (var item in srcList) dstList.Add(Remap(item, map));
            }
            return;
        }
        f.SetValue(to, CopyValue(value, map));
    }

    /// <summary>An object reference's counterpart in the copy, or the reference itself when it points outside.</summary>
    // A reference test on purpose: a destroyed object outside the copy is kept as it is.
    internal static Object? RemapObject(Object? value, Dictionary<Object, Object> map)
        => value is not null && map.TryGetValue(value, out var mapped) ? mapped : value;

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "A list's own type: its constructor is kept for reflection in a native build (TrimRoots.xml).")]
    private static object? CopyValue(object? value, Dictionary<Object, Object> map)
    {
        switch (value)
        {
            case null: return null;
            case Object o: return Remap(o, map);
            case Delegate d: return RemapDelegate(d, map);
            case Array a:
            {
                var copy = (Array)a.Clone();
                if (!a.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            default: return value;
        }
    }

    private static object? Remap(object? value, Dictionary<Object, Object> map)
    {
        if (value is Object o && map.TryGetValue(o, out var mapped)) return mapped;
        if (value is Delegate d) return RemapDelegate(d, map);
        return value;
    }

    private static Delegate RemapDelegate(Delegate d, Dictionary<Object, Object> map)
    {
        var list = d.GetInvocationList();
        Delegate? result = null;
        foreach (var part in list)
        {
            var p = part;
            if (part.Target is Object target && map.TryGetValue(target, out var mapped))
                p = Delegate.CreateDelegate(part.GetType(), mapped, part.Method);
            result = Delegate.Combine(result, p);
        }
        return result!;
    }
}
