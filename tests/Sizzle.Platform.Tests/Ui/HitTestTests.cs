/*
 * Checks which graphic takes a point of the canvas when several overlap. One theory builds a small
 * stack from a layout string, taps the origin and reads from Recorder.Log which button was
 * clicked. The other grows random trees and, point by point, compares Input.HitTest with
 * LastUnder, a visitor that DrawOrder.Walk carries over the same scene. Both get their objects
 * from UiScene, and LastUnder works out its answer from the drawing order alone.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class HitTestTests
{
    // Layers bottom to top, each "name[:flag]"; every layer is a 200 × 200 button at the origin unless flagged.
    // off: image takes no hits; text: a label instead of an image; disabled: image switched off;
    // inactive: object inactive; child: child of the previous layer; small: 20 × 20 at (60, 60).
    [Theory]
    [InlineData("a b", "b")]
    [InlineData("b a", "a")]
    [InlineData("a b:off", "a")]
    [InlineData("a b:text", "a")]
    [InlineData("a b:disabled", "a")]
    [InlineData("a b:inactive", "a")]
    [InlineData("a b:child", "b")]
    [InlineData("a b c:off", "b")]
    [InlineData("a b:small", "a")]
    [InlineData("a:off b:off", "")]
    public void The_topmost_hit_testing_graphic_takes_the_tap(string layout, string expected)
    {
        using var host = new HeadlessHost();
        // The log is static and outlives a test case, so names left by an earlier case would break
        // the comparison below.
        Recorder.Log.Clear();
        UiScene.Load(host, () => Build(layout));

        host.TapAt(0, 0);

        // The whole log is compared, so a tap that also reached a lower layer fails as well; an
        // empty expected name means no click at all.
        Assert.Equal(expected.Length == 0 ? [] : new[] { expected }, Recorder.Log);
    }

    // Random trees of overlapping pictures (some rotated, scaled, switched off, not hit-testing, inactive, clipped, or
    // on a root that survives loads): at every point of a grid the hit is the last graphic the drawing walk passes there.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_hit_is_the_last_graphic_under_the_point_in_drawing_order(int seed)
    {
        using var host = new HeadlessHost();
        UiScene.Load(host, () => BuildRandom(new Random(seed)));
        int hits = 0;

        for (float x = -300; x <= 300; x += 25)
            for (float y = -300; y <= 300; y += 25)
            {
                var point = new Vector2(x, y);
                var last = new LastUnder(point);
                // The visitor is a struct passed by reference, so the hit it stores during the
                // walk can be read here afterwards.
                DrawOrder.Walk(ref last);
                Assert.Same(last.hit, Sizzle.Platform.Input.Input.HitTest(point));
                if (last.hit is not null) hits++;
            }
        // The grid has 25 × 25 = 625 points. At least 50 must hit something, or a nearly empty
        // scene would pass by comparing null with null.
        Assert.InRange(hits, 50, 700);
    }

    /// <summary>
    /// The seed fixes the sequence of draws, so adding, removing or reordering a call on r changes
    /// the trees that the seeds stand for.
    /// </summary>
    private static void BuildRandom(Random r)
    {
        var all = new List<Transform>();
        for (int i = 0; i < 80; i++)
        {
            // A parent is picked from the objects made before, so no cycle can arise. The first
            // object is a root, and about a quarter of the later ones are too.
            var parent = all.Count == 0 || r.Next(4) == 0 ? null : all[r.Next(all.Count)];
            var go = UiScene.Object("n" + i, r.Next(-200, 200), r.Next(-200, 200), parent);
            if (r.Next(5) == 0) go.transform.localRotation = r.Next(0, 90);
            if (r.Next(5) == 0) go.transform.localScale = new Vector3(0.5f + (float)r.NextDouble(), 0.5f + (float)r.NextDouble(), 1);
            // Zero, one or two images go on one object, which also puts the order of graphics
            // within an object to the test.
            for (int k = r.Next(3); k > 0; k--)
            {
                var g = go.AddComponent<Image>();
                g.size = new Vector2(r.Next(20, 250), r.Next(20, 250));
                g.raycastTarget = r.Next(4) != 0;
                g.enabled = r.Next(6) != 0;
            }
            if (r.Next(8) == 0)
            {
                var mask = go.AddComponent<RectMask>();
                mask.size = new Vector2(r.Next(50, 300), r.Next(50, 300));
                mask.enabled = r.Next(4) != 0;
            }
            if (r.Next(12) == 0) go.SetActive(false);
            // Only roots are kept across loads; the parent check comes first, so children use up
            // no draw here.
            if (parent is null && r.Next(10) == 0) Sizzle.Platform.Objects.Object.DontDestroyOnLoad(go);
            all.Add(go.transform);
        }
    }

    /// <summary>The forward walk, keeping the last hit-testing graphic under the point.</summary>
    private struct LastUnder : IDrawVisitor
    {
        private readonly Vector2 point;
        public Graphic? hit;

        public LastUnder(Vector2 point)
        {
            this.point = point;
            hit = null;
        }

        /// <summary>
        /// Visit does not look at clips itself, so leaving out graphics whose mask excludes the
        /// point rests on this answer.
        /// </summary>
        public readonly bool PushClip(IClipper clip) => clip.Contains(point);

        public readonly void PopClip() { }

        public void Visit(GameObject go, in Matrix3x2 world, float alpha)
        {
            var list = new List<Graphic>();
            go.GetComponents(list);
            // Later graphics overwrite earlier ones, both within an object and across the walk, so
            // the last match remains. The alpha is ignored: a faded graphic still counts.
            foreach (var g in list)
                if (g.enabled && g.raycastTarget && g.Contains(point)) hit = g;
        }
    }

    private static void Build(string layout)
    {
        Transform? previous = null;
        foreach (var layer in layout.Split(' '))
        {
            var parts = layer.Split(':');
            string flag = parts.Length > 1 ? parts[1] : "";
            // Without the child flag a layer is a root of its own. In "a b:child", b hangs under a
            // and still wins, as a child is drawn after its parent.
            var go = UiScene.Object(parts[0], parent: flag == "child" ? previous : null);
            Graphic g = flag == "text" ? go.AddComponent<Text>() : go.AddComponent<Image>();
            g.size = new(200, 200);
            if (flag == "off") g.raycastTarget = false;
            if (flag == "disabled") g.enabled = false;
            // Centred on (60, 60), it covers 50 to 70 on both axes, so a tap at the origin misses
            // it and reaches the layer below.
            if (flag == "small") { g.size = new(20, 20); go.transform.localPosition = new(60, 60, 0); }
            var button = go.AddComponent<Button>();
            // The recorder sits on the layer's own object and logs that object's name, which is
            // how the test tells the layers apart.
            button.onClick.AddListener(go.AddComponent<Recorder>().Clicked);
            if (flag == "inactive") go.SetActive(false);
            previous = go.transform;
        }
    }
}
