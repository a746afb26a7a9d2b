using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sizzle.Platform.Objects;

/// <summary>
/// Where each assembly's build-time copy code registers as the assembly loads, so copies need no code made at run
/// time. Called by generated code only.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static class GeneratedCopies
{
    private static readonly Dictionary<Assembly, Func<Type, GeneratedCopy?>> finders = new();

    /// <summary>Registers an assembly's lookup of its classes' copy code.</summary>
    public static void Add(Assembly assembly, Func<Type, GeneratedCopy?> find)
    {
        // Assemblies load on whichever thread first touches them.
        lock (finders) finders[assembly] = find;
    }

    /// <summary>An object reference's counterpart in the copy, or the reference itself when it points outside.</summary>
    public static T? Remap<T>(T? value, Dictionary<Object, Object> map) where T : Object => (T?)Cloner.RemapObject(value, map);

    /// <summary>
    /// What copying the class would still do without build-time code: the plain fields left to reflection, and
    /// "new" when it would be created by reflection although it has a public parameterless constructor.
    /// </summary>
    public static IReadOnlyList<string> NotGenerated([DynamicallyAccessedMembers(ComponentType.Reflected)] Type componentType) => ClonePlan.Of(componentType).NotGenerated();

    internal static GeneratedCopy? Find(Type type)
    {
        Func<Type, GeneratedCopy?>? find;
        lock (finders) finders.TryGetValue(type.Assembly, out find);
        return find?.Invoke(type);
    }
}
