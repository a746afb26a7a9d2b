namespace Sizzle.Platform.Media.Synthesis;

/// <summary>A periodic pitch wobble: <see cref="Rate"/> Hz, <see cref="Depth"/> semitones either way, faded in over <see cref="Delay"/> seconds.</summary>
public readonly record struct Vibrato(double Rate, double Depth, double Delay = 0);
