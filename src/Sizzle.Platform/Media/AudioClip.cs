namespace Sizzle.Platform.Media;

/// <summary>
/// A finished, immutable piece of mono audio: what the audio device plays and what the sound
/// service holds in its clip fields. Created once at start-up (by the synthesizer) and shared. Samples are held as
/// 16-bit PCM, half the memory of floats and all a player needs. A deferred clip makes its samples the first time
/// they are asked for: a host that only records what played never pays for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]>? deferred;
    private readonly short[]? made;

    /// <summary>The sample rate every clip of the game uses.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>PCM value of full scale: a 16-bit sample <c>s</c> stands for <c>s / FullScale</c>.</summary>
    public const float FullScale = 32768f;

    /// <summary>Creates a clip from samples in -1..1, each kept to 16 bits (<see cref="ToPcm"/>).</summary>
    /// <exception cref="ArgumentException">The name is empty or the sample rate is not positive.</exception>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, ToPcm(samples ?? throw new ArgumentNullException(nameof(samples))), sampleRate)
    {
    }

    /// <summary>Creates a clip from 16-bit PCM. <paramref name="pcm"/> is kept, not copied, and must not change afterwards.</summary>
    /// <exception cref="ArgumentException">The name is empty or the sample rate is not positive.</exception>
    public static AudioClip FromPcm(string name, short[] pcm, int sampleRate = DefaultSampleRate) => new(name, pcm, sampleRate);

    private AudioClip(string name, short[] pcm, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(pcm);
        if (sampleRate <= 0)
            throw new ArgumentException($"Audio clip '{name}': sample rate must be positive, got {sampleRate}.", nameof(sampleRate));
        this.name = name;
        made = pcm;
        this.sampleRate = sampleRate;
    }

    /// <summary>
    /// Creates a clip whose samples <paramref name="render"/> makes on the first read of <see cref="pcm"/> (once,
    /// on whichever thread asks first); the result is kept, not copied, and must not change afterwards.
    /// </summary>
    /// <exception cref="ArgumentException">The name is empty or the sample rate is not positive.</exception>
    public AudioClip(string name, Func<short[]> render, int sampleRate = DefaultSampleRate)
        : this(name, Array.Empty<short>(), sampleRate)
    {
        ArgumentNullException.ThrowIfNull(render);
        made = null;
        deferred = new Lazy<short[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The clip's registry name (for recipes, the recipe file's name without extension).</summary>
    public string name { get; }

    /// <summary>The mono samples as 16-bit PCM (a deferred clip makes them now if it has not yet). Must not be changed.</summary>
    public short[] pcm => made ?? deferred!.Value;

    /// <summary>
    /// The samples in -1..1, a new array made from <see cref="pcm"/> on every read, so read it once. Players, and
    /// anything that only compares clips or counts samples, read <see cref="pcm"/> or <see cref="sampleCount"/>.
    /// </summary>
    public float[] samples
    {
        get
        {
            short[] from = pcm;
            var result = new float[from.Length];
            for (int i = 0; i < from.Length; i++)
                result[i] = from[i] / FullScale;
            return result;
        }
    }

    /// <summary>Number of samples (a deferred clip makes them now if it has not yet).</summary>
    public int sampleCount => pcm.Length;

    /// <summary>True once the samples exist: always for a clip made from samples, after the first read for a deferred one.</summary>
    public bool HasSamples => made is not null || deferred!.IsValueCreated;

    /// <summary>Samples per second (44100 for every synthesized clip).</summary>
    public int sampleRate { get; }

    /// <summary>Always 1: every clip is mono.</summary>
    public int channels => 1;

    /// <summary>Duration in seconds.</summary>
    public float length => (float)sampleCount / sampleRate;

    /// <summary>
    /// Samples in -1..1 to 16-bit PCM, cut towards zero so no sample comes out louder than it went in (a peak
    /// limit on the floats holds on the clip); beyond full scale is clamped.
    /// </summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(samples[i] * (double)FullScale, short.MinValue, short.MaxValue);
        return pcm;
    }

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip '{name}' ({length:0.000} s)";
}
