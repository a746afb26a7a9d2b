namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Note names, MIDI numbers and frequencies (equal temperament, A4 = MIDI 69 = 440 Hz).</summary>
public static class Pitch
{
    /// <summary>The frequency in Hz of a (possibly fractional) MIDI number.</summary>
    public static double ToFrequency(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// Reads a note name such as <c>C4</c> (= MIDI 60), <c>F#3</c>, <c>Bb5</c> or <c>C-1</c>, or a plain
    /// MIDI number such as <c>60</c>. False for anything else or a result outside 0..127.
    /// </summary>
    public static bool TryParse(string text, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(text))
            return false;
        if (char.IsAsciiDigit(text[0]))
            return int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out midi) && midi <= 127;
        int pitchClass = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (pitchClass < 0)
            return false;
        int i = 1;
        for (; i < text.Length && (text[i] == '#' || text[i] == 'b'); i++)
            pitchClass += text[i] == '#' ? 1 : -1;
        if (!int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave))
            return false;
        midi = (octave + 1) * 12 + pitchClass;
        return midi is >= 0 and <= 127;
    }

    /// <summary>Like <see cref="TryParse"/> but throws a <see cref="FormatException"/> naming the text.</summary>
    public static int Parse(string text) =>
        TryParse(text, out int midi) ? midi : throw new FormatException($"'{text}' is not a note name (like C4, F#3, Bb5) or a MIDI number 0..127.");
}
