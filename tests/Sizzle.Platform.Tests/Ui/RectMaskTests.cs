/*
 * Checks that a RectMask limits where taps land, for children and for a graphic on the mask's own
 * object, and that its canvas bounds take in position and scale. The tap tests lay a wide button
 * under a smaller mask, tap one point and count the clicks on a Recorder.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

/// <summary>
/// The widgets are created inside the callback given to UiScene.Load and captured in locals, so
/// they may be used only after Load has run it.
/// </summary>
public class RectMaskTests
{
    // A 200 × 200 mask at the origin over a 600 × 100 button sticking out of it on both sides.
    [Theory]
    [InlineData(0f, 0f, true, 1)]
    [InlineData(90f, 0f, true, 1)]
    [InlineData(250f, 0f, true, 0)]
    [InlineData(-250f, 20f, true, 0)]
    [InlineData(250f, 0f, false, 1)]
    public void Taps_outside_the_mask_do_not_reach_its_children(float x, float y, bool maskOn, int clicks)
    {
        using var host = new HeadlessHost();
        RectMask mask = null!;
        Recorder recorder = null!;
        UiScene.Load(host, () =>
        {
            var go = UiScene.Object("Mask");
            mask = go.AddComponent<RectMask>();
            mask.size = new Vector2(200, 200);
            var wide = UiScene.Box("Wide", 0, 0, 600, 100, go.transform);
            recorder = wide.gameObject.AddComponent<Recorder>();
            wide.gameObject.AddComponent<Button>().onClick.AddListener(recorder.Clicked);
        });
        // The button spans x from -300 to 300 and the mask -100 to 100. At x = 250 the click is
        // lost with the mask on and arrives with it off, which shows that the mask alone stops it.
        mask.enabled = maskOn;

        host.TapAt(x, y);

        Assert.Equal(clicks, recorder.clicks);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(250f, 0)]
    public void A_mask_clips_the_graphic_on_its_own_object_too(float x, int clicks)
    {
        using var host = new HeadlessHost();
        Recorder recorder = null!;
        UiScene.Load(host, () =>
        {
            // The image comes before the mask on the object: the clip holds all the same.
            var wide = UiScene.Box("Wide", 0, 0, 600, 100);
            wide.gameObject.AddComponent<RectMask>().size = new Vector2(200, 200);
            recorder = wide.gameObject.AddComponent<Recorder>();
            wide.gameObject.AddComponent<Button>().onClick.AddListener(recorder.Clicked);
        });

        host.TapAt(x, 0);

        Assert.Equal(clicks, recorder.clicks);
    }

    [Fact]
    public void The_canvas_bounds_follow_the_masks_placement_and_scale()
    {
        using var host = new HeadlessHost();
        RectMask mask = null!;
        UiScene.Load(host, () =>
        {
            var go = UiScene.Object("Mask", 100, 50);
            go.transform.localScale = new(2, 0.5f, 1);
            mask = go.AddComponent<RectMask>();
            mask.size = new Vector2(200, 200);
        });

        // By hand: x is 100 ± 200 · 2 / 2, from -100 to 300; y is 50 ± 200 · 0.5 / 2, from 0 to
        // 100.
        mask.GetCanvasBounds(out var min, out var max);

        Assert.Equal(new Vector2(-100, 0), min);
        Assert.Equal(new Vector2(300, 100), max);
    }
}
