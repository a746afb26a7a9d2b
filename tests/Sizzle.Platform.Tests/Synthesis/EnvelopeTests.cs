/*
 * Tests the attack, decay, sustain and release envelope, first as a formula and then as heard in a
 * rendered tone. Level gives the loudness at time t, where gate is the moment the note is let go,
 * and Length tells when the sound has ended. The tests share one linear envelope, or copies of it
 * with one value changed, so that expected levels can be worked out by hand.
 */
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class EnvelopeTests
{
    /// <summary>
    /// The top is reached at 0.1 s and the sustain level at 0.1 + 0.2 = 0.3 s; the release lasts
    /// 0.3 s from the gate.
    /// </summary>
    private static readonly Envelope Linear = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.3, EnvelopeCurve.Linear);

    [Theory]
    [InlineData(-0.01, 0)]
    [InlineData(0, 0)]
    [InlineData(0.05, 0.5)]    // halfway up the attack
    [InlineData(0.1, 1)]       // top
    [InlineData(0.2, 0.75)]    // halfway down the decay
    [InlineData(0.3, 0.5)]     // sustain
    [InlineData(0.99, 0.5)]
    [InlineData(1.15, 0.25)]   // halfway through the release
    [InlineData(1.3, 0)]
    [InlineData(5, 0)]
    public void A_linear_envelope_goes_up_down_holds_and_releases(double t, double expected)
    {
        // With the gate at 1, t = 0.2 is halfway from 1 down to 0.5, which is 0.75, and t = 1.15
        // is halfway from 0.5 down to 0, which is 0.25.
        Assert.Equal(expected, Linear.Level(t, gate: 1), 9);
    }

    [Fact]
    public void A_note_let_go_during_its_attack_releases_from_where_it_got()
    {
        Assert.Equal(0.5, Linear.Level(0.05, gate: 0.05), 9);
        // The release starts from the 0.5 reached at the gate, not from the top or the sustain
        // level; 0.15 s later half of it has run, leaving 0.25.
        Assert.Equal(0.25, Linear.Level(0.2, gate: 0.05), 9);
    }

    [Fact]
    public void An_exponential_envelope_falls_fast_first_and_still_lands_on_its_levels()
    {
        var env = Linear with { Curve = EnvelopeCurve.Exponential };

        Assert.True(env.Level(0.2, 1) < Linear.Level(0.2, 1), "decay is quicker early on");
        // The curves differ only on the way: at the end of the decay, and of the release below,
        // both must be at the same level.
        Assert.Equal(0.5, env.Level(0.3, 1), 9);
        Assert.True(env.Level(1.15, 1) < 0.25);
        Assert.Equal(0, env.Level(1.3, 1), 9);
    }

    /// <summary>
    /// Row one ends at gate 1 + release 0.3 = 1.3. In row two the decay reaches silence at 0.1 +
    /// 0.2 = 0.3, long before the gate, so the gate no longer matters. In row three the gate falls
    /// inside the decay, with some level left to release: 0.2 + 0.3 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1, 1.3)]     // held, then released
    [InlineData(0, 1, 0.3)]       // no sustain: silent after attack and decay
    [InlineData(0, 0.2, 0.5)]     // no sustain, let go mid-decay: the release still runs
    public void Length_is_when_the_envelope_falls_silent(double sustain, double gate, double expected)
    {
        var env = Linear with { Sustain = sustain };

        Assert.Equal(expected, env.Length(gate), 9);
    }

    [Fact]
    public void A_rendered_tone_follows_its_envelope()
    {
        // A peak of 1 puts the top of the attack at full scale, so samples can be compared with
        // Level directly.
        AudioClip clip = Synthesizer.Render(SoundRecipe.Parse("env", """
            { "kind": "effect", "level": { "peak": 1 }, "layers": [
              { "wave": "sine", "frequency": 1000, "duration": 1,
                "envelope": { "attack": 0.1, "decay": 0.2, "sustain": 0.5, "release": 0.3, "curve": "linear" } } ] }
            """));

        Assert.Equal(1.3, clip.length, 2);
        foreach (double t in new[] { 0.05, 0.1, 0.2, 0.6, 1.15 })
            Assert.InRange(PeakAround(clip, t), Linear.Level(t, 1) - 0.02, Linear.Level(t, 1) + 0.02);
    }

    // Largest |sample| within one cycle of a 1 kHz tone around t.
    private static double PeakAround(AudioClip clip, double t)
    {
        // Half a cycle to either side, 44100 / 2000 = 22 samples at 44100 per second, so that a
        // crest falls inside. The time must lie at least that far from both ends of the clip, or
        // the index leaves the array.
        int centre = (int)(t * clip.sampleRate), half = clip.sampleRate / 2000;
        double peak = 0;
        float[] s = clip.samples;
        for (int i = centre - half; i <= centre + half; i++)
            peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }
}
