namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// A pitch slide over <see cref="Time"/> seconds from the note's start. The target is a frequency
/// ratio to the starting pitch (2 = an octave up, 0.5 = an octave down), then held.
/// </summary>
public readonly record struct Glide(double Ratio, double Time, GlideCurve Curve = GlideCurve.Exponential);
