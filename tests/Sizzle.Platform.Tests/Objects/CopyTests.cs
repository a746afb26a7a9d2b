/*
 * Checks Object.Instantiate on small hierarchies built in a headless host with an empty scene.
 * References to objects inside the copied hierarchy must lead to their copies, and references to
 * objects outside it must stay. Collections must be new, and delegates must be bound to the copy.
 * The private components hold the fields to be copied, and BuildTemplate makes the template that
 * two of the tests and the placement test share.
 */
using Object = Sizzle.Platform.Objects.Object;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Tests.Objects;

public class CopyTests
{
    private class Holder : Behaviour
    {
        public Transform? ownChild;
        public GameObject? outside;
        public List<int> numbers = new();
        public List<Transform> childList = new();
        public Transform[] childArray = [];
        public int awakes;
        public Action? callback;
        /// <summary>
        /// Counts the calls, so a copy's number shows whether it awoke during Instantiate.
        /// </summary>
        protected internal override void Awake() => awakes++;
        public void Ping() => pings++;
        public int pings;
    }

    /// <summary>
    /// Its private fields are set only through Hide. Mixed derives from it, so the test covers
    /// private fields declared in a base class.
    /// </summary>
    private class Keeper : Behaviour
    {
        private int secret;
        private GameObject? secretChild;
        public int Secret => secret;
        public GameObject? SecretChild => secretChild;
        public void Hide(int value, GameObject child) => (secret, secretChild) = (value, child);
    }

    /// <summary>
    /// One field of each kind: a read-only list, plain values, a reference to itself, a list typed
    /// as object, and sprites, which are not part of the hierarchy.
    /// </summary>
    private sealed class Mixed : Keeper
    {
        public readonly List<GameObject> kept = new();
        public System.Numerics.Vector3 where;
        public (int count, float share) pair;
        public string label = "";
        public Component? self;
        public object? loose;
        public Sizzle.Platform.Media.Sprite? picture;
        public Sizzle.Platform.Media.Sprite[] pictures = [];
    }

    [Fact]
    public void Every_kind_of_field_is_copied_alike_on_every_copy_of_a_class()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.LoadScene("S");
        var root = new GameObject("template");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var outside = new GameObject("outside");
        var m = root.AddComponent<Mixed>();
        m.Hide(7, child);
        // One reference inside the hierarchy and one outside, so a single list shows both
        // treatments.
        m.kept.AddRange([child, outside]);
        m.where = new(1, 2, 3);
        m.pair = (4, 0.5f);
        m.label = "steak";
        m.self = m;
        m.loose = new List<int> { 9 };
        m.picture = new Sizzle.Platform.Media.Sprite("steak", 10, 10);
        m.pictures = [m.picture];

        // Copies the same template twice, so anything prepared for the class on the first copy
        // must also serve the second without carrying over its objects.
        for (int copyNumber = 1; copyNumber <= 2; copyNumber++)
        {
            var copy = Object.Instantiate(m);
            var copiedChild = copy.transform.GetChild(0).gameObject;

            Assert.Equal(7, copy.Secret);
            // The second copy must find its own child here, neither the template's nor the first
            // copy's.
            Assert.Same(copiedChild, copy.SecretChild);
            Assert.Equal([copiedChild, outside], copy.kept);
            Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.where);
            Assert.Equal((4, 0.5f), copy.pair);
            Assert.Equal("steak", copy.label);
            Assert.Same(copy, copy.self);
            // The field is declared as object, so the copy has to go by the value's real type to
            // make a new List<int>.
            Assert.Equal([9], Assert.IsType<List<int>>(copy.loose));
            Assert.NotSame(m.loose, copy.loose);
            // Sprites are shared between template and copy, even though the array that holds them
            // is new.
            Assert.Same(m.picture, copy.picture);
            Assert.NotSame(m.pictures, copy.pictures);
            Assert.Same(m.picture, Assert.Single(copy.pictures));
        }
    }

    /// <summary>
    /// Needs a running host with a scene loaded. The child belongs to the template's hierarchy,
    /// while the outside object is a root of its own and is returned so that tests can compare
    /// against it.
    /// </summary>
    private static (Holder template, GameObject outside) BuildTemplate()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("template");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var h = root.AddComponent<Holder>();
        h.ownChild = child.transform;
        h.outside = outside;
        h.numbers.AddRange([1, 2, 3]);
        h.childList.Add(child.transform);
        h.childArray = [child.transform];
        // Bound to this very component, so a copy that kept the delegate unchanged would ping the
        // template.
        h.callback = h.Ping;
        return (h, outside);
    }

    [Fact]
    public void A_copy_points_at_its_own_child_and_keeps_references_outside_the_hierarchy()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.LoadScene("S");
        var (template, outside) = BuildTemplate();

        var copy = Object.Instantiate(template);

        Assert.NotSame(template, copy);
        // The field, the list and the array all held the template's child, and each must now lead
        // to the one child of the copy.
        Assert.Same(copy.transform.GetChild(0), copy.ownChild);
        Assert.Same(copy.transform.GetChild(0), copy.childList[0]);
        Assert.Same(copy.transform.GetChild(0), copy.childArray[0]);
        Assert.Same(outside, copy.outside);
    }

    [Fact]
    public void Collections_are_new_and_delegates_bound_inside_the_copy_call_the_copy()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.LoadScene("S");
        var (template, _) = BuildTemplate();

        var copy = Object.Instantiate(template);
        copy.numbers.Add(4);
        copy.callback!.Invoke();

        Assert.NotSame(template.numbers, copy.numbers);
        // The 4 was added to the copy's list only; a shared list would show it here as well.
        Assert.Equal([1, 2, 3], template.numbers);
        Assert.NotSame(template.childArray, copy.childArray);
        // Both counters were 0 when the copy was made, so the single call shows up as 1 on the
        // copy and leaves the template at 0.
        Assert.Equal(1, copy.pings);
        Assert.Equal(0, template.pings);
    }

    [Fact]
    public void A_copy_awakes_at_once_at_the_given_place_under_the_given_parent()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.LoadScene("S");
        var (template, outside) = BuildTemplate();
        // The parent is moved off the origin so that world and local positions differ.
        outside.transform.localPosition = new(100, 50, 0);

        var copy = Object.Instantiate(template, new System.Numerics.Vector3(10, 20, 0), null, outside.transform);

        Assert.Equal(template.awakes + 1, copy.awakes); // the counter is copied, then the copy awakes
        Assert.Same(outside.transform, copy.transform.parent);
        Assert.Equal(new System.Numerics.Vector3(10, 20, 0), copy.transform.position);
        // The given place is in world space, so the local one is what remains after the parent's:
        // 10 - 100 = -90 and 20 - 50 = -30.
        Assert.Equal(new System.Numerics.Vector3(-90, -30, 0), copy.transform.localPosition);
    }
}
