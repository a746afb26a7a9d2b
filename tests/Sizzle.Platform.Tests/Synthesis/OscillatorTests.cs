/*
 * Checks pitch, glide, vibrato and filters by measuring the sound that comes out of the
 * synthesizer. Tests render a short recipe, then Frequency counts zero crossings, or Rms takes the
 * level, between two times in seconds. Both work on whole samples, so results are compared with a
 * range and not an exact value.
 */
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class OscillatorTests
{
    [Theory]
    [InlineData("sine", 0.5, 440)]
    [InlineData("square", 0.5, 440)]
    [InlineData("square", 0.25, 440)]
    [InlineData("saw", 0.5, 220)]
    [InlineData("triangle", 0.5, 1000)]
    [InlineData("sine", 0.5, 8000)]
    public void A_wave_has_its_pitch(string wave, double duty, double hz)
    {
        AudioClip clip = Render($$"""{ "wave": "{{wave}}", "duty": {{duty}}, "frequency": {{hz}}, "duration": 1 }""");

        double measured = Frequency(clip, 0.1, 0.9);

        // The margin is 0.5 % plus 2 Hz either way, so 440 Hz may measure from 435.8 to 444.2.
        Assert.InRange(measured, hz * 0.995 - 2, hz * 1.005 + 2);
    }

    /// <summary>
    /// Midway from 220 to 880, the linear curve is at (220 + 880) / 2 = 550 and the exponential one
    /// at sqrt(220 * 880) = 440, an octave from either end.
    /// </summary>
    [Theory]
    [InlineData("linear", 550)]        // halfway in hertz
    [InlineData("exponential", 440)]   // halfway in semitones
    public void A_glide_follows_its_curve_and_then_holds(string curve, double midway)
    {
        AudioClip clip = Render($$"""
            { "wave": "sine", "frequency": 220, "duration": 1.5,
              "glide": { "to": 880, "time": 1, "curve": "{{curve}}" } }
            """);

        Assert.InRange(Frequency(clip, 0.45, 0.55), midway * 0.98, midway * 1.02);
        // The glide ends at 1 s but the tone lasts 1.5 s; in between it has to stay at 880.
        Assert.InRange(Frequency(clip, 1.1, 1.4), 875, 885);
    }

    [Fact]
    public void Vibrato_swings_the_pitch_around_the_note()
    {
        AudioClip clip = Render("""{ "wave": "sine", "frequency": 440, "duration": 2, "vibrato": { "rate": 2, "depth": 1 } }""");

        // At a rate of 2 one swing takes 0.5 s, so the pitch is above the note until 0.25 s and
        // below it until 0.5 s. Both ranges stay clear of the turning point at 0.25 s.
        double high = Frequency(clip, 0.05, 0.2);   // first quarter of a cycle: above the note
        double low = Frequency(clip, 0.3, 0.45);    // second quarter: below
        // The 2 s hold four whole swings, so the rises and falls cancel out and the mean comes
        // back to the note.
        double mean = Frequency(clip, 0, 2);

        Assert.True(high > 450, $"high {high}");
        Assert.True(low < 430, $"low {low}");
        Assert.InRange(mean, 437, 443);
    }

    /// <summary>
    /// Two poles cut by roughly the square of the distance from the cutoff. A tone of 8000 Hz is 8
    /// times above 1000, giving about 1/64 = 0.016 through the lowpass; 100 Hz is 10 times below,
    /// giving about 1/100 = 0.01 through the highpass.
    /// </summary>
    [Theory]
    [InlineData("lowpass", 8000, 0.008, 0.03)]
    [InlineData("lowpass", 100, 0.95, 1.01)]
    [InlineData("highpass", 100, 0.005, 0.03)]
    [InlineData("highpass", 8000, 0.95, 1.01)]
    public void Two_pole_filters_pass_one_side_of_the_cutoff_and_cut_the_other(string filter, double toneHz, double min, double max)
    {
        // The same tone plain (0-0.5 s) and through the filter (0.6-1.1 s): normalising scales both alike.
        AudioClip clip = Synthesizer.Render(SoundRecipe.Parse("filter", $$"""
            { "kind": "effect", "layers": [
              { "wave": "sine", "frequency": {{toneHz}}, "duration": 0.5 },
              { "wave": "sine", "frequency": {{toneHz}}, "start": 0.6, "duration": 0.5, "{{filter}}": 1000, "poles": 2 } ] }
            """));

        // Each range begins 0.1 s into its tone and stops 0.05 s before the tone's set duration
        // ends, so the filter settling and the edges of the tone stay out of the ratio.
        double gain = Rms(clip, 0.7, 1.05) / Rms(clip, 0.1, 0.45);

        Assert.InRange(gain, min, max);
    }

    // Rising zero crossings per second between two times.
    internal static double Frequency(AudioClip clip, double from, double to)
    {
        int a = (int)(from * clip.sampleRate), b = (int)(to * clip.sampleRate);
        int first = -1, last = -1, crossings = 0;
        float[] s = clip.samples;
        // Starts at sample 1 or later because each step looks back at the one before.
        for (int i = Math.Max(a, 1); i < b; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
            {
                // The first crossing only marks where timing starts; each later one completes a
                // cycle.
                if (first < 0)
                    first = i;
                else
                    crossings++;
                last = i;
            }
        }
        // Crossings at samples 100, 200 and 300 make 2 cycles in 200 samples, which is 441 Hz at
        // 44100 per second. Timing from crossing to crossing leaves out the partial cycles at the
        // ends. The range must hold at least two crossings, or this is 0 / 0 and gives NaN.
        return crossings * (double)clip.sampleRate / (last - first);
    }

    private static AudioClip Render(string layer) =>
        Synthesizer.Render(SoundRecipe.Parse("tone", $$"""{ "kind": "effect", "layers": [ {{layer}} ] }"""));

    private static double Rms(AudioClip clip, double from, double to)
    {
        int a = (int)(from * clip.sampleRate), b = (int)(to * clip.sampleRate);
        double sum = 0;
        float[] s = clip.samples;
        for (int i = a; i < b; i++)
            sum += s[i] * s[i];
        // The sample at b is left out of the sum, so b - a is the exact count; the end time must
        // lie after the start.
        return Math.Sqrt(sum / (b - a));
    }
}
