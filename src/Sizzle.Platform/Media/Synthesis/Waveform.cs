namespace Sizzle.Platform.Media.Synthesis;

/// <summary>The source signal of one synthesizer layer.</summary>
public enum Waveform
{
    /// <summary>Pure sine.</summary>
    Sine,
    /// <summary>Pulse wave; its duty cycle is <see cref="LayerRecipe.Duty"/> (0.5 = square).</summary>
    Square,
    /// <summary>Rising sawtooth.</summary>
    Saw,
    /// <summary>Triangle.</summary>
    Triangle,
    /// <summary>Seeded white noise (pitch is ignored).</summary>
    WhiteNoise,
    /// <summary>Seeded pink noise, -3 dB per octave (pitch is ignored).</summary>
    PinkNoise,
    /// <summary>Sparse random pops of noise, <see cref="LayerRecipe.Density"/> per second on average: fat crackling in a pan.</summary>
    Crackle,
}
