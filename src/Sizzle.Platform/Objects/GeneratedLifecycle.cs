using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sizzle.Platform.Objects;

/// <summary>
/// Where each assembly's build-time lifecycle facts about its component classes register as the assembly loads: the
/// execution order and whether the class has an Update or a LateUpdate. A scene load then reads no attributes or
/// methods by reflection (its first load meets over a hundred classes). Called by generated code only.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static class GeneratedLifecycle
{
    private const long Known = 1, WithUpdate = 2, WithLateUpdate = 4;
    private const int OrderShift = 3;
    private static readonly Dictionary<Assembly, Func<Type, long>> finders = new();

    /// <summary>Registers an assembly's lookup of its classes' facts (0 for a class it does not know).</summary>
    public static void Add(Assembly assembly, Func<Type, long> find)
    {
        // Assemblies load on whichever thread first touches them.
        lock (finders) finders[assembly] = find;
    }

    /// <summary>One class's facts as its assembly's lookup answers them.</summary>
    public static long Facts(int order, bool hasUpdate, bool hasLateUpdate)
        => (long)order << OrderShift | Known | (hasUpdate ? WithUpdate : 0) | (hasLateUpdate ? WithLateUpdate : 0);

    /// <summary>
    /// Where the class's build-time facts differ from what reflection reads of it ("not generated" when it has
    /// none); empty when they agree.
    /// </summary>
    public static IReadOnlyList<string> Differences([DynamicallyAccessedMembers(ComponentType.Reflected)] Type componentType)
    {
        if (!Find(componentType, out int order, out bool update, out bool late)) return ["not generated"];
        var (rOrder, rUpdate, rLate) = ComponentType.Reflect(componentType);
        var differences = new List<string>();
        if (order != rOrder) differences.Add($"order {order}, reflection {rOrder}");
        if (update != rUpdate) differences.Add($"Update {update}, reflection {rUpdate}");
        if (late != rLate) differences.Add($"LateUpdate {late}, reflection {rLate}");
        return differences;
    }

    internal static bool Find(Type type, out int order, out bool hasUpdate, out bool hasLateUpdate)
    {
        Func<Type, long>? find;
        lock (finders) finders.TryGetValue(type.Assembly, out find);
        long facts = find?.Invoke(type) ?? 0;
        order = (int)(facts >> OrderShift);
        hasUpdate = (facts & WithUpdate) != 0;
        hasLateUpdate = (facts & WithLateUpdate) != 0;
        return (facts & Known) != 0;
    }
}
