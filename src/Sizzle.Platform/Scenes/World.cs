using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Scenes;

/// <summary>The live object graph: the active scene's roots, the roots that survive loads, and pending destroys.</summary>
internal static class World
{
    internal static readonly List<GameObject> roots = new(64);
    internal static readonly List<GameObject> persistentRoots = new(8);
    private static readonly List<Objects.Object> destroyQueue = new(32);
    private static readonly List<Behaviour> unstarted = new(64);
    private static readonly List<Behaviour> updaters = new(64);
    private static readonly List<Behaviour> lateUpdaters = new(64);
    private static bool listsStale = true;
    // Subtrees added, moved, changed or destroyed since the lists were made: only their behaviours are placed again.
    private static readonly List<GameObject> changed = new(16);
    private const int MostChangedSubtrees = 32;
    private static int placingMark;

    static World() => ProcessState.Register(Reset);

    // The frame loop walks only what it may call: a frame otherwise spends most of its time passing over the
    // hundreds of images that have neither Update nor LateUpdate and started long ago. Each list holds its
    // behaviours in (execution order, hierarchy order): a stable sort of a full walk's behaviours.

    /// <summary>
    /// The behaviours that are enabled on an active object (their OnEnable has run) but have not started; enabling
    /// one that has not started makes the lists place it.
    /// </summary>
    public static List<Behaviour> Unstarted
    {
        get
        {
            RefreshLists();
            return unstarted;
        }
    }

    /// <summary>The behaviours whose class has an Update.</summary>
    public static List<Behaviour> Updaters
    {
        get
        {
            RefreshLists();
            return updaters;
        }
    }

    /// <summary>The behaviours whose class has a LateUpdate.</summary>
    public static List<Behaviour> LateUpdaters
    {
        get
        {
            RefreshLists();
            return lateUpdaters;
        }
    }

    /// <summary>
    /// Drops from <see cref="Unstarted"/> the behaviours that have started since, and those switched off before
    /// starting (hidden panels' images would otherwise be looked at every frame): switching one on again makes the
    /// lists place it again.
    /// </summary>
    public static void PruneStarted()
    {
        int kept = 0;
        for (int i = 0; i < unstarted.Count; i++)
        {
            var b = unstarted[i];
            if (b.started || !b.enableCalled) continue;
            unstarted[kept++] = b;
        }
        if (kept < unstarted.Count) unstarted.RemoveRange(kept, unstarted.Count - kept);
    }

    private static void RefreshLists()
    {
        if (!listsStale)
        {
            if (changed.Count > 0) PlaceChanged();
            return;
        }
        listsStale = false;
        changed.Clear();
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

    public static void MarkHierarchyChanged()
    {
        listsStale = true;
        changed.Clear();
    }

    /// <summary>
    /// The subtree of <paramref name="go"/> was added, moved, destroyed, or got a component or an enabled behaviour:
    /// the frame lists place its behaviours again when next read, leaving the rest of the tree alone.
    /// </summary>
    public static void SubtreeChanged(GameObject go)
    {
        if (listsStale || Covered(go)) return;
        // Past a few subtrees in one go (a scene being built or cleared) one walk of the whole tree is cheaper.
        if (changed.Count >= MostChangedSubtrees) MarkHierarchyChanged();
        else changed.Add(go);
    }

    // Already to be placed again with a recorded subtree it is in now (an object copied or made is recorded once
    // for itself, its components and its move under a parent). One moved out later is recorded by that move.
    private static bool Covered(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parentRaw)
        {
            var g = t.gameObjectRaw;
            for (int i = 0; i < changed.Count; i++)
                if (ReferenceEquals(changed[i], g)) return true;
        }
        return false;
    }

    // The lists hold, in (execution order, hierarchy order), what a full walk would give; a changed subtree's
    // behaviours are taken out (and any destroyed one), then put back where that order places them.
    private static void PlaceChanged()
    {
        int mark = ++placingMark;
        if (mark == int.MaxValue) placingMark = 0;
        for (int i = 0; i < changed.Count; i++) Mark(changed[i], mark);
        TakeOut(unstarted, mark);
        TakeOut(updaters, mark);
        TakeOut(lateUpdaters, mark);
        for (int i = 0; i < changed.Count; i++)
            if (!changed[i].isDestroyed) PutBack(changed[i], mark);
        changed.Clear();
    }

