/*
 * Follows note text through to sound. The first tests stop at the parsed recipe and check that
 * compact notes and pattern sequences flatten into note events timed in beats. The later ones
 * render the recipe and look at the samples, to check that beats turn into the right sample
 * positions and that music is exactly one loop long. Sample arithmetic assumes 44100 samples per
 * second.
 */
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class SequencingTests
{
    /// <summary>
    /// An instrument layer gives no frequency or duration, since the notes supply them. The 0.05 s
    /// release makes a note sound a little past its own end.
    /// </summary>
    private const string Pluck = """[ { "wave": "sine", "envelope": { "attack": 0.001, "decay": 0.1, "sustain": 0.5, "release": 0.05 } } ]""";

    [Fact]
    public void Compact_notes_play_one_after_another_with_chords_rests_and_velocities()
    {
        SoundRecipe recipe = SoundRecipe.Parse("seq", $$"""
            { "kind": "effect", "tracks": [ { "instrument": {{Pluck}}, "notes": "C4:1 r:0.5 E4+G4:0.5@0.5 A4 60" } ] }
            """);

        TrackRecipe track = Assert.Single(recipe.Tracks);
        // Events are start, length, MIDI number and velocity. The rest moves the chord to beat
        // 1.5, and both chord notes share that start. A4 names no length and keeps the 0.5 before
        // it, but its velocity is back to 1.
        Assert.Equal(
            new NoteEvent[] { new(0, 1, 60, 1), new(1.5, 0.5, 64, 0.5), new(1.5, 0.5, 67, 0.5), new(2, 0.5, 69, 1), new(2.5, 0.5, 60, 1) },
            track.Notes);
        Assert.Equal(3, track.Beats);
    }

    [Fact]
    public void A_sequence_repeats_transposes_and_rests_patterns()
    {
        SoundRecipe recipe = SoundRecipe.Parse("seq", $$"""
            { "kind": "music", "tracks": [
              { "instrument": {{Pluck}}, "patterns": { "p": "C4:1 D4:1" }, "sequence": "p*2 p+12" },
              { "instrument": {{Pluck}}, "patterns": { "q": { "length": 4, "notes": [ { "start": 1, "duration": 2, "pitch": "A3" } ] } },
                "sequence": [ { "rest": 2 }, { "pattern": "q", "transpose": -2, "repeat": 2 } ] } ] }
            """);

        double[] starts = [.. recipe.Tracks[0].Notes.Select(n => n.Start)];
        double[] pitches = [.. recipe.Tracks[0].Notes.Select(n => n.Midi)];
        // Pattern p lasts 2 beats, so its three passes begin at 0, 2 and 4. The last is raised by
        // 12, turning 60 and 62 into 72 and 74.
        Assert.Equal(new double[] { 0, 1, 2, 3, 4, 5 }, starts);
        Assert.Equal(new double[] { 60, 62, 60, 62, 72, 74 }, pitches);
        // The rest takes 2 beats and each pass of q takes its stated 4, so the note at beat 1
        // lands on 2 + 1 = 3 and 6 + 1 = 7. A3 is 57, less 2 is 55, and the track ends at 2 + 2 *
        // 4 = 10.
        Assert.Equal(new NoteEvent[] { new(3, 2, 55, 1), new(7, 2, 55, 1) }, recipe.Tracks[1].Notes);
        Assert.Equal(10, recipe.Tracks[1].Beats);
    }

    [Theory]
    [InlineData(120, 22050)]
    [InlineData(60, 44100)]
    public void A_note_starts_at_its_beat_for_the_tempo(double tempo, int expectedSample)
    {
        AudioClip clip = Synthesizer.Render(SoundRecipe.Parse("seq", $$"""
            { "kind": "effect", "tempo": {{tempo}}, "tracks": [ { "instrument": {{Pluck}}, "notes": "r:1 A4:1" } ] }
            """));

        int first = Array.FindIndex(clip.samples, s => s != 0);

        // One beat is 60 / tempo seconds: 0.5 s or 22050 samples at 120. One sample of slack is
        // left because a wave that begins at zero shows its first non-zero sample one later.
        Assert.InRange(first, expectedSample, expectedSample + 1);
    }

    [Fact]
    public void Music_is_exactly_its_loop_long_and_a_tail_past_the_end_carries_round_to_the_start()
    {
        AudioClip clip = Synthesizer.Render(SoundRecipe.Parse("loop", $$"""
            { "kind": "music", "tempo": 120, "beats": 4, "tracks": [ { "instrument": {{Pluck}}, "notes": "r:3.5 A4:1" } ] }
            """));

        float[] s = clip.samples;
        Assert.Equal(2 * 44100, s.Length);
        // The note starts at 1.75 s and lasts 0.5 s, so 0.25 s (11025 samples) wraps round to the
        // start. Its release ends by sample 13230, and the next onset is at 77175, so 14000 to
        // 74000 must be silent.
        Assert.True(Loudness.Peak(s.AsSpan(0, 11025)) > 0.1, "the note's second half sounds at the start");
        Assert.True(Loudness.Peak(s.AsSpan(14000, 60000)) == 0, "silence until the note starts");
        // Played in a loop, the last sample is followed by the first, so that jump should be no
        // rougher than ordinary neighbouring samples.
        double seam = Math.Abs(s[^1] - s[0]);
        double step = Math.Abs(s[1] - s[0]);
        Assert.True(seam < 2 * step + 1e-6, $"seam jump {seam} against a sample step of {step}");
    }

    [Fact]
    public void A_track_shorter_than_the_loop_leaves_the_rest_silent_and_beats_sets_the_loop()
    {
        AudioClip clip = Synthesizer.Render(SoundRecipe.Parse("loop", $$"""
            { "kind": "music", "beats": 8, "tracks": [ { "instrument": {{Pluck}}, "notes": "A4:1" } ] }
            """));

        // No tempo is given, and 8 beats lasting 4 s means 120 applies. The note and its release
        // end after about 0.55 s, well before sample 44100.
        Assert.Equal(4f, clip.length, 3);
        Assert.Equal(0, Loudness.Peak(clip.samples.AsSpan(44100)));
    }
}
