namespace Sizzle.Platform.Media.Synthesis;

/// <summary>One note of a track: start and length in beats, pitch as a (possibly fractional) MIDI number, velocity 0..1.</summary>
// A class, not a struct: the recipes' note lists then run the framework's precompiled list code at start.
public sealed record NoteEvent(double Start, double Duration, double Midi, double Velocity = 1);
