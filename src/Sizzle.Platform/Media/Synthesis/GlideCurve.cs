namespace Sizzle.Platform.Media.Synthesis;

/// <summary>How a pitch slide moves from its start frequency to its target.</summary>
public enum GlideCurve
{
    /// <summary>Equal steps in hertz per second.</summary>
    Linear,
    /// <summary>Equal steps in semitones per second (sounds even to the ear).</summary>
    Exponential,
}
