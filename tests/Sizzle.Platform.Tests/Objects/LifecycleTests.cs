/*
 * Checks the order and the number of lifecycle calls across scene loads, switching on and off, and
 * behaviours that arrive in the middle of a frame. Probes write "label.Method" into one shared
 * list; the tests clear it just before the part they look at and compare what follows with the
 * exact expected order. Loading a scene through the host already runs Awake and OnEnable, while
 * Start and Update need a Step. Actor lets a test run code from inside a chosen step of the frame.
 */
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Static, so it outlives each test; a test clears it before relying on what it holds.
    /// </summary>
    private static readonly List<string> calls = new();

    private class Probe : Behaviour
    {
        public string label = "";
        protected internal override void Awake() => calls.Add(label + ".Awake");
        protected internal override void OnEnable() => calls.Add(label + ".OnEnable");
        protected internal override void Start() => calls.Add(label + ".Start");
        protected internal override void Update() => calls.Add(label + ".Update");
        protected internal override void OnDisable() => calls.Add(label + ".OnDisable");
        protected internal override void OnDestroy() => calls.Add(label + ".OnDestroy");
    }

    [ExecutionOrder(-10)]
    private class EarlyProbe : Probe { }

    private static void Build(params (string label, bool early)[] objects)
    {
        foreach (var (label, early) in objects)
        {
            var go = new GameObject(label);
            Probe p = early ? go.AddComponent<EarlyProbe>() : go.AddComponent<Probe>();
            // Set after AddComponent, yet Awake already logs it: during a scene build Awake waits
            // until the build function has returned.
            p.label = label;
        }
    }

    [Fact]
    public void Scene_load_awakes_all_in_hierarchy_order_then_starts_them_before_the_first_update()
    {
        using var host = new HeadlessHost();
        calls.Clear();
        SceneManager.Register("A", () => Build(("a", false), ("b", false)));
        host.LoadScene("A");
        // OnEnable follows each object's own Awake; it does not wait until all have awoken.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], calls);

        calls.Clear();
        host.Step();
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update"], calls);
    }

    [Fact]
    public void Execution_order_runs_lower_first_and_ties_keep_hierarchy_order()
    {
        using var host = new HeadlessHost();
        calls.Clear();
        SceneManager.Register("A", () => Build(("a", false), ("b", true), ("c", false), ("d", true)));
        host.LoadScene("A");
        // Awake obeys the execution order too: b and d at -10 come before a and c, and within each
        // pair the order of creation decides.
        Assert.Equal(["b.Awake", "d.Awake", "a.Awake", "c.Awake"], calls.Where(c => c.EndsWith("Awake")));
        calls.Clear();
        host.Step();
        Assert.Equal(["b.Update", "d.Update", "a.Update", "c.Update"], calls.Where(c => c.EndsWith("Update")));
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_tears_down_the_old_scene()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", () => Build(("a", false)));
        SceneManager.Register("B", () => Build(("b", false)));
        host.LoadScene("A");
        host.Step();
        calls.Clear();

        SceneManager.LoadScene("B");
        // The request alone changes nothing; A stays the active scene until the frame ends.
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        host.Step();

        // The old scene still gets its Update, then is torn down before the new one awakes. There
        // is no b.Start yet, as that belongs to the next frame.
        Assert.Equal(["a.Update", "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable"], calls);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Deactivation_disables_and_reactivation_enables_without_a_second_awake()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", () => Build(("a", false)));
        host.LoadScene("A");
        var go = HeadlessHost.Find("a")!;
        calls.Clear();

        go.SetActive(false);
        // The object is off during this frame, so its probe, which had not started yet, logs
        // neither Start nor Update.
        host.Step();
        go.SetActive(true);

        // OnEnable is logged by SetActive itself, as no frame runs after it.
        Assert.Equal(["a.OnDisable", "a.OnEnable"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_behaviour_switched_on_after_the_scene_was_built_starts_in_the_next_frame_in_hierarchy_order(bool byObject)
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", () => Build(("a", false), ("b", false), ("c", false)));
        host.LoadScene("A");
        var b = HeadlessHost.Find("b")!;
        if (byObject) b.SetActive(false);
        else b.GetComponent<Probe>()!.enabled = false;
        // Lets a and c have their Start now, so that b alone is left to start in the measured
        // frame.
        host.Step();
        calls.Clear();

        if (byObject) b.SetActive(true);
        else b.GetComponent<Probe>()!.enabled = true;
        host.Step();

        // The switch logs b.OnEnable before the frame begins. The frame then starts b ahead of all
        // updates, and b updates in its old place between a and c.
        Assert.Equal(["b.OnEnable", "b.Start", "a.Update", "b.Update", "c.Update"], calls);
    }

    // a, c ordinary; b, d early. Switched off before their first frame, left off for some frames, then switched on
    // in the listed order (the object when the label is upper case, else the behaviour): they start once, in execution then hierarchy
    // order, whatever order they came back in.
    [Theory]
    [InlineData("b,c", "c,b", "b.Start,c.Start")]
    [InlineData("a,B,c,D", "D,c,a,B", "b.Start,d.Start,a.Start,c.Start")]
    [InlineData("A,B,D", "D,A", "d.Start,a.Start")]
    [InlineData("a,C", "C,a", "a.Start,c.Start")]
    public void Behaviours_switched_off_before_their_first_frame_start_in_order_when_switched_on_later(
        string off, string on, string starts)
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", () => Build(("a", false), ("b", true), ("c", false), ("d", true)));
        host.LoadScene("A");
        foreach (var label in off.Split(',')) Switch(label, false);
        // Whatever was left on starts in the first of these frames, and the clear below removes
        // those calls.
        host.Step(3);
        calls.Clear();

        foreach (var label in on.Split(',')) Switch(label, true);
        // The second frame would show a behaviour that started twice.
        host.Step(2);

        // With "b,c" off and "c,b" on, b starts first because its order is -10, though c came back
        // before it. With "A,B,D" off and "D,A" on, B stays off and must not appear.
        Assert.Equal(starts.Split(','), calls.Where(c => c.EndsWith(".Start")));
    }

    private static void Switch(string label, bool on)
    {
        // The objects have lower case names, whichever case the label uses. Find must also return
        // inactive objects, or one switched off here could not be switched on again.
        var go = HeadlessHost.Find(label.ToLowerInvariant())!;
        if (char.IsUpper(label[0])) go.SetActive(on);
        else go.GetComponent<Probe>()!.enabled = on;
    }

    private class Actor : Behaviour
    {
        public string hook = "";
        public Action? act;
        protected internal override void Start() => Act("Start");
        protected internal override void Update() => Act("Update");
        protected internal override void LateUpdate() => Act("LateUpdate");

        private void Act(string now)
        {
            // Emptied before the call, so the action runs once, in the first frame that reaches
            // the hook, and not in each frame after it.
            if (now != hook || act is null) return;
            var a = act;
            act = null;
            a();
        }
    }

    // A behaviour that comes during a frame (a copy, a new component, one switched on), from any step of it,
    // starts and updates from the next frame on, never in the frame it came in.
    [Theory]
    [InlineData("Start", "copy")]
    [InlineData("Update", "copy")]
    [InlineData("LateUpdate", "copy")]
    [InlineData("Start", "new component")]
    [InlineData("Update", "new component")]
    [InlineData("Start", "switched on")]
    [InlineData("LateUpdate", "switched on")]
    public void A_behaviour_that_comes_during_a_frame_starts_in_the_next_one(string hook, string how)
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", () =>
        {
            Build(("a", false), ("off", false));
            HeadlessHost.Find("off")!.GetComponent<Probe>()!.enabled = false;
            // Made last, so within each step the actor runs after the probe of a. Its action is
            // set only after the load.
            new GameObject("actor").AddComponent<Actor>().hook = hook;
        });
        host.LoadScene("A");
        HeadlessHost.Find("actor")!.GetComponent<Actor>()!.act = how switch
        {
            "copy" => () => Sizzle.Platform.Objects.Object.Instantiate(HeadlessHost.Find("a")!).GetComponent<Probe>()!.label = "n",
            "new component" => () => new GameObject("n").AddComponent<Probe>().label = "n",
            _ => () =>
            {
                // This probe was disabled during the build and so has never started, which is why
                // a Start is expected of it as well.
                var probe = HeadlessHost.Find("off")!.GetComponent<Probe>()!;
                probe.label = "n";
                probe.enabled = true;
            },
        };
        calls.Clear();

        host.Step();
        // Awake and OnEnable are allowed in the frame of arrival; just Start and Update have to
        // wait.
        Assert.DoesNotContain(calls, c => c.StartsWith("n.") && (c.EndsWith("Start") || c.EndsWith("Update")));
        calls.Clear();
        host.Step();

        // Exactly one of each: the newcomer starts and updates within the same next frame.
        Assert.Equal(["n.Start", "n.Update"], calls.Where(c => c.StartsWith("n.")));
    }
}