    private static void Mark(GameObject go, int mark)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) b.listMark = mark;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Mark(children[i].gameObjectRaw!, mark);
    }

    private static void TakeOut(List<Behaviour> list, int mark)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.listMark == mark || b.isDestroyed) continue;
            list[kept++] = b;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private static void PutBack(GameObject go, int mark)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A subtree inside another changed one is walked twice: each behaviour goes back once.
            if (comps[i] is not Behaviour b || b.listMark != mark || b.isDestroyed) continue;
            b.listMark = 0;
            var type = b.TypeInfo;
            bool unstartedNow = !b.started && b.enableCalled;
            if (!unstartedNow && !type.hasUpdate && !type.hasLateUpdate) continue;
            if (unstartedNow) Insert(unstarted, b);
            if (type.hasUpdate) Insert(updaters, b);
            if (type.hasLateUpdate) Insert(lateUpdaters, b);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) PutBack(children[i].gameObjectRaw!, mark);
    }

    // After every entry that comes before it: lower execution order, or the same and earlier in the hierarchy.
    private static void Insert(List<Behaviour> list, Behaviour b)
    {
        int order = b.TypeInfo.order;
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            var other = list[mid];
            int otherOrder = other.TypeInfo.order;
            bool before = otherOrder < order || otherOrder == order && ComesBefore(other, b);
            if (before) lo = mid + 1; else hi = mid;
        }
        list.Insert(lo, b);
    }

    // Whether a comes before b in the full walk: the scene's roots, then the survivors, each object's components
    // before its children. Only the two objects' lines up to where they meet are looked at.
    private static bool ComesBefore(Behaviour a, Behaviour b)
    {
        var ga = a.gameObjectRaw!;
        var gb = b.gameObjectRaw!;
        if (ReferenceEquals(ga, gb)) return ByReference.IndexOf(ga.components, a) < ByReference.IndexOf(ga.components, b);
        Transform ta = ga.transform, tb = gb.transform;
        int depthA = Depth(ta), depthB = Depth(tb);
        for (int d = depthA; d > depthB; d--) ta = ta.parentRaw!;
        for (int d = depthB; d > depthA; d--) tb = tb.parentRaw!;
        // One object under the other: the one above comes first.
        if (ReferenceEquals(ta, tb)) return depthA < depthB;
        while (!ReferenceEquals(ta.parentRaw, tb.parentRaw))
        {
            ta = ta.parentRaw!;
            tb = tb.parentRaw!;
        }
        if (ta.parentRaw is null) return RootPlace(ta.gameObjectRaw!) < RootPlace(tb.gameObjectRaw!);
        var siblings = ta.parentRaw.children;
        return ByReference.IndexOf(siblings, ta) < ByReference.IndexOf(siblings, tb);
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parentRaw; p is not null; p = p.parentRaw) d++;
        return d;
    }

    private static int RootPlace(GameObject root)
    {
        int r = ByReference.IndexOf(roots, root);
        return r >= 0 ? r : roots.Count + ByReference.IndexOf(persistentRoots, root);
    }

    public static void AddRoot(GameObject go)
    {
        roots.Add(go);
        SubtreeChanged(go);
    }

    public static void RemoveRoot(GameObject go)
    {
        if (!ByReference.Remove(roots, go)) ByReference.Remove(persistentRoots, go);
        SubtreeChanged(go);
    }

    public static int RootIndex(GameObject go)
    {
        int i = ByReference.IndexOf(roots, go);
        return i >= 0 ? i : ByReference.IndexOf(persistentRoots, go);
    }

    public static void MoveRoot(GameObject go, int index)
    {
        var list = ByReference.IndexOf(roots, go) >= 0 ? roots : persistentRoots;
        ByReference.Remove(list, go);
        list.Insert(Math.Clamp(index, 0, list.Count), go);
        SubtreeChanged(go);
    }

    public static void MakePersistent(GameObject root)
    {
        if (ByReference.IndexOf(persistentRoots, root) >= 0) return;
        ByReference.Remove(roots, root);
        persistentRoots.Add(root);
        SubtreeChanged(root);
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
            else if (obj is Component c)
            {
                var owner = c.gameObjectRaw;
                Lifecycle.DestroyComponent(c);
                if (owner is not null) SubtreeChanged(owner); else MarkHierarchyChanged();
            }
        }
        destroyQueue.Clear();
    }

    internal static void DestroyNow(GameObject go)
    {
        Lifecycle.DestroyTree(go);
        var parent = go.transform.parentRaw;
        if (parent is not null) ByReference.Remove(parent.children, go.transform);
        else RemoveRoot(go);
        SubtreeChanged(go);
    }

    /// <summary>Destroys every root of the active scene (persistent roots stay).</summary>
    public static void ClearScene()
    {
        // The next scene's objects are all new: the lists are made again by one walk, and nothing built meanwhile
        // is looked up among the changed subtrees.
        if (roots.Count > 0) MarkHierarchyChanged();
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
        unstarted.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        changed.Clear();
        listsStale = true;
    }
}
