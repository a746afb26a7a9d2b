/*
 * Checks the static registry AudioClips, which finds clips by name, and AudioClip, which keeps its
 * samples as 16-bit values. The registry is shared by the whole process, so it is emptied around
 * each test.
 */
using Sizzle.Platform.Media;

namespace Sizzle.Platform.Tests.Media;

public sealed class AudioClipsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one and Dispose after
    /// it; no clip leaks from one test into another.
    /// </summary>
    public AudioClipsTests() => AudioClips.Clear();

    public void Dispose() => AudioClips.Clear();

    [Fact]
    public void A_registered_clip_is_found_by_name_and_a_new_one_replaces_it()
    {
        var first = new AudioClip("ding", new float[441]);
        var second = new AudioClip("ding", new float[882]);

        AudioClips.Register(first);
        Assert.Same(first, AudioClips.Get("ding"));
        AudioClips.Register(second);

        Assert.Same(second, AudioClips.Get("ding"));
        Assert.True(AudioClips.TryGet("ding", out AudioClip? found));
        Assert.Same(second, found);
        Assert.True(AudioClips.Has("ding"));
        // Two registrations under one name leave one entry, the later clip.
        Assert.Equal(1, AudioClips.Count);
    }

    [Fact]
    public void A_missing_clip_throws_naming_it_and_try_get_says_no()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => AudioClips.Get("levelPass"));

        Assert.Contains("'levelPass'", error.Message);
        Assert.False(AudioClips.TryGet("levelPass", out _));
        Assert.False(AudioClips.Has("levelPass"));
    }

    [Fact]
    public void Clear_forgets_every_clip()
    {
        AudioClips.Register(new AudioClip("a", new float[1]));

        AudioClips.Clear();

        Assert.False(AudioClips.Has("a"));
        Assert.Equal(0, AudioClips.Count);
    }

    [Fact]
    public void A_clip_is_mono_and_knows_its_length()
    {
        // 22050 samples at the default 44100 per second last 0.5 s.
        var clip = new AudioClip("half", new float[22050]);

        Assert.Equal(0.5f, clip.length);
        Assert.Equal(1, clip.channels);
        Assert.Equal(44100, clip.sampleRate);
    }

    [Theory]
    [InlineData("", 44100)]
    [InlineData("x", 0)]
    public void A_clip_needs_a_name_and_a_sample_rate(string name, int rate)
    {
        // ThrowsAny also accepts types derived from ArgumentException, so the two rows may throw
        // different ones.
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip(name, [], rate));
    }

    /// <summary>
    /// A sample is scaled by 32768, cut toward zero and limited to the range of a short. 0.89 gives
    /// 29163.52 and is kept as 29163, 0.00002 gives 0.66 and becomes 0, and 1 would give 32768, so
    /// it stops at 32767.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(-1f, -32768)]
    [InlineData(1f, 32767)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(0.89f, 29163)]
    [InlineData(-0.89f, -29163)]
    [InlineData(0.00002f, 0)]
    public void Samples_are_kept_to_16_bits_never_louder_than_they_were(float sample, short expected)
    {
        var clip = new AudioClip("s", [sample]);

        Assert.Equal(expected, clip.pcm[0]);
        float back = clip.samples[0];
        Assert.True(Math.Abs(back) <= Math.Abs(sample), $"{back} is louder than {sample}");
        // Compared with the clamped sample, since 3 can come back as no more than 32767 / 32768,
        // which is exactly one step below 1.
        Assert.True(Math.Abs(back - Math.Clamp(sample, -1f, 1f)) <= 1f / 32768, $"{back} is more than a 16-bit step from {sample}");
    }
}
