/*
 * Checks that rendering a sound recipe is repeatable: the same JSON must give the same samples,
 * with noise and with music rendered on several threads, while a new seed or a new note must give
 * new noise. Each test sends a recipe through Render, which parses and synthesizes it, and
 * compares the 16-bit samples exactly, with no tolerance.
 */
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class DeterminismTests
{
    /// <summary>
    /// The three layers share one seed, so a single number changes them together. The $$ prefix
    /// makes {{seed}} the hole and leaves the single braces to JSON.
    /// </summary>
    private static string Noise(int seed) => $$"""
        { "kind": "effect", "layers": [
          { "wave": "white", "duration": 0.3, "highpass": 2000, "seed": {{seed}} },
          { "wave": "pink", "duration": 0.3, "seed": {{seed}} },
          { "wave": "crackle", "duration": 0.3, "density": 200, "seed": {{seed}} } ] }
        """;

    // Long enough to be split into many parts rendered on several threads.
    private const string Music = """
        { "kind": "music", "tempo": 120, "tracks": [
          { "instrument": [ { "wave": "saw", "lowpass": 2000, "envelope": { "attack": 0.01, "decay": 0.3, "sustain": 0.5, "release": 0.4 } },
                            { "wave": "white", "volume": 0.1, "seed": 4, "envelope": { "attack": 0.01, "decay": 0.1, "sustain": 0.2, "release": 0.1 } } ],
            "patterns": { "p": "C4+E4+G4:1 D4+F4+A4 E4+G4+B4 F4+A4+C5" }, "sequence": "p*16" },
          { "instrument": [ { "wave": "white", "highpass": 6000, "seed": 9, "envelope": { "attack": 0.001, "decay": 0.05, "sustain": 0, "release": 0.01 } } ],
            "patterns": { "h": "x:0.25 x x x" }, "sequence": "h*64" } ] }
        """;

    [Fact]
    public void The_same_noise_recipe_renders_the_same_samples()
    {
        short[] a = Render(Noise(7)).pcm, b = Render(Noise(7)).pcm;

        Assert.Equal(a, b);
    }

    [Fact]
    public void A_different_seed_gives_different_noise()
    {
        short[] a = Render(Noise(7)).pcm, b = Render(Noise(8)).pcm;

        // Checked first because arrays of different length would also count as unequal, and the
        // next line would then pass without the noise having changed.
        Assert.Equal(a.Length, b.Length);
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void Music_rendered_in_parallel_is_the_same_on_every_run()
    {
        short[] first = Render(Music).pcm;

        // A fault in thread timing may not show in a single run, so the comparison is repeated.
        // The recipe contains noise, where a random stream shared between parts would give
        // different samples.
        for (int run = 0; run < 3; run++)
            Assert.Equal(first, Render(Music).pcm);
    }

    [Fact]
    public void Each_note_of_a_noise_instrument_gets_its_own_noise()
    {
        AudioClip clip = Render("""
            { "kind": "effect", "tracks": [ { "instrument": [ { "wave": "white", "envelope": { "attack": 0, "decay": 0, "sustain": 1, "release": 0 } } ],
              "notes": "x:0.5 x:0.5" } ] }
            """);

        short[] s = clip.pcm;
        // The two notes are equally long and have no release tail, so the second starts at the
        // midpoint. With the envelope flat at 1, the two stretches would match if the noise
        // restarted with each note.
        int half = s.Length / 2;
        Assert.NotEqual(s[..100], s[half..(half + 100)]);
    }

    private static AudioClip Render(string json) => Synthesizer.Render(SoundRecipe.Parse("d", json));
}
