/*
 * Feeds sine tones through MixLimiter and checks the samples it leaves behind. The limiter is
 * static and carries its gain from one call to the next, so each test calls Reset before its first
 * block.
 */
using Sizzle.Desktop.Audio;

namespace Sizzle.Desktop.Tests;

public class MixLimiterTests
{
    private const int Rate = 44100;

    // Stereo frames of a 440 Hz tone at the given peak, for the given seconds.
    private static float[] Tone(float peak, float seconds)
    {
        // Two samples per frame: 0.2 s makes 8820 frames, or 17640 floats.
        var s = new float[(int)(seconds * Rate) * 2];
        for (int f = 0; f < s.Length / 2; f++)
            s[2 * f] = s[2 * f + 1] = peak * MathF.Sin(2 * MathF.PI * 440 * f / Rate);
        return s;
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    public void A_sum_under_the_ceiling_passes_untouched(float peak)
    {
        MixLimiter.Reset();
        var s = Tone(peak, 0.2f);
        // Process works in place, so the input must be copied first.
        var before = (float[])s.Clone();

        MixLimiter.Process(s, 2);

        Assert.Equal(before, s);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.5f)]
    public void A_sum_past_full_scale_never_goes_beyond_the_ceiling_and_the_gain_comes_back_after_it(float peak)
    {
        MixLimiter.Reset();
        var loud = Tone(peak, 0.3f);

        MixLimiter.Process(loud, 2);
        float loudest = 0f;
        foreach (var v in loud) loudest = MathF.Max(loudest, MathF.Abs(v));
        var quiet = Tone(0.2f, 0.6f);
        // No Reset in between: this block starts at the lowered gain and gives it 0.6 s to
        // recover.
        MixLimiter.Process(quiet, 2);

        Assert.True(loudest <= MixLimiter.Ceiling + 1e-5f, $"peak {loudest}");
        // Turned down, not flattened: the tone keeps most of its level.
        Assert.True(loudest > 0.8f * MixLimiter.Ceiling, $"peak {loudest}");
        Assert.True(MixLimiter.Gain > 0.99f, $"gain {MixLimiter.Gain}");
    }
}
