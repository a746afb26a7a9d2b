using System.Diagnostics.CodeAnalysis;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Objects;

/// <summary>A named scene object with a transform and components. New objects join the active scene at its root.</summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = new(4);
    private bool activeSelfValue = true;
    private string objectName;

    /// <summary>The object's transform (position, scale, rotation, parent, children).</summary>
    public Transform transform { get; }

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>
    /// Creates an active object as the last child of <paramref name="parent"/> (a scene root when null), at the
    /// parent's origin: what creating it at the root and then <c>SetParent(parent, false)</c> gives.
    /// </summary>
    public GameObject(string name, Transform? parent)
    {
        objectName = name;
        transform = new Transform { gameObjectRaw = this };
        components.Add(transform);
        if (parent is null)
        {
            World.AddRoot(this);
            return;
        }
        // Scene builders make hundreds of objects under their parents: this skips joining and leaving the roots.
        // With no behaviour yet, the new object has nothing to wake or stop whatever the parent's state.
        transform.AttachUnder(parent);
    }

    public override string name { get => objectName; set => objectName = value; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfValue;

    // Moved on by every change that can change an object's activeInHierarchy (an active flag, a parent): each
    // object keeps its last answer with the count it was worked out at, as every behaviour asks it every frame.
    private static int hierarchyChanges;
    private int activeWorkedOutAt = -1;
    private bool activeInHierarchyValue;

    internal static void HierarchyChanged() => hierarchyChanges = hierarchyChanges == int.MaxValue ? 0 : hierarchyChanges + 1;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (activeWorkedOutAt == hierarchyChanges) return activeInHierarchyValue;
            bool active = true;
            for (var t = transform; t is not null; t = t.parentRaw)
                if (!t.gameObjectRaw!.activeSelfValue) { active = false; break; }
            activeInHierarchyValue = active;
            activeWorkedOutAt = hierarchyChanges;
            return active;
        }
    }

    /// <summary>Activates or deactivates the object; behaviours below get OnEnable/OnDisable (and Awake on first activation).</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        bool parentActive = transform.parentRaw is null || transform.parentRaw.gameObjectRaw!.activeInHierarchy;
        activeSelfValue = value;
        HierarchyChanged();
        if (!parentActive || isDestroyed) return;
        if (value) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    internal void SetActiveSilently(bool value)
    {
        activeSelfValue = value;
        HierarchyChanged();
    }

    /// <summary>Adds a component; its Awake and OnEnable run at once when the object is active (deferred while a scene is being built).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component of a runtime type.</summary>
    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.gameObjectRaw = this;
        components.Add(c);
        World.SubtreeChanged(this);
        if (c is Behaviour b && activeInHierarchy) Lifecycle.AwakeAndEnable(b);
    }

    /// <summary>First component of type T (or a subclass) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].isDestroyed) return t;
        return null;
    }

    /// <summary>All live components of type T on this object, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].isDestroyed) results.Add(t);
    }

    /// <summary>First T on this object or its descendants, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        var t = go.transform;
        for (int i = 0; i < t.children.Count; i++)
        {
            var child = t.children[i].gameObjectRaw!;
            if (!includeInactive && !child.activeSelfValue) continue;
            var found = FindInChildren<T>(child, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        CollectInChildren(this, results, includeInactive);
    }

    private static void CollectInChildren<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        go.GetComponents(results);
        var t = go.transform;
        for (int i = 0; i < t.children.Count; i++)
        {
            var child = t.children[i].gameObjectRaw!;
            if (!includeInactive && !child.activeSelfValue) continue;
            CollectInChildren(child, results, includeInactive);
        }
    }

    /// <summary>First T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parentRaw)
        {
            var c = t.gameObjectRaw!.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }
}
