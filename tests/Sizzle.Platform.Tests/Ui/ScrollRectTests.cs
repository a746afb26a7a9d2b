/*
 * Checks that a ScrollRect keeps its content, its normalized position and its linked Scrollbar in
 * step, whether a change comes from code, the bar, a drag, a glide or the wheel. Build lays out
 * one scene for the tests and hands back a Map with the view and the bar. Each test then changes
 * one side and compares the others, with the headless host running the frames that input and
 * inertia need.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class ScrollRectTests
{
    // A 400-wide masked view over 1200-wide content: the content travels 800 units,
    // from x = 400 (position 0, left end showing) to x = -400 (position 1).
    private sealed class Map
    {
        public ScrollRect view = null!;
        public Scrollbar bar = null!;
        /// <summary>
        /// Read from the transform on each call, so it gives the current place: 400 - 800 ·
        /// position, for example 200 at position 0.25.
        /// </summary>
        public float ContentX => view.content!.localPosition.X;
    }

    /// <summary>
    /// Inertia is a parameter because a glide after release would blur the exact end position that
    /// the plain drag test expects.
    /// </summary>
    private static Map Build(HeadlessHost host, bool inertia = true)
    {
        var map = new Map();
        UiScene.Load(host, () =>
        {
            var viewport = UiScene.Box("View", 0, 0, 400, 200);
            viewport.gameObject.AddComponent<RectMask>().size = new Vector2(400, 200);
            var content = UiScene.Box("Content", 400, 0, 1200, 200, viewport.transform);
            var track = UiScene.Box("Bar", 0, -300, 400, 20);
            var handle = UiScene.Box("Handle", 0, 0, 80, 20, track.transform);
            map.bar = track.gameObject.AddComponent<Scrollbar>();
            map.bar.handle = handle.transform;
            map.view = viewport.gameObject.AddComponent<ScrollRect>();
            map.view.content = content.transform;
            map.view.horizontalScrollbar = map.bar;
            map.view.inertia = inertia;
        });
        return map;
    }

    [Theory]
    [InlineData(0.25f, 0.25f, 200f)]
    [InlineData(1f, 1f, -400f)]
    [InlineData(1.5f, 1f, -400f)]
    [InlineData(-1f, 0f, 400f)]
    public void Setting_the_position_moves_the_content_within_its_ends_and_the_scrollbar_follows(float set, float position, float x)
    {
        using var host = new HeadlessHost();
        var map = Build(host);

        // Values beyond 0 to 1 must be held at the ends: 1.5 reads back as 1, with the content at
        // -400.
        map.view.horizontalNormalizedPosition = set;

        Assert.Equal(position, map.view.horizontalNormalizedPosition, 4);
        Assert.Equal(x, map.ContentX, 3);
        Assert.Equal(position, map.bar.value, 4);
    }

    [Theory]
    [InlineData(0.75f, -200f)]
    [InlineData(2f, -400f)]
    public void Setting_the_scrollbar_moves_the_content(float value, float x)
    {
        using var host = new HeadlessHost();
        var map = Build(host);

        map.bar.value = value;

        Assert.Equal(x, map.ContentX, 3);
        // The bar's value is read back rather than compared with the one set: after setting 2 the
        // content stops at -400, and bar and view must still agree.
        Assert.Equal(map.bar.value, map.view.horizontalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(-200f, 0.25f)]
    [InlineData(-2000f, 1f)]
    [InlineData(300f, 0f)]
    public void A_drag_moves_the_content_and_stops_at_the_ends(float dx, float position)
    {
        using var host = new HeadlessHost();
        var map = Build(host, inertia: false);

        // A drag of -200 over 800 units of travel gives 0.25. Dragging by -2000 stops at 1, and
        // dragging right from the left end stays at 0.
        host.Drag(new Vector2(100, 0), new Vector2(100 + dx, 0));

        Assert.Equal(position, map.view.horizontalNormalizedPosition, 3);
        Assert.Equal(position, map.bar.value, 3);
    }

    [Fact]
    public void A_released_drag_glides_slows_down_and_stops()
    {
        using var host = new HeadlessHost();
        var map = Build(host);

        host.Drag(new Vector2(100, 0), new Vector2(-50, 0), frames: 10);
        // Taken straight after the release, before another frame runs, as the mark the glide is
        // measured from.
        float released = map.ContentX;
        host.Advance(0.5f);
        float gliding = map.ContentX;
        // Long enough for the glide to die out, since the velocity must then be exactly zero and
        // not just small.
        host.Advance(10f);

        Assert.True(gliding < released - 20, $"still at {gliding}, released at {released}");
        Assert.Equal(Vector2.Zero, map.view.velocity);
        // The content may go on to the left but must neither pass the end at -400 nor spring back.
        Assert.InRange(map.ContentX, -400f, gliding);
        Assert.Equal(map.view.horizontalNormalizedPosition, map.bar.value, 4);
    }

    [Fact]
    public void A_fling_past_the_end_stops_at_the_end()
    {
        using var host = new HeadlessHost();
        var map = Build(host);

        // Two drags of 380 units make 760 of the 800, so the glide has to bring the content the
        // rest of the way and then be stopped by the end.
        host.Drag(new Vector2(190, 0), new Vector2(-190, 0), frames: 3);
        host.Drag(new Vector2(190, 0), new Vector2(-190, 0), frames: 3);
        host.Advance(3f);

        Assert.Equal(-400f, map.ContentX, 3);
        Assert.Equal(Vector2.Zero, map.view.velocity);
    }

    [Theory]
    [InlineData(-1f, 0.1f)]
    [InlineData(-3f, 0.3f)]
    [InlineData(2f, 0f)]
    public void The_wheel_scrolls_by_steps(float steps, float position)
    {
        using var host = new HeadlessHost();
        var map = Build(host);

        // The pointer must be over the view for the wheel to reach it, and the step lets a frame
        // handle the input. One step down moves a tenth of the travel, 80 units; scrolling up at
        // the start changes nothing.
        Sizzle.Platform.Input.Input.HostPointerMove(Vector2.Zero);
        Sizzle.Platform.Input.Input.HostWheel(steps);
        host.Step();

        Assert.Equal(position, map.view.horizontalNormalizedPosition, 4);
    }
}
