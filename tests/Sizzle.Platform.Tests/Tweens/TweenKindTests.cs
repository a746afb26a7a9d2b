/*
 * Checks that tweens reach their end values exactly, that jumps follow the expected arc, and that
 * a tween of a destroyed object never starts. Start poses an image under an offset parent, creates
 * the tween a case asks for, and returns it with a reader and the expected end, so one test body
 * serves every kind. Each test creates its HeadlessHost before any object or tween, then moves
 * time forward by stepping it 1/60 s at a time.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;
using static Sizzle.Platform.Tests.Tweens.TweenKit;

namespace Sizzle.Platform.Tests.Tweens;

public class TweenKindTests
{
    public static TheoryData<string> Kinds =>
        ["MoveTo", "LocalMoveTo", "LocalMoveXTo", "LocalJumpTo", "ScaleTo uniform", "ScaleTo 2D", "ScaleTo 3D", "FadeTo", "FillTo", "RotateBy", "Value"];

    // Every tween here takes 0.5 s: 30 frames.
    private static (TweenHandle tween, Func<object> read, object end) Start(string kind, Image image)
    {
        var t = image.transform;
        var parent = new GameObject("parent").transform;
        // The offset keeps local and world positions apart: local (10, 20, 3) is world (110, 70,
        // 3). A tween that wrote to the wrong one of the two would miss its end value.
        parent.localPosition = new Vector3(100, 50, 0);
        t.SetParent(parent, false);
        t.localPosition = new Vector3(10, 20, 3);
        // Z differs from X and Y so that the 2D scale case can show it is left at 0.8, while the
        // uniform case must change it.
        t.localScale = new Vector3(1, 1, 0.8f);
        // Starting at 30 makes RotateBy provably relative: 30 + 90 gives the 120 expected below.
        t.localRotation = 30;
        image.color = new Color(1, 0.5f, 0.25f, 1);
        // Shared by the setter and the reader of the "Value" case, so it must outlive this call as
        // a captured variable.
        float last = 0;
        // Only the matching arm runs, so one tween is made per call. A name added to Kinds needs
        // an arm here, or the case throws.
        return kind switch
        {
            "MoveTo" => (Tween.MoveTo(t, new Vector3(300, -40, 3), 0.5f), () => t.position, new Vector3(300, -40, 3)),
            "LocalMoveTo" => (Tween.LocalMoveTo(t, new Vector3(-60, 70, 3), 0.5f), () => t.localPosition, new Vector3(-60, 70, 3)),
            "LocalMoveXTo" => (Tween.LocalMoveXTo(t, 1600, 0.5f), () => t.localPosition, new Vector3(1600, 20, 3)),
            "LocalJumpTo" => (Tween.LocalJumpTo(t, Vector3.Zero, 2, 2, 0.5f), () => t.localPosition, Vector3.Zero),
            "ScaleTo uniform" => (Tween.ScaleTo(t, 0.4f, 0.5f), () => t.localScale, new Vector3(0.4f)),
            "ScaleTo 2D" => (Tween.ScaleTo(t, new Vector2(0.9f, 1.1f), 0.5f), () => t.localScale, new Vector3(0.9f, 1.1f, 0.8f)),
            "ScaleTo 3D" => (Tween.ScaleTo(t, new Vector3(0.3f, 0.6f, 0.7f), 0.5f), () => t.localScale, new Vector3(0.3f, 0.6f, 0.7f)),
            "FadeTo" => (Tween.FadeTo(image, 0.5f, 0.5f), () => image.color, new Color(1, 0.5f, 0.25f, 0.5f)),
            "FillTo" => (Tween.FillTo(image, 0.7f, 0.5f), () => image.fillAmount, 0.7f),
            "RotateBy" => (Tween.RotateBy(t, 90, 0.5f), () => t.localRotation, 120f),
            "Value" => (Tween.Value(3, 0.35f, 0.5f, v => last = v), () => last, 0.35f),
            _ => throw new ArgumentException(kind),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_sets_its_exact_end_value_on_its_last_frame_and_not_before(string kind)
    {
        using var host = new HeadlessHost();
        var (tween, read, end) = Start(kind, NewImage());

        // 29 frames are about 0.483 s of 0.5 s. The comparison is exact, so even a value very near
        // the end counts as not there yet.
        host.Step(29);
        Assert.NotEqual(end, read());
        Assert.True(tween.IsActive);

        host.Step();
        Assert.Equal(end, read());
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_jump_rises_to_its_power_at_each_hop_touches_down_between_and_lands_exactly_on_its_end(int jumps, bool snapping)
    {
        using var host = new HeadlessHost();
        var t = NewObject();
        var end = new Vector3(120, -30, 0);
        // Linear ease ties height to frame number, which the arithmetic below relies on; an eased
        // jump would peak on other frames.
        Tween.LocalJumpTo(t, end, 40, jumps, 1f, snapping).SetEase(Ease.Linear);
        var path = new List<Vector3>();

        for (int frame = 1; frame <= 60; frame++)
        {
            host.Step();
            path.Add(t.localPosition);
        }

        // Frames are 1-based: frame f shows f/60 of the way. A hop lasts 60/jumps frames.
        int hop = 60 / jumps;
        float straightY(int frame) => -30f * frame / 60f;
        for (int k = 0; k < jumps; k++)
        {
            // With 2 jumps a hop is 30 frames, so the peaks are frames 15 and 45 and the
            // touchdowns 30 and 60. The list is 0-based, hence the - 1 when reading it.
            int peak = k * hop + hop / 2, touch = (k + 1) * hop;
            Assert.Equal(straightY(peak) + 40, path[peak - 1].Y, 0.5f);
            Assert.Equal(straightY(touch), path[touch - 1].Y, 0.5f);
        }
        Assert.Equal(end, path[^1]);
        if (snapping) Assert.All(path, p => Assert.Equal(MathF.Round(p.X), p.X));
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_inactive_from_the_start()
    {
        using var host = new HeadlessHost();
        var t = NewObject();
        GameObject.Destroy(t.gameObject);
        host.Step();

        var tween = Tween.ScaleTo(t, 2f, 0.5f);

        Assert.False(tween.IsActive);
        // An inactive handle alone would not prove that nothing was left running, so the global
        // count is checked too.
        Assert.Equal(0, Tween.ActiveCount);
    }
}
