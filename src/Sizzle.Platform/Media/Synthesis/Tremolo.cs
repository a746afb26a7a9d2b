namespace Sizzle.Platform.Media.Synthesis;

/// <summary>A periodic loudness wobble: <see cref="Rate"/> Hz, dipping by up to <see cref="Depth"/> (0..1) of the level.</summary>
public readonly record struct Tremolo(double Rate, double Depth);
