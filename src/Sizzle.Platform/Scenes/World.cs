using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Scenes;

/// <summary>The live object graph: the active scene's roots, the roots that survive loads, and pending destroys.</summary>
internal static class World
{
    internal static readonly List<GameObject> roots = new(64);
    internal static readonly List<GameObject> persistentRoots = new(8);
    private static readonly List<Objects.Object> destroyQueue = new(32);
    private static readonly List<Behaviour> frameList = new(512);
    private static readonly List<Behaviour> unstarted = new(64);
    private static readonly List<Behaviour> updaters = new(64);
    private static readonly List<Behaviour> lateUpdaters = new(64);
    private static bool frameListStale = true;
    private static bool listsStale = true;

    static World() => ProcessState.Register(Reset);

    /// <summary>Every behaviour in (execution order, hierarchy order), rebuilt when the hierarchy changed.</summary>
    public static List<Behaviour> Behaviours
    {
        get
        {
            if (frameListStale)
            {
                frameListStale = false;
                frameList.Clear();
                for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
                for (int i = 0; i < persistentRoots.Count; i++) Collect(persistentRoots[i]);
                Lifecycle.SortByOrder(frameList);
            }
            return frameList;
        }
    }

    private static void Collect(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) frameList.Add(b);
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i).gameObject);
    }

    // The frame loop walks only what it may call: a frame otherwise spends most of its time passing over the
    // hundreds of images that have neither Update nor LateUpdate and started long ago. Each list is what
    // filtering Behaviours would give: a stable sort of the filtered list keeps the same order.

    /// <summary>
    /// The behaviours of <see cref="Behaviours"/> that are enabled on an active object (their OnEnable has run) but
    /// have not started, in the same order; enabling one that has not started makes the lists be rebuilt.
    /// </summary>
    public static List<Behaviour> Unstarted
    {
        get
        {
            RefreshLists();
            return unstarted;
        }
    }

    /// <summary>The behaviours of <see cref="Behaviours"/> whose class has an Update, in the same order.</summary>
    public static List<Behaviour> Updaters
    {
        get
        {
            RefreshLists();
            return updaters;
        }
    }

    /// <summary>The behaviours of <see cref="Behaviours"/> whose class has a LateUpdate, in the same order.</summary>
    public static List<Behaviour> LateUpdaters
    {
        get
        {
            RefreshLists();
            return lateUpdaters;
        }
    }

    /// <summary>Drops from <see cref="Unstarted"/> the behaviours that have started since.</summary>
    public static void PruneStarted() => unstarted.RemoveAll(static b => b.started);

    private static void RefreshLists()
    {
        if (!listsStale) return;
        listsStale = false;
        unstarted.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        for (int i = 0; i < roots.Count; i++) CollectForFrame(roots[i]);
        for (int i = 0; i < persistentRoots.Count; i++) CollectForFrame(persistentRoots[i]);
        Lifecycle.SortByOrder(unstarted);
        Lifecycle.SortByOrder(updaters);
        Lifecycle.SortByOrder(lateUpdaters);
    }

    private static void CollectForFrame(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            var type = b.TypeInfo;
            if (!b.started && b.enableCalled) unstarted.Add(b);
            if (type.hasUpdate) updaters.Add(b);
            if (type.hasLateUpdate) lateUpdaters.Add(b);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) CollectForFrame(children[i].gameObjectRaw!);
    }

    public static void MarkHierarchyChanged() => frameListStale = listsStale = true;

    public static void AddRoot(GameObject go)
    {
        roots.Add(go);
        frameListStale = listsStale = true;
    }

    public static void RemoveRoot(GameObject go)
    {
        if (!roots.Remove(go)) persistentRoots.Remove(go);
        frameListStale = listsStale = true;
    }

    public static int RootIndex(GameObject go)
    {
        int i = roots.IndexOf(go);
        return i >= 0 ? i : persistentRoots.IndexOf(go);
    }

    public static void MoveRoot(GameObject go, int index)
    {
        var list = roots.Contains(go) ? roots : persistentRoots;
        list.Remove(go);
        list.Insert(Math.Clamp(index, 0, list.Count), go);
        frameListStale = listsStale = true;
    }

    public static void MakePersistent(GameObject root)
    {
        if (persistentRoots.Contains(root)) return;
        roots.Remove(root);
        persistentRoots.Add(root);
        frameListStale = listsStale = true;
    }

    public static void RequestDestroy(Objects.Object obj)
    {
        obj.destroyRequested = true;
        destroyQueue.Add(obj);
    }

    /// <summary>End-of-frame step: tear down what was destroyed this frame, in request order.</summary>
    public static void ApplyDestroys()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            if (obj.isDestroyed) continue;
            if (obj is GameObject go) DestroyNow(go);
            else if (obj is Transform t) DestroyNow(t.gameObject);
            else if (obj is Component c) { Lifecycle.DestroyComponent(c); frameListStale = listsStale = true; }
        }
        destroyQueue.Clear();
    }

    internal static void DestroyNow(GameObject go)
    {
        Lifecycle.DestroyTree(go);
        var parent = go.transform.parentRaw;
        if (parent is not null) parent.children.Remove(go.transform);
        else RemoveRoot(go);
        frameListStale = listsStale = true;
    }

    /// <summary>Destroys every root of the active scene (persistent roots stay).</summary>
    public static void ClearScene()
    {
        while (roots.Count > 0) DestroyNow(roots[roots.Count - 1]);
        destroyQueue.Clear();
    }

    /// <summary>Number of live objects (for leak checks).</summary>
    public static int CountObjects()
    {
        int n = 0;
        for (int i = 0; i < roots.Count; i++) n += Count(roots[i]);
        for (int i = 0; i < persistentRoots.Count; i++) n += Count(persistentRoots[i]);
        return n;
    }

    private static int Count(GameObject go)
    {
        int n = 1;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) n += Count(t.GetChild(i).gameObject);
        return n;
    }

    private static void Reset()
    {
        roots.Clear();
        persistentRoots.Clear();
        destroyQueue.Clear();
        frameList.Clear();
        unstarted.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        frameListStale = listsStale = true;
    }
}
