/*
 * Feeds JSON text to SoundRecipe.Parse and checks both what it refuses and what it fills in. The
 * refusals go through one theory, where each row pairs a faulty recipe with the part of the
 * message that locates the fault. The other tests cover the file name used in messages and a
 * lenient, mostly defaulted recipe that must still load.
 */
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class RecipeParseTests
{
    /// <summary>
    /// A valid layer spliced into rows whose fault lies elsewhere, so that the layer itself cannot
    /// be what is refused.
    /// </summary>
    private const string Tone = """{ "wave": "sine", "frequency": 440, "duration": 0.1 }""";

    /// <summary>
    /// Paths count from 0 (layers[1] is the second layer), while tokens inside a notes or sequence
    /// string count from 1 (token 2 of "C4:1 H4:1" is H4:1).
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": "effect", "layers": [ """, "not valid JSON (line 1")]
    [InlineData("""{ "layers": [ {{tone}} ] }""", "kind: is required (one of: effect, music)")]
    [InlineData("""{ "kind": "song", "layers": [ {{tone}} ] }""", "kind: expected one of: effect, music; got \"song\"")]
    [InlineData("""{ "kind": "effect" }""", "a recipe needs at least one entry in 'layers' or 'tracks'")]
    [InlineData("""{ "kind": "effect", "tempo": "fast", "layers": [ {{tone}} ] }""", "tempo: expected a number, got \"fast\"")]
    [InlineData("""{ "kind": "effect", "layers": [ {{tone}}, { "wave": "sine", "frequency": 440, "duration": 0.1, "duty": 1.5 } ] }""", "layers[1].duty: 1.5 is outside 0.01..0.99")]
    [InlineData("""{ "kind": "effect", "layers": [ { "wave": "sine", "duration": 0.1 } ] }""", "layers[0].frequency: is required")]
    [InlineData("""{ "kind": "effect", "layers": [ { "wave": "sine", "frequency": "H4", "duration": 0.1 } ] }""", "layers[0].frequency: expected a frequency in Hz or a note name")]
    [InlineData("""{ "kind": "effect", "layers": [ { "wave": "sine", "frequency": 440, "duration": 0.1, "envelope": { "atack": 0.1 } } ] }""", "layers[0].envelope.atack: unknown member (known: attack, decay, sustain, release, curve)")]
    [InlineData("""{ "kind": "effect", "layers": [ { "wave": "sine", "frequency": 440, "duration": 0.1, "glide": { "time": 0.1 } } ] }""", "layers[0].glide: give exactly one target")]
    [InlineData("""{ "kind": "effect", "tracks": [ { "instrument": [ { "wave": "sine" } ], "notes": "C4:1 H4:1" } ] }""", "tracks[0].notes: token 2 'H4:1': 'H4' is not a note name")]
    [InlineData("""{ "kind": "effect", "tracks": [ { "instrument": [ { "wave": "sine" } ], "notes": "C4:0" } ] }""", "tracks[0].notes: token 1 'C4:0': length after ':' must be a positive number of beats")]
    [InlineData("""{ "kind": "music", "tracks": [ { "instrument": [ { "wave": "sine" } ], "patterns": { "a": "C4" }, "sequence": "a b" } ] }""", "tracks[0].sequence: token 2 'b': no pattern named 'b' (known: a)")]
    [InlineData("""{ "kind": "music", "tracks": [ { "instrument": [ { "wave": "sine" } ], "patterns": { "a": "C4" }, "sequence": [ { "pattern": "a", "repeat": 0 } ] } ] }""", "tracks[0].sequence[0].repeat: 0 is outside 1..10000")]
    [InlineData("""{ "kind": "music", "tracks": [ { "instrument": [ { "wave": "sine" } ] } ] }""", "tracks[0]: give either 'notes' or 'patterns' with a 'sequence'")]
    [InlineData("""{ "kind": "music", "tracks": [ { "name": "bass", "instrument": [ ], "notes": "C4" } ] }""", "tracks[0].instrument: needs at least one layer")]
    public void A_bad_recipe_names_the_file_and_the_member(string template, string expected)
    {
        // The rows are plain raw strings, not interpolated ones, so {{tone}} arrives here as
        // literal text and has to be replaced before parsing. Rows without it pass through
        // unchanged.
        string json = template.Replace("{{tone}}", Tone);

        var error = Assert.Throws<SoundRecipeException>(() => SoundRecipe.Parse("serveItem", json));

        // With no path given, the file name is built from the recipe name: "serveItem" becomes
        // sound/serveItem.json.
        Assert.StartsWith("sound/serveItem.json: ", error.Message);
        // A substring is enough because several rows hold only the start of a longer message.
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_file_named_in_errors_can_be_given()
    {
        // The third argument takes the place of the sound/x.json that the name alone would give.
        // An array at the top level has no member path, so the message says (root).
        var error = Assert.Throws<SoundRecipeException>(() => SoundRecipe.Parse("x", "[]", "assets/sound/x.json"));

        Assert.Equal("assets/sound/x.json: (root): expected an object, got an array.", error.Message);
    }

    [Fact]
    public void Comments_trailing_commas_notes_and_defaults_are_read()
    {
        // The comment and the commas before closing brackets are not strict JSON, yet must be
        // accepted here.
        SoundRecipe recipe = SoundRecipe.Parse("ding", """
            {
              // a comment
              "kind": "effect",
              "level": { "peak": 0.7 },
              "layers": [ { "wave": "square", "frequency": "A4", "duration": 0.2,
                            "glide": { "semitones": 12, "time": 0.1 }, }, ],
            }
            """);

        LayerRecipe layer = Assert.Single(recipe.Layers);
        Assert.Equal(SoundKind.Effect, recipe.Kind);
        // A4 is MIDI 69, which is 440 Hz, so a note name ends up as the same number a plain
        // frequency would.
        Assert.Equal(440, layer.Frequency!.Value, 9);
        // A glide in semitones is stored as a frequency ratio: 12 semitones give 2^(12/12) = 2.
        Assert.Equal(2, layer.Glide!.Value.Ratio, 9);
        // Neither duty nor envelope appears in the text, so these two values are the defaults.
        Assert.Equal(0.5, layer.Duty);
        Assert.Equal(Envelope.Default, layer.Envelope);
        Assert.Equal(0.7, recipe.Peak);
        // Only a peak level was asked for, and the other measure stays null rather than taking a
        // number.
        Assert.Null(recipe.Rms);
    }
}
