namespace Sizzle.Platform.Media;

/// <summary>
/// A finished, immutable piece of mono audio: what the audio device plays and what the sound
/// service holds in its clip fields. Created once at start-up (by the synthesizer) and shared. A deferred clip
/// makes its samples the first time they are asked for: a host that only records what played never pays for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]>? deferred;
    private readonly float[]? made;

    /// <summary>The sample rate every clip of the game uses.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Creates a clip. <paramref name="samples"/> is kept, not copied, and must not change afterwards.</summary>
    /// <exception cref="ArgumentException">The name is empty or the sample rate is not positive.</exception>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
            throw new ArgumentException($"Audio clip '{name}': sample rate must be positive, got {sampleRate}.", nameof(sampleRate));
        this.name = name;
        made = samples;
        this.sampleRate = sampleRate;
    }

    /// <summary>
    /// Creates a clip whose samples <paramref name="render"/> makes on the first read of <see cref="samples"/> (once,
    /// on whichever thread asks first); the result is kept, not copied, and must not change afterwards.
    /// </summary>
    /// <exception cref="ArgumentException">The name is empty or the sample rate is not positive.</exception>
    public AudioClip(string name, Func<float[]> render, int sampleRate = DefaultSampleRate)
        : this(name, Array.Empty<float>(), sampleRate)
    {
        ArgumentNullException.ThrowIfNull(render);
        made = null;
        deferred = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The clip's registry name (for recipes, the recipe file's name without extension).</summary>
    public string name { get; }

    /// <summary>Mono samples in -1..1 (a deferred clip makes them now if it has not yet).</summary>
    public float[] samples => made ?? deferred!.Value;

    /// <summary>True once the samples exist: always for a clip made from samples, after the first read for a deferred one.</summary>
    public bool HasSamples => made is not null || deferred!.IsValueCreated;

    /// <summary>Samples per second (44100 for every synthesized clip).</summary>
    public int sampleRate { get; }

    /// <summary>Always 1: every clip is mono.</summary>
    public int channels => 1;

    /// <summary>Duration in seconds.</summary>
    public float length => (float)samples.Length / sampleRate;

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip '{name}' ({length:0.000} s)";
}
