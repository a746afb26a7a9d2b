namespace Sizzle.Platform.Media.Synthesis;

/// <summary>One note of a track: start and length in beats, pitch as a (possibly fractional) MIDI number, velocity 0..1.</summary>
public readonly record struct NoteEvent(double Start, double Duration, double Midi, double Velocity = 1);
