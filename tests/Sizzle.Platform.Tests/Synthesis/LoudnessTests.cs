/*
 * Checks the level that rendered clips end up at. Synthesizer.Render brings a clip to the loudness
 * set for its kind, with music below effects, keeps effects under a peak limit, and lets a recipe
 * ask for its own peak instead. Loudness.Measure and Loudness.Peak are the gauges, and Measure is
 * also tested on samples made by hand.
 */
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class LoudnessTests
{
    /// <summary>
    /// The volumes 0.05 and 3 are sixty times apart, yet all rows must reach the same loudness: a
    /// lone layer's volume does not decide the final level.
    /// </summary>
    [Theory]
    [InlineData("""{ "wave": "sine", "frequency": 440, "duration": 0.5, "volume": 0.05 }""")]
    [InlineData("""{ "wave": "white", "duration": 0.5, "volume": 3 }""")]
    [InlineData("""{ "wave": "square", "frequency": 110, "duration": 1.2, "envelope": { "attack": 0.3, "decay": 0, "sustain": 1, "release": 0.2 } }""")]
    public void Effects_are_brought_to_one_loudness_however_loud_their_recipe(string layer)
    {
        AudioClip clip = Render("effect", layer);
        float[] s = clip.samples;

        Assert.Equal(Synthesizer.EffectLoudness, Loudness.Measure(s, clip.sampleRate), 3);
        Assert.True(Loudness.Peak(s) <= Synthesizer.EffectPeakLimit + 1e-6);
    }

    [Fact]
    public void A_spiky_effect_stops_at_the_peak_limit_rather_than_clip()
    {
        // At 44100 samples per second this lasts about 22 samples, so silence fills most of the
        // measured window. Reaching the loudness target would take more gain than the peak limit
        // allows, and the limit wins.
        AudioClip clip = Render("effect", """{ "wave": "white", "duration": 0.0005, "envelope": { "attack": 0, "decay": 0, "sustain": 1, "release": 0 } }""");
        float[] s = clip.samples;

        Assert.Equal(Synthesizer.EffectPeakLimit, Loudness.Peak(s), 4); // within a 16-bit step
        Assert.True(Loudness.Measure(s, clip.sampleRate) < Synthesizer.EffectLoudness);
    }

    [Fact]
    public void Music_is_quieter_than_effects()
    {
        AudioClip music = Render("music", """{ "wave": "triangle", "frequency": 220, "duration": 2 }""");
        float[] s = music.samples;

        Assert.Equal(Synthesizer.MusicLoudness, Loudness.Measure(s, music.sampleRate), 3);
        Assert.True(Loudness.Peak(s) <= Synthesizer.MusicPeak + 1e-6);
        Assert.True(Synthesizer.MusicLoudness < Synthesizer.EffectLoudness);
    }

    [Fact]
    public void A_recipe_can_ask_for_its_own_peak()
    {
        AudioClip clip = SynthesizerRender("""{ "kind": "effect", "level": { "peak": 0.3 }, "layers": [ { "wave": "sine", "frequency": 440, "duration": 0.2 } ] }""");

        Assert.Equal(0.3, Loudness.Peak(clip.samples), 3);
    }

    [Fact]
    public void Measure_takes_the_loudest_window_and_pads_short_clips_with_silence()
    {
        float[] quietThenLoud = new float[44100];
        // The first half is a steady 0.1 and the second flips between 0.5 and -0.5, whose root
        // mean square is 0.5. Taken over the whole array it would be sqrt((0.01 + 0.25) / 2),
        // about 0.36, so a result of 0.5 shows that the loudest stretch counts.
        for (int i = 0; i < quietThenLoud.Length; i++)
            quietThenLoud[i] = i < 22050 ? 0.1f : (i % 2 == 0 ? 0.5f : -0.5f);
        float[] blip = [1, -1, 1, -1];

        Assert.Equal(0.5, Loudness.Measure(quietThenLoud, 44100), 6);
        // Taken alone, four full-scale samples would measure 1; the result is this low only
        // because the rest of the window counts as silence. The empty clip below must give 0 and
        // not a division by zero.
        Assert.True(Loudness.Measure(blip, 44100) < 0.05);
        Assert.Equal(0, Loudness.Measure([], 44100));
    }

    /// <summary>
    /// The {{kind}} and {{layer}} holes are filled in as they are, so layer must be a complete JSON
    /// object.
    /// </summary>
    private static AudioClip Render(string kind, string layer) =>
        SynthesizerRender($$"""{ "kind": "{{kind}}", "layers": [ {{layer}} ] }""");

    private static AudioClip SynthesizerRender(string json) => Synthesizer.Render(SoundRecipe.Parse("loud", json));
}
