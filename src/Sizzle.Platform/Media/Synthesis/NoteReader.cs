/*
 * Turns a track's JSON into a flat list of note events timed in beats. ReadNotes picks one of two
 * routes: a single pattern placed at beat 0, or a table of named patterns that ReadSequence
 * strings together by moving a running time forward. Both routes first parse text or arrays into
 * Pattern values with times relative to the pattern's start, and Place then copies those notes
 * into the caller's list with offset and transpose applied. Input the checks reject is thrown as
 * an Error carrying the JSON path, so the caller's list may already hold some notes by then.
 */
using System.Globalization;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// A music track's notes: a note string or array, or named patterns played by a sequence of steps (repeats,
/// transposes, rests), laid out on the track's beats.
/// </summary>
internal sealed class NoteReader : RecipeJson
{
    private static readonly string[] PatternMembers = ["length", "notes"];
    private static readonly string[] NoteMembers = ["start", "duration", "pitch", "velocity"];
    private static readonly string[] StepMembers = ["pattern", "repeat", "transpose", "rest"];

    public NoteReader(string source) : base(source) { }

    /// <summary>The notes of track <paramref name="e"/> into <paramref name="notes"/>, transposed; returns the track's length in beats.</summary>
    public double ReadNotes(JsonData e, string path, double transpose, List<NoteEvent> notes)
    {
        bool hasNotes = e.TryGetProperty("notes", out JsonData notesElement);
        bool hasSequence = e.TryGetProperty("sequence", out JsonData sequenceElement);
        // Equal flags mean both members are present or neither is, and either case is refused.
        if (hasNotes == hasSequence)
            throw Error(path, "give either 'notes' or 'patterns' with a 'sequence'.");
        if (hasNotes)
        {
            Pattern pattern = ReadPattern(notesElement, Join(path, "notes"));
            // Even a lone pattern goes through Place, because that is where the transpose, the
            // pitch clamp and the cut at an explicit length happen.
            Place(pattern, 0, transpose, notes);
            return pattern.Length;
        }
        if (!e.TryGetProperty("patterns", out JsonData patternsElement))
            throw Error(Join(path, "patterns"), "is required with a 'sequence'.");
        // The whole table is parsed before the sequence, so a mistake in a pattern that no step
        // uses still stops the read.
        Dictionary<string, Pattern> patterns = ReadPatterns(patternsElement, Join(path, "patterns"));
        return ReadSequence(sequenceElement, Join(path, "sequence"), patterns, transpose, notes);
    }

    private Dictionary<string, Pattern> ReadPatterns(JsonData e, string path)
    {
        RequireObject(e, path);
        var patterns = new Dictionary<string, Pattern>(StringComparer.Ordinal);
        for (int pAt = 0; pAt < e.MemberCount; pAt++)
        {
            JsonMember p = e.Member(pAt);
            // The text form of a sequence splits tokens at whitespace, '*', '+' and '-', so a name
            // containing one of these could not be looked up from it.
            if (!IsName(p.Name))
                throw Error(Join(path, p.Name), "pattern names use letters, digits and '_' only.");
            patterns[p.Name] = ReadPattern(p.Value, Join(path, p.Name));
        }
        return patterns;
    }

    /// <summary>
    /// Accepts a bare note string, a bare array, or an object that wraps either one and may set its
    /// own length. Only the object form can make a pattern longer or shorter than its notes.
    /// </summary>
    private Pattern ReadPattern(JsonData e, string path)
    {
        if (e.Kind == JsonKind.String)
            return ParseNoteText(e.GetString()!, path);
        if (e.Kind == JsonKind.Array)
            return ReadNoteArray(e, path, null);
        if (e.Kind != JsonKind.Object)
            throw Error(path, $"expected a note string, an array of notes or an object with 'notes', got {Describe(e)}.");
        CheckMembers(e, path, PatternMembers);
        double? length = OptionalNumber(e, path, "length", 0.0625, 100000);
        if (!e.TryGetProperty("notes", out JsonData notes))
            throw Error(Join(path, "notes"), "is required.");
        Pattern pattern = notes.Kind == JsonKind.String
            ? ParseNoteText(notes.GetString()!, Join(path, "notes"))
            : notes.Kind == JsonKind.Array
                ? ReadNoteArray(notes, Join(path, "notes"), length)
                : throw Error(Join(path, "notes"), $"expected a note string or an array of notes, got {Describe(notes)}.");
        // An explicit length replaces the one worked out from the notes. A longer one leaves
        // silence before the next pattern; with a shorter one the list is kept whole here and
        // Place skips the late notes.
        return length is double l ? pattern with { Length = l } : pattern;
    }

