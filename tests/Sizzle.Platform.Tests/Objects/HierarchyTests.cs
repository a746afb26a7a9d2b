using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Tests.Objects;

public class HierarchyTests
{
    // Moves on objects a-e (all roots at first), "x>y" puts x last under y, "x>" makes it a root again, "x^n" gives it
    // sibling place n; after each move every object's children are those a plain model of the moves gives.
    [Theory]
    [InlineData("b>a c>a d>b")]
    [InlineData("b>a c>d e>b b> c>b")]
    [InlineData("a>b b>c c>d d>e e> d> c> b>")]
    [InlineData("b>a c>a d>a d^0 b^5 c>e e>a")]
    public void Every_object_holds_the_children_its_moves_gave_it(string moves)
    {
        using var host = new HeadlessHost();
        var objects = new Dictionary<string, GameObject>();
        SceneManager.Register("S", () => { foreach (var n in "abcde") objects[n.ToString()] = new GameObject(n.ToString()); });
        host.LoadScene("S");
        var model = objects.Keys.ToDictionary(k => k, _ => new List<string>());
        var parentOf = new Dictionary<string, string>();

        foreach (var move in moves.Split(' '))
        {
            string child = move[..1];
            if (move[1] == '^')
            {
                int index = int.Parse(move[2..]);
                objects[child].transform.SetSiblingIndex(index);
                var siblings = model[parentOf[child]];
                siblings.Remove(child);
                siblings.Insert(Math.Min(index, siblings.Count), child);
            }
            else
            {
                string parent = move[2..];
                objects[child].transform.SetParent(parent.Length == 0 ? null : objects[parent].transform, false);
                if (parentOf.Remove(child, out var old)) model[old].Remove(child);
                if (parent.Length > 0) { model[parent].Add(child); parentOf[child] = parent; }
            }
            foreach (var (name, go) in objects)
                Assert.Equal(string.Join(",", model[name]), string.Join(",", Enumerable.Range(0, go.transform.childCount).Select(i => go.transform.GetChild(i).gameObject.name)));
        }
    }

    // Steps on objects a-e (all active roots at first): "x>y" puts x under y, "x>" makes it a root, "x-" switches it
    // off, "x+" on, "x*" copies it (as it is then switched on or off); after each step every object is
    // active in the hierarchy exactly when it and all its ancestors are switched on.
    [Theory]
    [InlineData("b>a c>b a- a+ c- b- c+ b+")]
    [InlineData("b>a a- c>b c> c>a e- e>c e+ d>e")]
    [InlineData("b>a c>b b- a* c>d b+ b* a- a*")]
    [InlineData("a- b>a c>b b> c> a+ e>d d- e> d+")]
    public void An_object_is_active_in_the_hierarchy_exactly_when_it_and_its_ancestors_are_on(string steps)
    {
        using var host = new HeadlessHost();
        var objects = new Dictionary<string, GameObject>();
        SceneManager.Register("S", () => { foreach (var n in "abcde") objects[n.ToString()] = new GameObject(n.ToString()); });
        host.LoadScene("S");
        var copies = new List<(bool on, GameObject copy)>();

        foreach (var step in steps.Split(' '))
        {
            if (step[1] == '*')
            {
                var template = objects[step[..1]];
                copies.Add((template.activeSelf, Sizzle.Platform.Objects.Object.Instantiate(template)));
            }
            else
            {
                var go = objects[step[..1]];
                if (step[1] == '-') go.SetActive(false);
                else if (step[1] == '+') go.SetActive(true);
                else go.transform.SetParent(step.Length > 2 ? objects[step[2..]].transform : null, false);
            }

            foreach (var o in objects.Values) Assert.Equal(OnAllTheWayUp(o), o.activeInHierarchy);
            foreach (var (on, copy) in copies)
            {
                Assert.Equal(on, copy.activeSelf);
                Assert.Equal(OnAllTheWayUp(copy), copy.activeInHierarchy);
            }
        }
    }

    private sealed class Counter : Behaviour
    {
        public int awakes, enables, updates;
        protected internal override void Awake() => awakes++;
        protected internal override void OnEnable() => enables++;
        protected internal override void Update() => updates++;
        public (int, int, int) Counts => (awakes, enables, updates);
    }

    // Made under a parent, or made at the root and then moved under it: the same place, placement and lifecycle,
    // during a scene build or after it, under a parent that is on or off (and switched on later).
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void An_object_made_under_a_parent_is_the_one_made_at_the_root_and_moved_there(bool parentOn, bool whileBuilding)
    {
        using var host = new HeadlessHost();
        GameObject parent = null!;
        Counter under = null!, moved = null!;
        void Make()
        {
            under = new GameObject("under", parent.transform).AddComponent<Counter>();
            var go = new GameObject("moved");
            go.transform.SetParent(parent.transform, false);
            moved = go.AddComponent<Counter>();
        }
        SceneManager.Register("S", () =>
        {
            parent = new GameObject("parent");
            new GameObject("first").transform.SetParent(parent.transform, false);
            parent.SetActive(parentOn);
            if (whileBuilding) Make();
        });
        host.LoadScene("S");
        if (!whileBuilding) Make();

        host.Step(2);
        Assert.Equal(moved.Counts, under.Counts);
        Assert.Equal(moved.gameObject.activeInHierarchy, under.gameObject.activeInHierarchy);
        parent.SetActive(true);
        host.Step(1);

        Assert.Equal(moved.Counts, under.Counts);
        Assert.Equal(["first", "under", "moved"], Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).gameObject.name));
        foreach (var t in new[] { under.transform, moved.transform })
            Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, 0f, parent.transform), (t.localPosition, t.localScale, t.localRotation, t.parent));
    }

    private static bool OnAllTheWayUp(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }
}
