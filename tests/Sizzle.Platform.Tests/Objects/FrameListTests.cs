/*
 * Checks that the order in which a frame updates behaviours stays right while the hierarchy
 * changes. Each case builds one fixed tree, applies a sequence of named changes with a frame after
 * each, and records the labels that one last frame updates. WalkOrder works out the expected
 * labels from the tree as it then stands, so no expected order is written by hand. A new change
 * needs an entry in Changes and a place in Sequences.
 */
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Object = Sizzle.Platform.Objects.Object;

namespace Sizzle.Platform.Tests.Objects;

public class FrameListTests
{
    /// <summary>
    /// Shared by all probes and never emptied by them, so a test must clear it just before the
    /// frame it measures.
    /// </summary>
    private static readonly List<string> updates = new();

    private class Probe : Behaviour
    {
        public string label = "";
        protected internal override void Update() => updates.Add(label);
    }

    [ExecutionOrder(-10)]
    private class EarlyProbe : Probe { }

    /// <summary>
    /// Gives the object its parent before the probe is added. The label can come last because only
    /// Update reads it.
    /// </summary>
    private static T Add<T>(string name, Transform? parent, string label) where T : Probe, new()
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var p = go.AddComponent<T>();
        p.label = label;
        return p;
    }

    // R: A, B (early) with B1, C with C1 (early); S.
    private static void Build()
    {
        // Walked parents first this is A, B, B1, C, C1, S; with the early ones in front a frame
        // gives B, C1, A, B1, C, S.
        var r = new GameObject("R").transform;
        Add<Probe>("A", r, "A");
        var b = Add<EarlyProbe>("B", r, "B").transform;
        Add<Probe>("B1", b, "B1");
        var c = Add<Probe>("C", r, "C").transform;
        Add<EarlyProbe>("C1", c, "C1");
        Add<Probe>("S", null, "S");
    }

    // An object by its own name wherever the changes have put it.
    private static Transform T(string path)
    {
        // Only the last part of the path counts: "R/B" finds B even after it went under C. The
        // search is depth first through the roots, and the first object of that name wins.
        string name = path[(path.LastIndexOf('/') + 1)..];
        foreach (var root in World.roots)
            if (Named(root.transform, name) is Transform t) return t;
        throw new InvalidOperationException("no " + name);
    }

    private static Transform? Named(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
            if (Named(t.GetChild(i), name) is Transform found) return found;
        return null;
    }

    /// <summary>
    /// Each change looks its objects up by name when it runs, so it works on the tree the changes
    /// before it left. Whatever adds a probe gives it a label of its own, so that the compared
    /// lists can tell it from the others.
    /// </summary>
    private static readonly Dictionary<string, Action> Changes = new()
    {
        ["copy B under C"] = () => Object.Instantiate(T("R/B").gameObject, T("R/C")).GetComponent<Probe>()!.label = "B'",
        ["move C1 first under A"] = () => { var c1 = T("R/C/C1"); c1.SetParent(T("R/A"), false); c1.SetAsFirstSibling(); },
        ["move B last"] = () => T("R/B").SetAsLastSibling(),
        ["destroy B"] = () => Object.Destroy(T("R/B").gameObject),
        ["destroy C1's probe"] = () => Object.Destroy(T("R/C/C1").GetComponent<Probe>()!),
        ["early probe on A"] = () => T("R/A").gameObject.AddComponent<EarlyProbe>().label = "A+",
        ["new root"] = () => Add<Probe>("N", null, "N"),
        ["S first"] = () => T("S").SetSiblingIndex(0),
        ["A under S"] = () => T("R/A").SetParent(T("S"), false),
        ["disable and enable C"] = () => { T("R/C").gameObject.SetActive(false); T("R/C").gameObject.SetActive(true); },
        // Several changes in one frame, some inside a subtree changed just before.
        ["copy C under R, its C1 then to S"] = () =>
        {
            // The copy brings its children along. Child 0 is C1 in the plain tree, but after "A
            // under B, B under C" and "C1 out to R, C first" the only child of C is B, so the copy
            // of B gets the label C1' and goes to S.
            var copy = Object.Instantiate(T("R/C").gameObject, T("R"));
            copy.GetComponent<Probe>()!.label = "C'";
            var child = copy.transform.GetChild(0);
            child.GetComponent<Probe>()!.label = "C1'";
            child.SetParent(T("S"), false);
        },
        ["A under B, B under C"] = () => { T("R/A").SetParent(T("R/B"), false); T("R/B").SetParent(T("R/C"), false); },
        ["C1 out to R, C first"] = () => { T("R/C/C1").SetParent(T("R"), false); T("R/C").SetAsFirstSibling(); },
        ["S first, new root, probe on C1, A last"] = () =>
        {
            // Puts S before R among the roots, so its probe comes ahead of all the ordinary ones
            // under R.
            T("S").SetSiblingIndex(0);
            Add<Probe>("N", null, "N");
            T("R/C/C1").gameObject.AddComponent<EarlyProbe>().label = "C1+";
            T("R/A").SetAsLastSibling();
        },
    };

    /// <summary>
    /// A row is one sequence, run from left to right on a freshly built tree. Its strings must be
    /// keys of Changes, or the lookup throws.
    /// </summary>
    public static TheoryData<string[]> Sequences => new()
    {
        new[] { "copy B under C" },
        new[] { "move C1 first under A", "move B last" },
        new[] { "destroy B", "new root", "S first" },
        new[] { "early probe on A", "A under S", "copy B under C" },
        new[] { "copy B under C", "destroy C1's probe", "disable and enable C", "move B last" },
        new[] { "S first", "A under S", "move C1 first under A", "early probe on A", "destroy B", "new root" },
        new[] { "copy C under R, its C1 then to S", "A under B, B under C" },
        new[] { "A under B, B under C", "C1 out to R, C first", "copy C under R, its C1 then to S" },
        new[] { "C1 out to R, C first", "copy B under C", "A under B, B under C" },
        new[] { "S first, new root, probe on C1, A last", "copy C under R, its C1 then to S" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void After_changes_a_frame_updates_in_execution_then_hierarchy_order_as_a_fresh_walk_gives(string[] sequence)
    {
        using var host = new HeadlessHost();
        SceneManager.Register("F", Build);
        host.LoadScene("F");
        host.Step();

        foreach (var change in sequence)
        {
            Changes[change]();
            // A frame after each change makes the next one meet lists already in use, not ones
            // still to be built.
            host.Step();
        }
        // Drops the labels of all earlier frames, so that just one frame is compared.
        updates.Clear();
        host.Step();

        Assert.Equal(WalkOrder(), updates);
    }

    // What the frame lists must hold: every enabled probe in the tree, walked parents first, then sorted by
    // execution order keeping that walk's order among equals.
    private static List<string> WalkOrder()
    {
        var found = new List<Probe>();
        foreach (var root in World.roots) Collect(root, found);
        foreach (var root in World.persistentRoots) Collect(root, found);
        // Where keeps the order of the walk, so splitting in two and joining again equals a stable
        // sort. This holds while probes have just two execution orders, -10 and the default; a
        // third would need a real sort here.
        var early = found.Where(p => p is EarlyProbe).Select(p => p.label);
        var late = found.Where(p => p is not EarlyProbe).Select(p => p.label);
        return early.Concat(late).ToList();
    }

    private static void Collect(GameObject go, List<Probe> found)
    {
        // An inactive object ends the walk for its whole subtree, since nothing below it can be
        // active in the hierarchy.
        if (!go.activeInHierarchy) return;
        var probes = new List<Probe>();
        go.GetComponents(probes);
        // One object may hold several probes, as A does after "early probe on A"; a disabled one
        // is left out by itself.
        foreach (var c in probes) if (c.enabled) found.Add(c);
        for (int i = 0; i < go.transform.childCount; i++) Collect(go.transform.GetChild(i).gameObject, found);
    }
}
