/*
 * Checks the order, alpha and clipping with which DrawOrder.Walk visits the scene. Build creates a
 * small tree, Trace walks it with a Tracer that records each callback as a short token, and the
 * tests compare the joined string. With a point given, the tracer refuses clips that do not
 * contain it, as a hit test would.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class DrawOrderTests
{
    /// <summary>Writes the walk down: "name@alpha" per visit, "[" and "]" for clips entered and left.</summary>
    private struct Tracer : IDrawVisitor
    {
        /// <summary>
        /// Must be set by whoever creates the tracer, as the struct has no list of its own.
        /// </summary>
        public List<string> steps;
        public Vector2? point;

        /// <summary>
        /// Returning false makes the walk skip the masked object and its children. No PopClip
        /// follows a refusal, so "x" stands without a matching "]".
        /// </summary>
        public readonly bool PushClip(IClipper clip)
        {
            bool inside = point is not Vector2 p || clip.Contains(p);
            steps.Add(inside ? "[" : "x");
            return inside;
        }

        public readonly void PopClip() => steps.Add("]");

        /// <summary>
        /// The invariant culture keeps the decimal point the same on machines with other number
        /// formats.
        /// </summary>
        public readonly void Visit(GameObject go, in Matrix3x2 world, float alpha) =>
            steps.Add(go.name + "@" + alpha.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string Trace(Vector2? point = null)
    {
        var tracer = new Tracer { steps = new List<string>(), point = point };
        DrawOrder.Walk(ref tracer);
        return string.Join(" ", tracer.steps);
    }

    // Root "a" (alpha 0.5) holds "b" (alpha 0.5, clipped to 100 × 100) and "c"; "b" holds "d"; "e" is a root that
    // survives loads; "off" is inactive with a child.
    private static RectMask mask = null!;

    private static void Build()
    {
        var a = UiScene.Box("a", 0, 0, 10, 10);
        // An object's own alpha is not part of what Visit receives: "a" shows 1, its children 0.5,
        // and "d" under both shows 0.5 × 0.5 = 0.25.
        a.color = a.color with { a = 0.5f };
        var b = UiScene.Box("b", 0, 0, 10, 10, a.transform);
        b.color = b.color with { a = 0.5f };
        mask = b.gameObject.AddComponent<RectMask>();
        mask.size = new Vector2(100, 100);
        UiScene.Object("d", 0, 0, b.transform);
        UiScene.Object("c", 0, 0, a.transform);
        var off = UiScene.Object("off");
        UiScene.Object("under-off", 0, 0, off.transform);
        // Neither "off" nor "under-off" may appear in a trace, so an inactive object hides its
        // whole branch.
        off.SetActive(false);
        var e = UiScene.Object("e");
        Sizzle.Platform.Objects.Object.DontDestroyOnLoad(e);
    }

    [Theory]
    [InlineData(null, "a@1 [ b@0.5 d@0.25 ] c@0.5 e@1")]
    [InlineData(0f, "a@1 [ b@0.5 d@0.25 ] c@0.5 e@1")]
    [InlineData(80f, "a@1 x c@0.5 e@1")]
    public void Walk_goes_parents_first_multiplies_alpha_and_clips_an_object_with_its_children(float? x, string expected)
    {
        using var host = new HeadlessHost();
        UiScene.Load(host, Build);

        // The mask is 100 wide around 0 and reaches to 50 on each side, so x = 0 passes and x = 80
        // is refused. Null walks without a point.
        Assert.Equal(expected, Trace(x is float v ? new Vector2(v, 0) : null));
    }

    [Fact]
    public void A_disabled_clip_clips_nothing()
    {
        using var host = new HeadlessHost();
        UiScene.Load(host, Build);
        // Build sets the mask field, so the scene must be loaded first.
        mask.enabled = false;

        // The same point is refused while the mask is on; now "b" and "d" are visited and no clip
        // tokens appear.
        Assert.Equal("a@1 b@0.5 d@0.25 c@0.5 e@1", Trace(new Vector2(80, 0)));
    }
}
