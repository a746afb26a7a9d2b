/*
 * Renders the sound recipes embedded in the game assembly and measures the results: length,
 * format, peak, loudness, loop seam and tempo. The name lists state which clips must exist and
 * feed the theories, while Rendered produces the clips once and Clip looks them up for the tests.
 * Loudness is compared between groups, with music below the quietest effect and the refusal sound
 * just below it too. The last test works on the static AudioClips registry, so it clears that
 * before and after.
 */
using System.Reflection;
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Game.Tests.Sound;

public class ClipRecipesTests
{
    // Named after the sound service's clip fields ("button" is the click, entry 0 of its buttons).
    private static readonly string[] EffectNames =
    [
        "button", "itemPlacement", "taskComplete", "trashBin", "characterOrderboxSound", "levelFail", "levelPass",
        "coinPurchase", "serveItem", "foodCookedSound", "comboSound", "cakePlace", "upgradeSound", "cookingSound",
        "sauceSound", "popInSound", "popUpSound", "errorSound", "throwItem", "giveReward",
    ];

    // Our own answers beyond the sound service's clips: a tap that can do nothing.
    private const string Refusal = "tapRefusal";

    // The stand-in video's own music.
    private const string VideoJingle = "videoJingle";

    // Main menu, level map, restaurant scenes.
    private static readonly string[] MusicNames = ["bg_main", "bg_map", "bg_restaurant"];

    /// <summary>
    /// MemberData finds this by name and needs it public and static; a name added to the list gets
    /// its own test case.
    /// </summary>
    public static TheoryData<string> Effects => new(EffectNames);

    public static TheoryData<string> Music => new(MusicNames);

    private static readonly Assembly GameAssembly = typeof(Sizzle.Game.Data.GameConstants).Assembly;

    /// <summary>
    /// Rendering waits for first use, and the result is then shared by the tests. ToDictionary
    /// throws on a repeated clip name, and the Lazy keeps that exception, so two recipes with one
    /// name would fail every test that reads Rendered.
    /// </summary>
    private static readonly Lazy<(Dictionary<string, AudioClip> Clips, List<string> Errors)> Rendered = new(() =>
    {
        var errors = new List<string>();
        var clips = SoundLibrary.RenderAll(GameAssembly, errors).ToDictionary(c => c.name);
        return (clips, errors);
    });

    /// <summary>
    /// A missing clip fails the test with its name instead of a bare dictionary error.
    /// </summary>
    private static AudioClip Clip(string name) =>
        Rendered.Value.Clips.TryGetValue(name, out AudioClip? clip) ? clip : throw new Xunit.Sdk.XunitException($"no recipe for '{name}'");

    [Fact]
    public void Every_recipe_renders_without_errors()
    {
        Assert.Empty(Rendered.Value.Errors);
        // The 2 stands for the refusal and the video jingle: 20 effects + 3 tracks + 2 = 25. A new
        // recipe therefore has to be entered in a list or counted here.
        Assert.Equal(EffectNames.Length + MusicNames.Length + 2, Rendered.Value.Clips.Count);
    }

    [Fact]
    public void The_video_jingle_lasts_the_clip_and_is_heard()
    {
        var clip = Clip(VideoJingle);

        // Samples divided by the rate give seconds; at 44100 a clip of 6 s has 264,600 samples.
        Assert.InRange(clip.sampleCount / 44100.0, 5.5, 6.5);
        Assert.True(Loudness.Peak(clip.samples) > 0.1);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_a_short_audible_mono_clip(string name)
    {
        AudioClip clip = Clip(name);

        Assert.Equal(44100, clip.sampleRate);
        Assert.Equal(1, clip.channels);
        Assert.InRange(clip.length, 0.03f, 1.5f);
        Assert.True(Loudness.Peak(clip.samples) > 0.2, "not silent");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_music_track_is_long_audible_and_loops_without_a_click(string name)
    {
        AudioClip clip = Clip(name);
        float[] s = clip.samples;

        Assert.True(clip.length >= 30, $"{clip.length} s");
        Assert.True(Loudness.Peak(s) > 0.1, "not silent");
        // The small allowance absorbs rounding in a track scaled right up to the peak.
        Assert.True(Loudness.Peak(s) <= Synthesizer.MusicPeak + 1e-6);
        // The jump from the last sample to the first is no bigger than the steps around it.
        double seam = Math.Abs(s[^1] - s[0]);
        // The larger neighbouring step sets the limit. With steps of 0.01 and 0.02, a seam of up
        // to 2 * 0.02 + 0.0001 = 0.0401 passes; the added 0.0001 keeps nearly flat ends from
        // failing over tiny differences.
        double around = Math.Max(Math.Abs(s[^1] - s[^2]), Math.Abs(s[1] - s[0]));
        Assert.True(seam <= 2 * around + 1e-4, $"seam {seam}, neighbouring steps {around}");
    }

    [Fact]
    public void Effects_are_about_equally_loud_and_music_sits_under_them()
    {
        var effects = EffectNames.ToDictionary(n => n, n => Loudness.Measure(Clip(n).samples, 44100));
        double loudestMusic = MusicNames.Max(m => Loudness.Measure(Clip(m).samples, 44100));

        double quietest = effects.Values.Min(), loudest = effects.Values.Max();
        // The ratio of the extremes covers every pair of effects: if the quietest measures 0.1,
        // none may exceed 0.2. The message names both ends, to show which recipe to adjust.
        Assert.True(loudest / quietest <= 2, $"quietest {effects.MinBy(e => e.Value).Key} {quietest:0.000}, loudest {effects.MaxBy(e => e.Value).Key} {loudest:0.000}");
        Assert.True(loudestMusic < quietest, $"music {loudestMusic:0.000} against the quietest effect {quietest:0.000}");
    }

    [Fact]
    public void The_refusal_is_a_short_sound_a_little_softer_than_every_effect()
    {
        AudioClip clip = Clip(Refusal);
        double refusal = Loudness.Measure(clip.samples, 44100);
        double quietest = EffectNames.Min(n => Loudness.Measure(Clip(n).samples, 44100));

        Assert.InRange(clip.length, 0.1f, 0.5f);
        // If the quietest effect measures 0.2, the refusal has to lie between 0.10 and 0.19.
        Assert.InRange(refusal / quietest, 0.5, 0.95);
    }

    [Fact]
    public void The_music_tracks_share_one_tempo()
    {
        // The tempo comes from the recipe text, not from the rendered audio. Each track must be
        // embedded as sound/name.json, or the stream is null and the reader throws.
        var tempos = MusicNames.Select(name =>
        {
            using Stream stream = GameAssembly.GetManifestResourceStream($"sound/{name}.json")!;
            return SoundRecipe.Parse(name, new StreamReader(stream).ReadToEnd()).Tempo;
        });

        Assert.Single(tempos.Distinct());
    }

    [Fact]
    public void Loading_registers_every_clip_by_name()
    {
        // The registry is static and outlives the test, so it starts empty here and is emptied
        // again in the finally block, even when an assertion fails.
        AudioClips.Clear();
        try
        {
            var errors = new List<string>();

            int count = SoundLibrary.LoadAll(GameAssembly, errors);

            Assert.Equal(Rendered.Value.Clips.Count, count);
            Assert.True(AudioClips.Has("button"));
            // LoadAll renders separately from the shared set, so equal data also shows that this
            // recipe gives the same sound on each run.
            Assert.Equal(Clip("bg_map").pcm, AudioClips.Get("bg_map").pcm);
        }
        finally
        {
            AudioClips.Clear();
        }
    }
}
