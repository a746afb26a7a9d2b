using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Objects;

/// <summary>
/// How to copy one component class, worked out on its first copy and kept: a made method that creates the instance
/// and copies its fields straight across (value fields with no boxing, references to objects remapped, strings kept),
/// and the few fields that need the general path (collections, delegates, readonly fields) listed apart.
/// </summary>
internal sealed class ClonePlan
{
    private static readonly Dictionary<Type, ClonePlan> Plans = new();

    private readonly Func<Component>? create;
    [DynamicallyAccessedMembers(ComponentType.Reflected)] private readonly Type type;
    private readonly Action<Component, Component, Dictionary<Object, Object>> copyDirect;
    private readonly FieldInfo[] general;

    private ClonePlan([DynamicallyAccessedMembers(ComponentType.Reflected)] Type type)
    {
        this.type = type;
        var direct = new List<FieldInfo>();
        var rest = new List<FieldInfo>();
        foreach (var f in ComponentType.Of(type).copiedFields)
            (IsDirect(f) ? direct : rest).Add(f);
        general = rest.ToArray();
        // A native build cannot make methods at run time: it copies the same fields by reflection.
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            copyDirect = CopyByReflection(direct.ToArray());
            return;
        }
        copyDirect = MakeCopier(type, direct);
        var ctor = type.GetConstructor(Type.EmptyTypes);
        if (ctor is not null) create = MakeCreator(type, ctor);
    }

    public static ClonePlan Of([DynamicallyAccessedMembers(ComponentType.Reflected)] Type type)
    {
        if (!Plans.TryGetValue(type, out var plan))
        {
            plan = new ClonePlan(type);
            Plans[type] = plan;
        }
        return plan;
    }

    /// <summary>A new instance of the class, as <c>new T()</c>.</summary>
    public Component Create() => create is null ? (Component)Activator.CreateInstance(type)! : create();

    /// <summary>Copies every copied field of <paramref name="from"/> onto <paramref name="to"/>, remapping through <paramref name="map"/>.</summary>
    public void Copy(Component from, Component to, Dictionary<Object, Object> map)
    {
        copyDirect(from, to, map);
        for (int i = 0; i < general.Length; i++) Cloner.CopyField(general[i], from, to, map);
    }

    // A field the made method can copy with the very result the general path gives.
    private static bool IsDirect(FieldInfo f)
    {
        if (f.IsInitOnly) return false;
        var t = f.FieldType;
        if (t.IsValueType) return !typeof(IList).IsAssignableFrom(t);
        return t == typeof(string) || typeof(Object).IsAssignableFrom(t);
    }

    private static Action<Component, Component, Dictionary<Object, Object>> CopyByReflection(FieldInfo[] fields) => (from, to, map) =>
    {
        foreach (var f in fields)
        {
            var value = f.GetValue(from);
            f.SetValue(to, value is Object o ? Cloner.RemapObject(o, map) : value);
        }
    };

    private static Action<Component, Component, Dictionary<Object, Object>> MakeCopier(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod("Copy_" + type.Name, null,
            [typeof(Component), typeof(Component), typeof(Dictionary<Object, Object>)], typeof(ClonePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var from = il.DeclareLocal(type);
        var to = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, to);
        var remap = typeof(Cloner).GetMethod(nameof(Cloner.RemapObject), BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)!;
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldloc, to);
            il.Emit(OpCodes.Ldloc, from);
            il.Emit(OpCodes.Ldfld, f);
            if (typeof(Object).IsAssignableFrom(f.FieldType))
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, remap);
                il.Emit(OpCodes.Castclass, f.FieldType);
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component, Dictionary<Object, Object>>>();
    }

    private static Func<Component> MakeCreator(Type type, ConstructorInfo ctor)
    {
        var method = new DynamicMethod("New_" + type.Name, typeof(Component), Type.EmptyTypes, typeof(ClonePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, ctor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<Component>>();
    }
}
