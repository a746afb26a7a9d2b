/*
 * Tests how a button reacts to pointer input: clicks, held scale, dimming, failing listeners and
 * copying. BuildButton loads a scene with one 200 × 100 button whose click listener is a Recorder
 * on the same object, so tests can count calls. Input is queued through TapAt or the press and
 * release calls, with a host step after each press or release so that it is handled before the
 * test goes on.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class ButtonTests
{
    private static (Button button, Recorder recorder) BuildButton(HeadlessHost host, float scale = 1f)
    {
        Button? button = null;
        Recorder? recorder = null;
        UiScene.Load(host, () =>
        {
            var image = UiScene.Box("Button", 0, 0, 200, 100);
            image.transform.localScale = new Vector3(scale, scale, 1);
            button = image.gameObject.AddComponent<Button>();
            recorder = image.gameObject.AddComponent<Recorder>();
            // The listener's target sits on the button's own object, which is what lets the copy
            // test check that it is redirected to the copy.
            button.onClick.AddListener(recorder.Clicked);
        });
        return (button!, recorder!);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_tap_clicks_only_an_interactable_enabled_button(bool interactable, bool enabled, int clicks)
    {
        using var host = new HeadlessHost();
        var (button, recorder) = BuildButton(host);
        button.interactable = interactable;
        button.enabled = enabled;

        host.TapAt(0, 0);

        Assert.Equal(clicks, recorder.clicks);
    }

    [Theory]
    [InlineData(0, 400)]
    [InlineData(400, 0)]
    public void Press_and_release_on_different_places_is_no_click(float pressX, float releaseX)
    {
        using var host = new HeadlessHost();
        var (_, recorder) = BuildButton(host);

        // The two places are 400 apart and the button is 200 wide, so one is on it and the other
        // off. The cases cover both directions.
        Sizzle.Platform.Input.Input.HostPointerPress(new Vector2(pressX, 0));
        host.Step();
        Sizzle.Platform.Input.Input.HostPointerRelease(new Vector2(releaseX, 0));
        host.Step();

        Assert.Equal(0, recorder.clicks);
    }

    [Fact]
    public void A_throwing_listener_is_reported_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        var (button, recorder) = BuildButton(host);
        button.onClick.AddListener(recorder.Throw);
        // The recorder is now called before and after the throwing listener, so two clicks show
        // that the exception stopped neither.
        button.onClick.AddListener(recorder.Clicked);

        UiScene.CaptureLog(() => host.TapAt(0, 0));

        Assert.Equal(2, recorder.clicks);
        Assert.Equal(1, host.Errors);
    }

    [Theory]
    [InlineData(1f, true, 0.95f)]
    [InlineData(2f, true, 1.9f)]
    [InlineData(2f, false, 2f)]
    public void A_held_button_shrinks_from_its_own_scale_and_gets_it_back_on_release(float scale, bool interactable, float held)
    {
        using var host = new HeadlessHost();
        var (button, _) = BuildButton(host, scale);
        button.interactable = interactable;

        Sizzle.Platform.Input.Input.HostPointerPress(Vector2.Zero);
        host.Step();
        // Read between press and release, as the release restores the scale.
        var whileHeld = button.transform.localScale;
        // Released well off the button: its scale must come back even when the gesture does not
        // end as a click.
        Sizzle.Platform.Input.Input.HostPointerRelease(new Vector2(500, 0));
        host.Step();

        // The press multiplies the button's own X and Y by 0.95, so 2 becomes 1.9; Z stays at 1. A
        // button that is not interactable keeps its full scale.
        Assert.Equal(new Vector3(held, held, 1), whileHeld);
        Assert.Equal(new Vector3(scale, scale, 1), button.transform.localScale);
    }

    [Fact]
    public void A_non_interactable_button_dims_its_image()
    {
        using var host = new HeadlessHost();
        var (button, _) = BuildButton(host);
        var image = button.GetComponent<Image>()!;

        button.interactable = false;
        // Read without a step in between, so setting interactable must update the tint at once.
        var dimmed = image.buttonTint;
        button.interactable = true;

        Assert.Equal(Button.DisabledTint, dimmed);
        Assert.Equal(Color.white, image.buttonTint);
        // BuildButton never sets targetGraphic; the button finds the image on its own object.
        Assert.Same(image, button.targetGraphic);
    }

    [Fact]
    public void A_copied_button_calls_the_component_inside_the_copy()
    {
        using var host = new HeadlessHost();
        var (template, original) = BuildButton(host);

        // 500 units away, the copy does not overlap the original, so the tap reaches the copy
        // alone.
        var copy = Sizzle.Platform.Objects.Object.Instantiate(template.gameObject, new Vector3(500, 0, 0));
        host.TapAt(500, 0);

        Assert.Equal(1, copy.GetComponent<Recorder>()!.clicks);
        Assert.Equal(0, original.clicks);
        // One listener on each side means the copy neither lost the listener nor added one to the
        // template.
        Assert.Equal(1, template.onClick.ListenerCount);
        Assert.Equal(1, copy.GetComponent<Button>()!.onClick.ListenerCount);
    }
}
