namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// Everything needed to render one clip: free layers placed in seconds (effects) and sequenced
/// tracks placed in beats (music, jingles). Usually read from JSON with <see cref="Parse"/> and
/// rendered with <see cref="Synthesizer.Render"/>.
/// </summary>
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