    /// <summary>
    /// Notes carry their own start, so they may overlap or come in any order, and a note without a
    /// start sits at beat 0. Without an explicit length the pattern ends where its last-sounding
    /// note ends: notes at 0 for 1 beat and at 2 for 0.5 give 2.5. An empty array gives 0.
    /// </summary>
    private Pattern ReadNoteArray(JsonData e, string path, double? length)
    {
        var notes = new List<NoteEvent>();
        double end = 0;
        int i = 0;
        for (int nAt = 0; nAt < e.Length; nAt++)
        {
            JsonData n = e[nAt];
            string notePath = $"{path}[{i}]";
            RequireObject(n, notePath);
            CheckMembers(n, notePath, NoteMembers);
            double start = Number(n, notePath, "start", 0, 0, 100000);
            double duration = Number(n, notePath, "duration", 1, 0.001, 100000);
            if (!n.TryGetProperty("pitch", out JsonData pitch))
                throw Error(Join(notePath, "pitch"), "is required (a note name like \"C4\" or a MIDI number).");
            int midi = pitch.Kind switch
            {
                JsonKind.String when Pitch.TryParse(pitch.GetString()!, out int m) => m,
                JsonKind.Number when pitch.TryGetInt32(out int m) && m is >= 0 and <= 127 => m,
                _ => throw Error(Join(notePath, "pitch"), $"expected a note name like \"C4\" or a MIDI number 0..127, got {Describe(pitch)}."),
            };
            notes.Add(new NoteEvent(start, duration, midi, Number(n, notePath, "velocity", 1, 0, 1)));
            end = Math.Max(end, start + duration);
            i++;
        }
        return new Pattern(notes, length ?? end);
    }

    // Compact notes: tokens "pitch[+pitch...][:beats][@velocity]" played one after another.
    // Pitch is a note name, a MIDI number, "x" (a hit at C4, for fixed-pitch drums) or "r" (rest).
    // A token without ":beats" lasts as long as the one before it (1 beat at first).
    private Pattern ParseNoteText(string text, string path)
    {
        var notes = new List<NoteEvent>();
        // The duration lives outside the loop so that it carries over to later tokens, while
        // velocity goes back to 1 for each. "C4:0.5 D4 r:2 E4" starts its notes at 0, 0.5 and 3,
        // and is 5 beats long because E4 inherits the rest's 2 beats.
        double time = 0, duration = 1;
        string[] tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (int t = 0; t < tokens.Length; t++)
        {
            string token = tokens[t];
            string where = $"token {t + 1} '{token}'";
            string rest = token;
            double velocity = 1;
            int at = rest.IndexOf('@');
            if (at >= 0)
            {
                if (!TryNumber(rest[(at + 1)..], out velocity) || velocity < 0 || velocity > 1)
                    throw Error(path, $"{where}: velocity after '@' must be a number 0..1.");
                rest = rest[..at];
            }
            int colon = rest.IndexOf(':');
            if (colon >= 0)
            {
                if (!TryNumber(rest[(colon + 1)..], out duration) || duration <= 0)
                    throw Error(path, $"{where}: length after ':' must be a positive number of beats.");
                rest = rest[..colon];
            }
            if (rest.Length == 0)
                throw Error(path, $"{where}: missing pitch (a note like C4, a MIDI number, 'x' or 'r').");
            // A rest adds no note but still moves time on below, so a trailing rest lengthens the
            // pattern. It counts only when it is the whole pitch part, not as a member of a chord.
            if (rest != "r")
            {
                foreach (string p in rest.Split('+'))
                {
                    int midi;
                    if (p == "x")
                        midi = 60;
                    else if (!Pitch.TryParse(p, out midi))
                        throw Error(path, $"{where}: '{p}' is not a note name (like C4, F#3, Bb5), a MIDI number, 'x' or 'r'.");
                    // Chord members share one start time, since time moves only once per token.
                    notes.Add(new NoteEvent(time, duration, midi, velocity));
                }
            }
            time += duration;
        }
        if (tokens.Length == 0)
            throw Error(path, "has no notes.");
        return new Pattern(notes, time);
    }

