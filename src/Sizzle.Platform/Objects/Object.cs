using System.Numerics;

namespace Sizzle.Platform.Objects;

/// <summary>
/// Base of every platform object. A destroyed object compares equal to null and tests false,
/// so a reference to something destroyed reads as empty everywhere. Use <c>== null</c> or
/// <c>if (obj)</c>, never <c>is null</c>, <c>?.</c> or <c>??</c> on these.
/// </summary>
public abstract class Object : Core.INamed
{
    /// <summary>Set at the end of the frame in which <see cref="Destroy(Object)"/> was called.</summary>
    internal bool isDestroyed;

    /// <summary>Set as soon as <see cref="Destroy(Object)"/> is called; the object lives until the end of the frame.</summary>
    internal bool destroyRequested;

    /// <summary>The object's name; components share their GameObject's name.</summary>
    // Abstract so that no object carries a name field it never uses: a scene load makes well over a thousand.
    public abstract string name { get; set; }

    public static bool operator ==(Object? a, Object? b)
    {
        bool aNull = a is null || a.isDestroyed;
        bool bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    /// <summary>True when the reference is set and the object is not destroyed.</summary>
    public static implicit operator bool(Object? o) => o is not null && !o.isDestroyed;

    public override bool Equals(object? obj) => obj is Object o ? this == o : obj is null && isDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>Destroys a GameObject (with its children) or a component at the end of the current frame.</summary>
    public static void Destroy(Object? obj)
    {
        if (obj is null || obj.isDestroyed || obj.destroyRequested) return;
        Scenes.World.RequestDestroy(obj);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(Object? obj, float delay)
    {
        if (obj is null || obj.isDestroyed) return;
        if (delay <= 0) { Destroy(obj); return; }
        Timing.Scheduler.DestroyLater(obj, delay);
    }

    /// <summary>
    /// Copies a whole hierarchy with its components. References inside the copied hierarchy are
    /// remapped to the copy; lists and arrays become new collections. The copies' Awake and OnEnable
    /// run before this returns; Start runs before their first Update.
    /// </summary>
    public static T Instantiate<T>(T original, Vector3? position = null, float? rotationZ = null, Transform? parent = null) where T : Object
        => Cloner.Instantiate(original, position, rotationZ, parent);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>, keeping the template's local placement.</summary>
    public static T Instantiate<T>(T original, Transform parent) where T : Object
        => Cloner.Instantiate(original, null, null, parent);

    /// <summary>Marks the root of the object's hierarchy to survive scene loads.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObjectRaw;
        if (go is null) return;
        Scenes.World.MakePersistent(go.transform.root.gameObject);
    }
}
