namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// Everything needed to render one clip: free layers placed in seconds (effects) and sequenced
/// tracks placed in beats (music, jingles). Usually read from JSON with <see cref="Parse"/> and
/// rendered with <see cref="Synthesizer.Render"/>.
/// </summary>
/// <remarks>
/// JSON members (all optional unless marked):
/// <list type="bullet">
/// <item><c>kind</c> (required) "effect" | "music"; <c>description</c>; <c>tempo</c> BPM (120);
/// <c>beats</c> music loop length; <c>length</c> effect cut in seconds; <c>level</c> { <c>peak</c>, <c>rms</c> }.</item>
/// <item><c>layers</c>: array of layers played once. A layer: <c>wave</c> (required) sine | square | saw | triangle |
/// white | pink | crackle; <c>frequency</c> Hz or note ("A4"; required for pitched effect layers);
/// <c>ratio</c>, <c>detune</c> (cents), <c>duty</c>, <c>start</c> and <c>duration</c> (seconds; duration required in
/// effect layers), <c>volume</c>, <c>envelope</c> { attack, decay, sustain, release, curve: exponential | linear },
/// <c>glide</c> { to (Hz/note) | ratio | semitones, time, curve }, <c>vibrato</c> { rate, depth (semitones), delay },
/// <c>tremolo</c> { rate, depth }, <c>lowpass</c>, <c>lowpassEnd</c> (sweep), <c>highpass</c>, <c>poles</c> (1..4),
/// <c>seed</c>, <c>density</c> (crackle pops per second), <c>comment</c>.</item>
/// <item><c>tracks</c>: array of { <c>name</c>, <c>instrument</c> (required, array of layers that follow the note),
/// <c>volume</c>, <c>gate</c> (held fraction of each note), <c>transpose</c>, and either <c>notes</c> or
/// <c>patterns</c> + <c>sequence</c> }. Notes are a string of tokens <c>pitch[+pitch…][:beats][@velocity]</c>
/// played one after another (pitch: note name, MIDI number, <c>x</c> for a fixed-pitch hit, <c>r</c> for a rest;
/// a missing length repeats the previous one), or an array of { start, duration, pitch, velocity } in beats.
/// A pattern is such notes or { length, notes }. A sequence is a string like <c>"verse*2 verse+5 chorus"</c>
/// (repeat, transpose) or an array of pattern names and { pattern, repeat, transpose } or { rest } steps.</item>
/// </list>
/// </remarks>
public sealed class SoundRecipe
{
    /// <summary>The clip's name.</summary>
    public required string Name { get; init; }

    /// <summary>Effect or music.</summary>
    public SoundKind Kind { get; init; } = SoundKind.Effect;

    /// <summary>Layers that play once, each at its own <see cref="LayerRecipe.Start"/> for its own <see cref="LayerRecipe.Duration"/>.</summary>
    public IReadOnlyList<LayerRecipe> Layers { get; init; } = [];

    /// <summary>Beats per minute of the tracks.</summary>
    public double Tempo { get; init; } = 120;

    /// <summary>Sequenced tracks, mixed together.</summary>
    public IReadOnlyList<TrackRecipe> Tracks { get; init; } = [];

    /// <summary>Loop length of music in beats; null uses the longest track. Ignored for effects.</summary>
    public double? Beats { get; init; }

    /// <summary>Effects only: cut the clip to this many seconds (with a short fade); null ends when the last voice does.</summary>
    public double? Length { get; init; }

    /// <summary>Target peak (0..1) after normalising; null uses the kind's default.</summary>
    public double? Peak { get; init; }

    /// <summary>Target loudness (see <see cref="Loudness.Measure"/>) after normalising; null uses the kind's default.</summary>
    public double? Rms { get; init; }

    /// <summary>
    /// Reads a recipe from JSON (comments and trailing commas allowed; unknown members are errors).
    /// <paramref name="source"/> names the file in messages and defaults to <c>sound/&lt;name&gt;.json</c>.
    /// </summary>
    /// <exception cref="SoundRecipeException">Malformed JSON or a bad member; the message names the file and the member.</exception>
    public static SoundRecipe Parse(string name, string json, string? source = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(json);
        return new RecipeReader(source ?? $"sound/{name}.json").Read(name, json);
    }
}
