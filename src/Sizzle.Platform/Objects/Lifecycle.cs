/*
 * Turns changes in the object tree into lifecycle callbacks on behaviours. A pass gathers the
 * subtree's behaviours into a rented list in hierarchy order, sorts it by execution order, then
 * walks it, so callbacks may alter the tree without disturbing the walk. The flags awoken and
 * enableCalled on the behaviour record what has already run, which makes repeated activation
 * harmless. While deferDepth is above 0 activation does nothing, and the caller that brings it
 * back to 0 has to activate what was built; stopping and destroying are not deferred.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Objects;

/// <summary>Runs Awake, OnEnable, OnDisable and OnDestroy in (execution order, hierarchy order).</summary>
internal static class Lifecycle
{
    /// <summary>
    /// A stack rather than one shared list, because a callback can start another pass while the
    /// outer one is still walking its own list.
    /// </summary>
    private static readonly Stack<List<Behaviour>> pool = new();

    /// <summary>While above 0 (a scene builder or a copy is running), activation callbacks wait for <see cref="EndDeferral"/>.</summary>
    internal static int deferDepth;

    public static void BeginDeferral() => deferDepth++;

    /// <summary>
    /// Cloner passes null and calls Activate itself afterwards; inside an outer deferral that call
    /// returns at once, leaving the copy to the outer end.
    /// </summary>
    public static void EndDeferral(GameObject? root)
    {
        deferDepth--;
        if (deferDepth == 0 && root is not null && root.activeInHierarchy) Activate(root);
    }

    public static void EndDeferralForRoots(List<GameObject> roots)
    {
        deferDepth--;
        if (deferDepth != 0) return;
        // One list for all roots, so execution order holds across the whole set and not just
        // within each root.
        var list = Rent();
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeSelf) Collect(roots[i], list, false);
        RunActivation(list);
        Return(list);
    }

    public static void AwakeAndEnable(Behaviour b)
    {
        if (deferDepth > 0) return;
        if (!b.awoken) { b.awoken = true; Call(b, Hook.Awake); }
        // Tested after Awake, which may itself have disabled, deactivated or destroyed the
        // behaviour. A disabled behaviour still gets Awake, but no OnEnable.
        if (b.enabled && !b.enableCalled && !b.isDestroyed && b.gameObject.activeInHierarchy) CallOnEnable(b);
    }

    public static void CallOnEnable(Behaviour b)
    {
        if (b.enableCalled) return;
        // Set before the hook runs, so an OnEnable that leads back here does not run twice.
        b.enableCalled = true;
        // The frame loop starts only behaviours that were enabled when its lists were made: this one joins them.
        if (!b.started) World.SubtreeChanged(b.gameObjectRaw!);
        Call(b, Hook.OnEnable);
    }

    public static void CallOnDisable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        Call(b, Hook.OnDisable);
    }

    public static void Activate(GameObject go)
    {
        if (deferDepth > 0) return;
        var list = Rent();
        Collect(go, list, false);
        RunActivation(list);
        Return(list);
    }

    private static void RunActivation(List<Behaviour> list)
    {
        SortByOrder(list);
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            // Callbacks earlier in the list may have destroyed or deactivated this one since it
            // was collected.
            if (b.isDestroyed || !b.gameObject.activeInHierarchy) continue;
            if (!b.awoken) { b.awoken = true; Call(b, Hook.Awake); }
            if (b.enabled && !b.isDestroyed && b.gameObject.activeInHierarchy) CallOnEnable(b);
        }
    }

    public static void Deactivate(GameObject go) => Return(StopSubtree(go));

    /// <summary>OnDisable and OnDestroy for every behaviour of the subtree, then marks it all destroyed.</summary>
    public static void DestroyTree(GameObject go)
    {
        var list = StopSubtree(go);
        // Runs after every OnDisable in the subtree, and before isDestroyed is set on it. A
        // behaviour that never awoke gets no OnDestroy.
        for (int i = 0; i < list.Count; i++)
            if (list[i].awoken) Call(list[i], Hook.OnDestroy);
        Return(list);
        MarkDestroyed(go);
    }

    // Stops the routines and delayed calls of every behaviour below go and calls their OnDisable, in order;
    // the caller returns the rented list.
    private static List<Behaviour> StopSubtree(GameObject go)
    {
        var list = Rent();
        // Must include inactive objects: SetActive has already cleared the flag, so an active-only
        // collection would stop at go and find nothing.
        Collect(go, list, true);
        SortByOrder(list);
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            Scheduler.StopAll(b);
            Scheduler.CancelInvokes(b);
            CallOnDisable(b);
        }
        return list;
    }

    public static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Scheduler.StopAll(b);
            Scheduler.CancelInvokes(b);
            CallOnDisable(b);
            if (b.awoken) Call(b, Hook.OnDestroy);
        }
        c.isDestroyed = true;
        if (c.gameObjectRaw is not null) ByReference.Remove(c.gameObjectRaw.components, c);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.isDestroyed = true;
        for (int i = 0; i < go.components.Count; i++) go.components[i].isDestroyed = true;
        var t = go.transform;
        for (int i = 0; i < t.children.Count; i++) MarkDestroyed(t.children[i].gameObject);
    }

    // includeAll: every behaviour in the subtree (for teardown); otherwise only those on active objects.
    private static void Collect(GameObject go, List<Behaviour> list, bool includeAll)
    {
        if (!includeAll && !go.activeSelf) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.isDestroyed) list.Add(b);
        var t = go.transform;
        for (int i = 0; i < t.children.Count; i++) Collect(t.children[i].gameObject, list, includeAll);
    }

    /// <summary>Stable insertion sort by execution order (hierarchy order is the list order).</summary>
    internal static void SortByOrder(List<Behaviour> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int key = item.TypeInfo.order;
            int j = i - 1;
            // Strictly greater, so equal orders keep their places: orders 0, 5, 0, -1 become -1,
            // 0, 0, 5, with the two zeros as they were.
            while (j >= 0 && list[j].TypeInfo.order > key)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    internal enum Hook { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy }

    internal static void Call(Behaviour b, Hook hook)
    {
        // An exception is reported per behaviour and hook, so one failing callback does not stop
        // the rest of the pass.
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.Awake(); break;
                case Hook.OnEnable: b.OnEnable(); break;
                case Hook.Start: b.Start(); break;
                case Hook.Update: b.Update(); break;
                case Hook.LateUpdate: b.LateUpdate(); break;
                case Hook.OnDisable: b.OnDisable(); break;
                case Hook.OnDestroy: b.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            FrameErrors.Report(e, b, hook.ToString());
        }
    }

    private static List<Behaviour> Rent() => pool.Count > 0 ? pool.Pop() : new List<Behaviour>(64);

    private static void Return(List<Behaviour> list)
    {
        // Cleared before pooling, so the pool keeps no behaviours alive and Rent hands out an
        // empty list.
        list.Clear();
        pool.Push(list);
    }
}
