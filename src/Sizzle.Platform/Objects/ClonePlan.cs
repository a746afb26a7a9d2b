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
        var generalNames = new List<string>();
        // With code for the whole chain, every copied field is named: only the general ones are looked up.
        if (useGenerated && Collect(type, parts, names, generalNames, out create)) general = Named(type, generalNames);
        else general = Unmatched(type, names).ToArray();
        generated = parts.ToArray();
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

    /// <summary>A plan that ignores build-time code and copies every field by reflection, which must give the same copy.</summary>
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
        var names = new List<string>();
        Collect(type, [], names, [], out _);
        var unmatched = Unmatched(type, names);
        foreach (var f in unmatched)
            if (IsDirect(f)) missing.Add(Key(f));
        // The fields looked up by name must be the very ones reflection leaves to the general path.
        if (!unmatched.Select(Key).SequenceEqual(general.Select(Key))) missing.Add("general path: " + string.Join(", ", general.Select(Key)));
        return missing;
    }

    // The build-time code of the class and of its bases in other assemblies; true when it reaches Object.
    private static bool Collect(Type type, List<Action<Component, Component, Dictionary<Object, Object>>> parts, List<string> names,
        List<string> general, out Func<Component>? create)
    {
        var part = GeneratedCopies.Find(type);
        create = part?.create;
        while (part is not null)
        {
            if (part.copy is not null) parts.Add(part.copy);
            names.AddRange(part.fields);
            general.AddRange(part.general);
            if (part.rest is null) return true;
            part = GeneratedCopies.Find(part.rest);
        }
        return false;
    }

    // Reflection's copied fields less those the build-time code copies, which it lists in reflection's order.
    private static List<FieldInfo> Unmatched([DynamicallyAccessedMembers(ComponentType.Reflected)] Type type, List<string> names)
    {
        var rest = new List<FieldInfo>();
        int next = 0;
        foreach (var f in ComponentType.Of(type).copiedFields)
        {
            if (next < names.Count && IsDirect(f) && names[next] == Key(f)) next++;
            else rest.Add(f);
        }
        if (next < names.Count)
            throw new InvalidOperationException($"The build-time copy code of {type.FullName} copies {names[next]}, which is not a plain copied field of it.");
        return rest;
    }

    // Fields named "declaring class:field", derived classes' first as reflection lists them.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base up to Object is a Component, whose annotation keeps its fields.")]
    private static FieldInfo[] Named([DynamicallyAccessedMembers(ComponentType.Reflected)] Type type, List<string> names)
    {
        var fields = new FieldInfo[names.Count];
        Type? owner = type;
        for (int i = 0; i < names.Count; i++)
        {
            var name = names[i];
            int colon = name.LastIndexOf(':');
            while (owner is not null && !name.AsSpan(0, colon).SequenceEqual(owner.FullName)) owner = owner.BaseType;
            fields[i] = owner?.GetField(name[(colon + 1)..], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                ?? throw new InvalidOperationException($"The build-time copy code of {type.FullName} names {name}, which it does not have.");
        }
        return fields;
    }

    private static string Key(FieldInfo f) => f.DeclaringType!.FullName + ":" + f.Name;

    // A field build-time code copies with the very result the general path gives.
    private static bool IsDirect(FieldInfo f)
    {
        if (f.IsInitOnly) return false;
        var t = f.FieldType;
        if (t.IsValueType) return !typeof(IList).IsAssignableFrom(t);
        return t == typeof(string) || typeof(Object).IsAssignableFrom(t);
    }
}
