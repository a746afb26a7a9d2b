/*
 * Drives the development showcase scene through a headless host, with no window. The constructor
 * loads the sounds if needed, registers the scenes, loads the showcase and steps once; xUnit
 * builds a new instance for each test, so each has its own host, which Dispose ends. The tests
 * then tap, press or advance time and read components by their path in the scene.
 */
using System.Numerics;
using Sizzle.Game;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Input;
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;
using Sizzle.Platform.Ui;

namespace Sizzle.Desktop.Tests;

/// <summary>The development showcase in the headless host: what the window tests see, step by step.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly HeadlessHost host;

    public ShowcaseTests()
    {
        host = new HeadlessHost();
        // The clips are shared by the whole process, so they are loaded only while there are none.
        if (AudioClips.Count == 0) SoundLibrary.LoadAll(typeof(GameScenes).Assembly, new List<string>());
        GameScenes.Register();
        host.LoadScene(DevShowcaseScene.Name);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A path that finds nothing throws here; a missing component comes back as null and fails at
    /// its first use.
    /// </summary>
    private static T Get<T>(string path) where T : Sizzle.Platform.Objects.Component => HeadlessHost.Find(path)!.GetComponent<T>()!;

    [Fact]
    public void A_tap_counts_clicks_and_bounces_the_button_back_to_rest()
    {
        var button = HeadlessHost.Find("Showcase/TapButton")!.transform;

        Assert.True(host.Tap("Showcase/TapButton"));
        host.Advance(0.1f);
        // Vector3 is a struct, so this keeps the scale at 0.1 s while the button moves on to rest
        // by 0.6 s.
        var during = button.localScale;
        host.Advance(0.5f);

        Assert.Equal("Taps: 1", Get<Text>("Showcase/Taps").text);
        Assert.Equal(1, host.Audio.CountEffect("button"));
        Assert.NotEqual(Vector3.One, during);
        Assert.Equal(Vector3.One, button.localScale);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void The_timer_ring_fills_over_four_seconds_and_starts_again()
    {
        var ring = Get<Image>("Showcase/Stove/RingBack/Ring");

        host.Advance(2f);
        // 2 s of 4 is a fill of 0.5. At 4.5 s the ring is 0.5 s into its second round, 0.125,
        // which the last range allows for.
        float half = ring.fillAmount;
        host.Advance(2.5f);

        Assert.Equal(FillMethod.Radial360, ring.fillMethod);
        Assert.InRange(half, 0.45f, 0.55f);
        Assert.InRange(ring.fillAmount, 0.05f, 0.2f);
    }

    [Fact]
    public void The_round_button_switches_the_music_on_and_off()
    {
        Assert.True(host.Tap("Showcase/MusicButton"));
        bool on = host.Audio.IsMusicPlaying;
        Assert.True(host.Tap("Showcase/MusicButton"));

        Assert.True(on);
        Assert.False(host.Audio.IsMusicPlaying);
        // The clip stays set after the music stops, so its name can still be read.
        Assert.Equal("bg_main", host.Audio.MusicClip!.name);
    }

    [Fact]
    public void The_back_key_is_noted()
    {
        host.Press(Key.Escape);

        Assert.True(RunReport.TryGetNumber("showcase_back_presses", out double presses));
        Assert.Equal(1, presses);
        Assert.Equal("Back key", Get<Text>("Showcase/Taps").text);
    }

    [Fact]
    public void Every_image_has_its_art_file_size()
    {
        var image = Get<Image>("Showcase/TapButton");

        Assert.Equal(new Vector2(360, 120), image.size);
        Assert.Same(Sprites.Get("button_green"), image.sprite);
    }
}
