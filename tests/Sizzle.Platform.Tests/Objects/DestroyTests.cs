/*
 * Checks when a destroyed object starts to read as null, that a destroyed parent takes its
 * children with it, and that destroying a component spares its object. Each test registers a
 * function that builds a scene, loads it on a headless host and steps frames by hand. A destroy
 * request takes effect only at the end of a stepped frame, so the asserts on its outcome follow a
 * Step.
 */
using Object = Sizzle.Platform.Objects.Object;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Tests.Objects;

public class DestroyTests
{
    private class Watcher : Behaviour
    {
        public GameObject? target;
        public bool sawNullDuringUpdate;
        /// <summary>
        /// Looks at the field in the middle of a frame, which the test cannot do from outside Step.
        /// </summary>
        protected internal override void Update() => sawNullDuringUpdate = target == null;
    }

    private class Killer : Behaviour
    {
        public GameObject? victim;
        /// <summary>
        /// Once the victim is destroyed it converts to false, so later frames do not ask again.
        /// </summary>
        protected internal override void Update() { if (victim) Destroy(victim); }
    }

    [Fact]
    public void A_destroyed_object_reads_as_null_from_another_field_after_the_end_of_the_frame_not_before()
    {
        using var host = new HeadlessHost();
        Watcher? watcher = null;
        GameObject? victim = null;
        SceneManager.Register("S", () =>
        {
            victim = new GameObject("victim");
            // The killer is made before the watcher and both have the same execution order, so in
            // the first frame the watcher looks after Destroy was called.
            var k = new GameObject("killer").AddComponent<Killer>();
            k.victim = victim;
            watcher = new GameObject("watcher").AddComponent<Watcher>();
            watcher.target = victim;
        });
        host.LoadScene("S");

        host.Step();
        Assert.False(watcher!.sawNullDuringUpdate);
        Assert.True(watcher.target == null);
        Assert.False(watcher.target);
        // "is not null" tests the bare reference and passes over the overloaded ==, which already
        // answers null here.
        Assert.True(victim is not null);

        host.Step();
        Assert.True(watcher.sawNullDuringUpdate);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_removes_it_from_the_scene()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () =>
        {
            var p = new GameObject("p");
            new GameObject("c").transform.SetParent(p.transform);
        });
        host.LoadScene("S");
        var parent = HeadlessHost.Find("p")!;
        // Taken before the destroy, as the path leads nowhere once the parent is gone.
        var child = HeadlessHost.Find("p/c")!;

        Object.Destroy(parent);
        host.Step();

        Assert.True(child == null);
        Assert.Null(HeadlessHost.Find("p"));
        Assert.Equal(0, host.LiveObjects);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_alive()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => new GameObject("o").AddComponent<Watcher>());
        host.LoadScene("S");
        var go = HeadlessHost.Find("o")!;

        Object.Destroy(go.GetComponent<Watcher>());
        host.Step();

        Assert.True(go);
        Assert.Null(go.GetComponent<Watcher>());
    }
}
