using System.Diagnostics.CodeAnalysis;

namespace Sizzle.Platform.Objects;

/// <summary>A part of a GameObject. Shares the object's name; its lookups search the same object.</summary>
// A trimmed (native) build keeps on every component class what copies and the lifecycle read by reflection.
[DynamicallyAccessedMembers(ComponentType.Reflected)]
public abstract class Component : Object
{
    [NonSerialized] internal GameObject? gameObjectRaw;

    /// <summary>Pooled tweens that name this component as what they animate or as their target: with none, none is its.</summary>
    [NonSerialized] internal int tweenRefs;

    /// <summary>What the draw walk found this component's class to be on its first visit (0 until then): the walk and every hit test ask it of each component they pass.</summary>
    [NonSerialized] internal byte drawKind;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => gameObjectRaw!;

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObjectRaw!.transform;

    public override string name
    {
        get => gameObjectRaw is null ? "" : gameObjectRaw.name;
        set { if (gameObjectRaw is not null) gameObjectRaw.name = value; }
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
}
