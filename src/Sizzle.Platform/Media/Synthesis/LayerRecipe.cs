namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// One voice of a sound: a source signal shaped by an envelope, pitch movement and filters.
/// In an effect's <c>layers</c> it plays once at <see cref="Start"/> for <see cref="Duration"/> seconds;
/// as part of a track's instrument it plays for every note, at the note's pitch unless
/// <see cref="Frequency"/> fixes it.
/// </summary>
public sealed class LayerRecipe
{
    /// <summary>Source signal.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Fixed pitch in Hz; null follows the note (in a track) and is required in an effect's own layers for pitched waves.</summary>
    public double? Frequency { get; init; }

    /// <summary>Multiplies the note's frequency (in a track): 2 = an octave up. Ignored when <see cref="Frequency"/> is set.</summary>
    public double Ratio { get; init; } = 1;

    /// <summary>Pitch offset in cents (100 = a semitone); small values thicken layered voices.</summary>
    public double Detune { get; init; }

    /// <summary>Pulse width of <see cref="Waveform.Square"/>, 0..1 exclusive.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Seconds after the sound (or note) starts before this layer starts.</summary>
    public double Start { get; init; }

    /// <summary>Seconds the layer is held before its release; in a track null means "as long as the note".</summary>
    public double? Duration { get; init; }

    /// <summary>Linear gain of the layer.</summary>
    public double Volume { get; init; } = 1;

    /// <summary>Amplitude envelope.</summary>
    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Optional pitch slide.</summary>
    public Glide? Glide { get; init; }

    /// <summary>Optional vibrato.</summary>
    public Vibrato? Vibrato { get; init; }

    /// <summary>Optional tremolo.</summary>
    public Tremolo? Tremolo { get; init; }

    /// <summary>Low-pass cutoff in Hz at the layer's start; null for none.</summary>
    public double? Lowpass { get; init; }

    /// <summary>Low-pass cutoff at the end of the held part; the cutoff sweeps there exponentially. Null keeps it fixed.</summary>
    public double? LowpassEnd { get; init; }

    /// <summary>High-pass cutoff in Hz; null for none.</summary>
    public double? Highpass { get; init; }

    /// <summary>Number of one-pole stages per filter (1..4): 6 dB per octave each.</summary>
    public int Poles { get; init; } = 1;

    /// <summary>Seed of the noise sources, so renders repeat exactly.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Average pops per second of <see cref="Waveform.Crackle"/>.</summary>
    public double Density { get; init; } = 40;
}
