namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// One part of a sequenced sound (melody, bass, chords, a drum): an instrument made of layers
/// and its notes, already laid out in beats from the sound's start.
/// </summary>
public sealed class TrackRecipe
{
    /// <summary>Label used in error messages.</summary>
    public string Name { get; init; } = "";

    /// <summary>The layers every note plays.</summary>
    public IReadOnlyList<LayerRecipe> Instrument { get; init; } = [];

    /// <summary>Linear gain of the whole track.</summary>
    public double Volume { get; init; } = 1;

    /// <summary>Fraction of each note's length it is held (below 1 detaches notes).</summary>
    public double Gate { get; init; } = 1;

    /// <summary>Notes in beats from the sound's start.</summary>
    public IReadOnlyList<NoteEvent> Notes { get; init; } = [];

    /// <summary>Length of the track's sequence in beats (its last pattern's end, rests included).</summary>
    public double Beats { get; init; }
}
