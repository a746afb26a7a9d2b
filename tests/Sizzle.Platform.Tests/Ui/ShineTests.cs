/*
 * Checks the timing of Shine's sweep by stepping whole frames of 1/60 s and reading Progress,
 * which runs from 0 to 1 during a sweep and is negative when idle.
 */
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class ShineTests
{
    // period 1 s, sweep 0.5 s: sweeping over [0, 0.5), idle over [0.5, 1), sweeping again from 1.
    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(30, -1f)]
    [InlineData(45, -1f)]
    [InlineData(66, 0.2f)]
    public void The_sweep_runs_for_its_duration_once_per_period(int frames, float progress)
    {
        using var host = new HeadlessHost();
        Shine shine = null!;
        UiScene.Load(host, () =>
        {
            var image = UiScene.Box("Level", 0, 0, 100, 100);
            shine = image.gameObject.AddComponent<Shine>();
            shine.period = 1f;
            shine.duration = 0.5f;
            shine.enabled = false;
        });
        // Switched on only after loading, so the period starts here. Then 15 frames are 0.25 s,
        // half of the sweep, and 66 are 1.1 s, a fifth of the second one.
        shine.enabled = true;

        host.Step(frames);

        Assert.Equal(progress, shine.Progress, 3);
        // The scene never sets the target, so Shine must find the image on its own object.
        Assert.Same(shine.GetComponent<Image>(), shine.targetGraphic);
    }

    [Fact]
    public void A_switched_off_shine_is_idle()
    {
        using var host = new HeadlessHost();
        Shine shine = null!;
        UiScene.Load(host, () => shine = UiScene.Box("Level", 0, 0, 100, 100).gameObject.AddComponent<Shine>());
        host.Step(10);

        shine.enabled = false;

        Assert.True(shine.Progress < 0);
    }
}