    /// <summary>
    /// Lays patterns end to end and returns the total beats. The step forward is the pattern's
    /// Length, not the end of its last note: a 4-beat pattern played three times lands at 0, 4 and
    /// 8 and returns 12.
    /// </summary>
    private double ReadSequence(JsonData e, string path, Dictionary<string, Pattern> patterns, double transpose, List<NoteEvent> notes)
    {
        double time = 0;
        if (e.Kind == JsonKind.String)
        {
            // "verse verse*2 chorus+5 ..." : name, optional +/- semitones, optional *repeats.
            string[] tokens = e.GetString()!.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0)
                throw Error(path, "is empty.");
            for (int t = 0; t < tokens.Length; t++)
            {
                string token = tokens[t];
                string where = $"token {t + 1} '{token}'";
                string rest = token;
                int repeat = 1;
                // The repeat is cut off before the transpose, so "chorus+5*2" means chorus, up 5,
                // twice. In "chorus*2+5" the count would read "2+5", which NumberStyles.None
                // refuses because it takes digits only.
                int star = rest.IndexOf('*');
                if (star >= 0)
                {
                    if (!int.TryParse(rest[(star + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out repeat) || repeat < 1)
                        throw Error(path, $"{where}: repeat count after '*' must be a whole number from 1.");
                    rest = rest[..star];
                }
                double shift = 0;
                int sign = rest.IndexOfAny(['+', '-']);
                if (sign >= 0)
                {
                    // The slice keeps its sign, so "-3" is read as a negative shift.
                    if (!TryNumber(rest[sign..], out shift))
                        throw Error(path, $"{where}: transpose after '+'/'-' must be a number of semitones.");
                    rest = rest[..sign];
                }
                Pattern pattern = Lookup(patterns, rest, path, where);
                for (int r = 0; r < repeat; r++)
                {
                    Place(pattern, time, transpose + shift, notes);
                    time += pattern.Length;
                }
            }
            return time;
        }

        RequireArray(e, path);
        int i = 0;
        for (int stepAt = 0; stepAt < e.Length; stepAt++)
        {
            JsonData step = e[stepAt];
            string stepPath = $"{path}[{i}]";
            i++;
            if (step.Kind == JsonKind.String)
            {
                // A string step is a bare pattern name; the '*' and '+' suffixes are not split off
                // here, and the object form carries repeat and transpose instead.
                Pattern pattern = Lookup(patterns, step.GetString()!, stepPath, null);
                Place(pattern, time, transpose, notes);
                time += pattern.Length;
                continue;
            }
            RequireObject(step, stepPath);
            CheckMembers(step, stepPath, StepMembers);
            if (OptionalNumber(step, stepPath, "rest", 0.0625, 100000) is double restBeats)
            {
                if (step.TryGetProperty("pattern", out _))
                    throw Error(stepPath, "give either 'pattern' or 'rest', not both.");
                // Rests count towards the returned length, even at the end of the sequence.
                time += restBeats;
                continue;
            }
            string name = OptionalString(step, stepPath, "pattern")
                ?? throw Error(Join(stepPath, "pattern"), "is required (or 'rest' with a number of beats).");
            Pattern p = Lookup(patterns, name, Join(stepPath, "pattern"), null);
            int repeats = (int)Integer(step, stepPath, "repeat", 1, 1, 10000);
            double shiftBy = Number(step, stepPath, "transpose", 0, -96, 96);
            for (int r = 0; r < repeats; r++)
            {
                // Track and step transposes are summed before Place clamps: with 2 and 5, a note
                // at 60 lands on 67.
                Place(p, time, transpose + shiftBy, notes);
                time += p.Length;
            }
        }
        if (i == 0)
            throw Error(path, "is empty.");
        return time;
    }

    /// <summary>
    /// The where argument names the token within a text sequence; array steps pass null because
    /// their path already holds the index.
    /// </summary>
    private Pattern Lookup(Dictionary<string, Pattern> patterns, string name, string path, string? where)
    {
        if (patterns.TryGetValue(name, out Pattern? pattern))
            return pattern;
        string known = patterns.Count == 0 ? "none are defined" : "known: " + string.Join(", ", patterns.Keys);
        throw Error(path, $"{(where is null ? "" : where + ": ")}no pattern named '{name}' ({known}).");
    }

    /// <summary>
    /// Appends shifted copies and leaves the pattern untouched, so it can be placed again. Notes
    /// are added in pattern order, not sorted by start.
    /// </summary>
    private static void Place(Pattern pattern, double offset, double transpose, List<NoteEvent> into)
    {
        foreach (NoteEvent n in pattern.Notes)
        {
            // Only the start is tested: in a 4-beat pattern a note at 4 is dropped, while one at
            // 3.5 lasting 2 beats keeps its full length and overlaps what follows.
            if (n.Start >= pattern.Length)
                continue; // cut by an explicit, shorter pattern length
            // Pitches pushed out of the MIDI range stick to its edge instead of failing, so 125
            // raised by 5 becomes 127.
            double midi = Math.Clamp(n.Midi + transpose, 0, 127);
            into.Add(n with { Start = n.Start + offset, Midi = midi });
        }
    }

    /// <summary>
    /// Start times are relative to the pattern's own beginning, and Length is how far the sequence
    /// moves on after it.
    /// </summary>
    private sealed record Pattern(List<NoteEvent> Notes, double Length);
}
