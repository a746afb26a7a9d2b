using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sizzle.Platform.Objects;

/// <summary>What the platform needs to know about a component class, computed once per type (from build-time facts where the class has them).</summary>
internal sealed class ComponentType
{
    /// <summary>What is read by reflection on a component class: its fields, its lifecycle methods and how to make one.</summary>
    internal const DynamicallyAccessedMemberTypes Reflected = DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly Dictionary<Type, ComponentType> cache = new();

    public readonly int order;
    public readonly bool hasUpdate;
    public readonly bool hasLateUpdate;
    [DynamicallyAccessedMembers(Reflected)] private readonly Type type;
    private FieldInfo[]? fields;

    private ComponentType([DynamicallyAccessedMembers(Reflected)] Type type)
    {
        this.type = type;
        if (!GeneratedLifecycle.Find(type, out order, out hasUpdate, out hasLateUpdate))
            (order, hasUpdate, hasLateUpdate) = Reflect(type);
    }

    /// <summary>The execution order and the lifecycle overrides as reflection reads them off the class.</summary>
    internal static (int order, bool hasUpdate, bool hasLateUpdate) Reflect([DynamicallyAccessedMembers(Reflected)] Type type)
        => (type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0, Overrides(type, "Update"), Overrides(type, "LateUpdate"));

    /// <summary>The fields a copy copies, read on the class's first copy: most classes are never copied.</summary>
    public FieldInfo[] copiedFields => fields ??= CollectFields(type);

    public static ComponentType Of([DynamicallyAccessedMembers(Reflected)] Type type)
    {
        if (!cache.TryGetValue(type, out var info))
        {
            info = new ComponentType(type);
            cache[type] = info;
        }
        return info;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Reflected)] Type type, string method)
    {
        if (!typeof(Behaviour).IsAssignableFrom(type)) return false;
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }

    // Every instance field of the class and its bases, except platform bookkeeping marked [NonSerialized].
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base up to Object is a Component, whose annotation keeps its fields.")]
    private static FieldInfo[] CollectFields([DynamicallyAccessedMembers(Reflected)] Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly && f.FieldType.IsValueType) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    }
}
