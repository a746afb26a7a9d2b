namespace Sizzle.Platform.Media;

/// <summary>
/// A finished, immutable piece of mono audio: what the audio device plays and what the sound
/// service holds in its clip fields. Created once at start-up (by the synthesizer) and shared.
/// </summary>
public sealed class AudioClip
{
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
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    /// <summary>The clip's registry name (for recipes, the recipe file's name without extension).</summary>
    public string name { get; }

    /// <summary>Mono samples in -1..1.</summary>
    public float[] samples { get; }

    /// <summary>Samples per second (44100 for every synthesized clip).</summary>
    public int sampleRate { get; }

    /// <summary>Always 1: every clip is mono.</summary>
    public int channels => 1;

    /// <summary>Duration in seconds.</summary>
    public float length => (float)samples.Length / sampleRate;

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip '{name}' ({length:0.000} s)";
}
