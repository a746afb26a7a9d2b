using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sizzle.Platform.Objects;

/// <summary>
/// How to copy one component class, worked out on its first copy and kept: the code written for it at build time
/// creates the instance and copies its plain fields straight across (value fields with no boxing, references to
/// objects remapped, strings kept), one part per assembly along its bases; the fields that need the general path
/// (collections, delegates, readonly fields), and any a class has no build-time code for, go through reflection.
/// </summary>
internal sealed class ClonePlan
{
    private static readonly Dictionary<Type, ClonePlan> Plans = new();

    private readonly Func<Component>? create;
    [DynamicallyAccessedMembers(ComponentType.Reflected)] private readonly Type type;
    private readonly Action<Component, Component, Dictionary<Object, Object>>[] generated;
    private readonly FieldInfo[] general;

    private ClonePlan([DynamicallyAccessedMembers(ComponentType.Reflected)] Type type, bool useGenerated)
    {
        this.type = type;
        var parts = new List<Action<Component, Component, Dictionary<Object, Object>>>();
        var names = new List<string>();
        var found = useGenerated ? GeneratedCopies.Find(type) : null;
        create = found?.create;
        for (var part = found; part is not null; part = part.rest is null ? null : GeneratedCopies.Find(part.rest))
        {
            if (part.copy is not null) parts.Add(part.copy);
            names.AddRange(part.fields);
        }
        generated = parts.ToArray();

        // The build-time code lists its fields in reflection's order; whatever it does not copy goes the general way.
        var rest = new List<FieldInfo>();
        int next = 0;
        foreach (var f in ComponentType.Of(type).copiedFields)
        {
            if (next < names.Count && IsDirect(f) && names[next] == f.DeclaringType!.FullName + ":" + f.Name) next++;
            else rest.Add(f);
        }
        if (next < names.Count)
            throw new InvalidOperationException($"The build-time copy code of {type.FullName} copies {names[next]}, which is not a plain copied field of it.");
        general = rest.ToArray();
    }

    public static ClonePlan Of([DynamicallyAccessedMembers(ComponentType.Reflected)] Type type)
    {
        if (!Plans.TryGetValue(type, out var plan))
        {
            plan = new ClonePlan(type, useGenerated: true);
            Plans[type] = plan;
        }
        return plan;
    }

    /// <summary>A plan that ignores build-time code, copying every field by reflection: what a copy did before it.</summary>
    internal static ClonePlan ByReflection([DynamicallyAccessedMembers(ComponentType.Reflected)] Type type) => new(type, useGenerated: false);

    /// <summary>The fields copied by reflection.</summary>
    internal IReadOnlyList<FieldInfo> GeneralFields => general;

    /// <summary>A new instance of the class, as <c>new T()</c>.</summary>
    public Component Create() => create is null ? (Component)Activator.CreateInstance(type)! : create();

    /// <summary>Copies every copied field of <paramref name="from"/> onto <paramref name="to"/>, remapping through <paramref name="map"/>.</summary>
    public void Copy(Component from, Component to, Dictionary<Object, Object> map)
    {
        for (int i = 0; i < generated.Length; i++) generated[i](from, to, map);
        for (int i = 0; i < general.Length; i++) Cloner.CopyField(general[i], from, to, map);
    }

    internal IReadOnlyList<string> NotGenerated()
    {
        var missing = new List<string>();
        if (create is null && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null) missing.Add("new");
        foreach (var f in general)
            if (IsDirect(f)) missing.Add(f.DeclaringType!.FullName + ":" + f.Name);
        return missing;
    }

    // A field build-time code copies with the very result the general path gives.
    private static bool IsDirect(FieldInfo f)
    {
        if (f.IsInitOnly) return false;
        var t = f.FieldType;
        if (t.IsValueType) return !typeof(IList).IsAssignableFrom(t);
        return t == typeof(string) || typeof(Object).IsAssignableFrom(t);
    }
}
