/*
 * Pins how pitch text becomes a MIDI number and how a MIDI number becomes hertz. TryParse and
 * Parse are held to the same refusals.
 */
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class PitchTests
{
    /// <summary>
    /// Accidentals move by one and may cross an octave: B#3 is 59 + 1 = 60, the same as C4. C-1 and
    /// G9 are the two ends of 0..127.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("B#3", 60)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    [InlineData("64", 64)]
    public void Note_names_and_numbers_read_as_midi(string text, int midi)
    {
        Assert.True(Pitch.TryParse(text, out int parsed));
        Assert.Equal(midi, parsed);
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4.5")]
    [InlineData("Cb-1")]
    [InlineData("G#9")]
    [InlineData("128")]
    [InlineData("-1")]
    public void Other_text_is_not_a_pitch(string text)
    {
        Assert.False(Pitch.TryParse(text, out _));
        var error = Assert.Throws<FormatException>(() => Pitch.Parse(text));
        Assert.Contains($"'{text}'", error.Message);
    }

    [Theory]
    [InlineData(69, 440)]
    [InlineData(57, 220)]
    [InlineData(60, 261.6256)]
    [InlineData(69.5, 452.8930)]
    public void Midi_numbers_have_equal_tempered_frequencies(double midi, double hz)
    {
        // Compared to 3 decimals. Half a semitone above A4 gives 440 * 2^(0.5/12) = 452.893.
        Assert.Equal(hz, Pitch.ToFrequency(midi), 3);
    }
}
