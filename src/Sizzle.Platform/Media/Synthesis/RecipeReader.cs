using System.Globalization;
using System.Text.Json;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Turns recipe JSON into a <see cref="SoundRecipe"/>, naming the file and member path in every error.</summary>
internal sealed class RecipeReader
{
    private const double Nyquist = AudioClip.DefaultSampleRate / 2.0;

    private static readonly string[] RecipeMembers = ["kind", "description", "layers", "tempo", "tracks", "beats", "length", "level"];
    private static readonly string[] LevelMembers = ["peak", "rms"];
    private static readonly string[] LayerMembers =
    [
        "wave", "frequency", "ratio", "detune", "duty", "start", "duration", "volume", "envelope", "glide",
        "vibrato", "tremolo", "lowpass", "lowpassEnd", "highpass", "poles", "seed", "density", "comment",
    ];
    private static readonly string[] EnvelopeMembers = ["attack", "decay", "sustain", "release", "curve"];
    private static readonly string[] GlideMembers = ["to", "ratio", "semitones", "time", "curve"];
    private static readonly string[] VibratoMembers = ["rate", "depth", "delay"];
    private static readonly string[] TremoloMembers = ["rate", "depth"];
    private static readonly string[] TrackMembers = ["name", "instrument", "volume", "gate", "transpose", "notes", "patterns", "sequence", "comment"];
    private static readonly string[] PatternMembers = ["length", "notes"];
    private static readonly string[] NoteMembers = ["start", "duration", "pitch", "velocity"];
    private static readonly string[] StepMembers = ["pattern", "repeat", "transpose", "rest"];

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly string source;

    public RecipeReader(string source) => this.source = source;

    public SoundRecipe Read(string name, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new SoundRecipeException($"{source}: not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}): {e.Message}", e);
        }
        using (document)
            return ReadRecipe(name, document.RootElement);
    }

    private SoundRecipe ReadRecipe(string name, JsonElement root)
    {
        RequireObject(root, "(root)");
        CheckMembers(root, "", RecipeMembers);
        SoundKind kind = Enum(root, "", "kind", required: true, SoundKind.Effect,
            ("effect", SoundKind.Effect), ("music", SoundKind.Music));
        double tempo = Number(root, "", "tempo", 120, 20, 400);

        var layers = new List<LayerRecipe>();
        if (root.TryGetProperty("layers", out JsonElement layersElement))
        {
            RequireArray(layersElement, "layers");
            int i = 0;
            foreach (JsonElement layer in layersElement.EnumerateArray())
            {
                layers.Add(ReadLayer(layer, $"layers[{i}]", inTrack: false));
                i++;
            }
        }

        var tracks = new List<TrackRecipe>();
        if (root.TryGetProperty("tracks", out JsonElement tracksElement))
        {
            RequireArray(tracksElement, "tracks");
            int i = 0;
            foreach (JsonElement track in tracksElement.EnumerateArray())
            {
                tracks.Add(ReadTrack(track, $"tracks[{i}]"));
                i++;
            }
        }
        if (layers.Count == 0 && tracks.Count == 0)
            throw Error("", "a recipe needs at least one entry in 'layers' or 'tracks'.");

        double? peak = null, rms = null;
        if (root.TryGetProperty("level", out JsonElement level))
        {
            RequireObject(level, "level");
            CheckMembers(level, "level", LevelMembers);
            peak = OptionalNumber(level, "level", "peak", 0.01, 1);
            rms = OptionalNumber(level, "level", "rms", 0.01, 1);
        }

        return new SoundRecipe
        {
            Name = name,
            Kind = kind,
            Layers = layers,
            Tempo = tempo,
            Tracks = tracks,
            Beats = OptionalNumber(root, "", "beats", 0.25, 100000),
            Length = OptionalNumber(root, "", "length", 0.001, 600),
            Peak = peak,
            Rms = rms,
        };
    }

    private LayerRecipe ReadLayer(JsonElement e, string path, bool inTrack)
    {
        RequireObject(e, path);
        CheckMembers(e, path, LayerMembers);
        Waveform wave = Enum(e, path, "wave", required: true, Waveform.Sine,
            ("sine", Waveform.Sine), ("square", Waveform.Square), ("saw", Waveform.Saw), ("triangle", Waveform.Triangle),
            ("white", Waveform.WhiteNoise), ("pink", Waveform.PinkNoise), ("crackle", Waveform.Crackle));
        bool pitched = wave is Waveform.Sine or Waveform.Square or Waveform.Saw or Waveform.Triangle;

        double? frequency = OptionalFrequency(e, path, "frequency");
        if (frequency is null && pitched && !inTrack)
            throw Error(Join(path, "frequency"), "is required for a pitched wave outside a track (Hz or a note name like \"A4\").");

        double? duration = OptionalNumber(e, path, "duration", 0.0005, 600);
        if (duration is null && !inTrack)
            throw Error(Join(path, "duration"), "is required (seconds the layer is held before its release).");

        double? lowpass = OptionalNumber(e, path, "lowpass", 10, Nyquist);
        double? lowpassEnd = OptionalNumber(e, path, "lowpassEnd", 10, Nyquist);
        if (lowpassEnd is not null && lowpass is null)
            throw Error(Join(path, "lowpassEnd"), "needs 'lowpass' (the cutoff it sweeps from).");

        return new LayerRecipe
        {
            Wave = wave,
            Frequency = frequency,
            Ratio = Number(e, path, "ratio", 1, 0.01, 64),
            Detune = Number(e, path, "detune", 0, -2400, 2400),
            Duty = Number(e, path, "duty", 0.5, 0.01, 0.99),
            Start = Number(e, path, "start", 0, 0, 600),
            Duration = duration,
            Volume = Number(e, path, "volume", 1, 0, 10),
            Envelope = ReadEnvelope(e, path),
            Glide = ReadGlide(e, path, frequency),
            Vibrato = ReadVibrato(e, path),
            Tremolo = ReadTremolo(e, path),
            Lowpass = lowpass,
            LowpassEnd = lowpassEnd,
            Highpass = OptionalNumber(e, path, "highpass", 1, Nyquist),
            Poles = (int)Integer(e, path, "poles", 1, 1, 4),
            Seed = (int)Integer(e, path, "seed", 1, int.MinValue, int.MaxValue),
            Density = Number(e, path, "density", 40, 0.1, 20000),
        };
    }

    private Envelope ReadEnvelope(JsonElement layer, string layerPath)
    {
        if (!layer.TryGetProperty("envelope", out JsonElement e))
            return Envelope.Default;
        string path = Join(layerPath, "envelope");
        RequireObject(e, path);
        CheckMembers(e, path, EnvelopeMembers);
        Envelope d = Envelope.Default;
        return new Envelope(
            Number(e, path, "attack", d.Attack, 0, 60),
            Number(e, path, "decay", d.Decay, 0, 60),
            Number(e, path, "sustain", d.Sustain, 0, 1),
            Number(e, path, "release", d.Release, 0, 60),
            Enum(e, path, "curve", required: false, EnvelopeCurve.Exponential,
                ("exponential", EnvelopeCurve.Exponential), ("linear", EnvelopeCurve.Linear)));
    }

    private Glide? ReadGlide(JsonElement layer, string layerPath, double? frequency)
    {
        if (!layer.TryGetProperty("glide", out JsonElement e))
            return null;
        string path = Join(layerPath, "glide");
        RequireObject(e, path);
        CheckMembers(e, path, GlideMembers);
        int targets = (e.TryGetProperty("to", out _) ? 1 : 0) + (e.TryGetProperty("ratio", out _) ? 1 : 0) + (e.TryGetProperty("semitones", out _) ? 1 : 0);
        if (targets != 1)
            throw Error(path, "give exactly one target: 'to' (Hz or note), 'ratio' or 'semitones'.");
        double ratio;
        if (OptionalFrequency(e, path, "to") is double to)
        {
            if (frequency is not double from)
                throw Error(Join(path, "to"), "needs the layer's own 'frequency'; use 'ratio' or 'semitones' for a layer that follows the note.");
            ratio = to / from;
        }
        else if (OptionalNumber(e, path, "semitones", -96, 96) is double semitones)
            ratio = Math.Pow(2, semitones / 12);
        else
            ratio = Number(e, path, "ratio", 1, 0.001, 1000);
        return new Glide(
            ratio,
            Number(e, path, "time", 0.1, 0.0001, 60),
            Enum(e, path, "curve", required: false, GlideCurve.Exponential,
                ("exponential", GlideCurve.Exponential), ("linear", GlideCurve.Linear)));
    }

    private Vibrato? ReadVibrato(JsonElement layer, string layerPath)
    {
        if (!layer.TryGetProperty("vibrato", out JsonElement e))
            return null;
        string path = Join(layerPath, "vibrato");
        RequireObject(e, path);
        CheckMembers(e, path, VibratoMembers);
        return new Vibrato(Number(e, path, "rate", 5, 0.01, 100), Number(e, path, "depth", 0.2, 0, 24), Number(e, path, "delay", 0, 0, 60));
    }

    private Tremolo? ReadTremolo(JsonElement layer, string layerPath)
    {
        if (!layer.TryGetProperty("tremolo", out JsonElement e))
            return null;
        string path = Join(layerPath, "tremolo");
        RequireObject(e, path);
        CheckMembers(e, path, TremoloMembers);
        return new Tremolo(Number(e, path, "rate", 5, 0.01, 1000), Number(e, path, "depth", 0.5, 0, 1));
    }

    private TrackRecipe ReadTrack(JsonElement e, string path)
    {
        RequireObject(e, path);
        CheckMembers(e, path, TrackMembers);
        string name = OptionalString(e, path, "name") ?? path;

        if (!e.TryGetProperty("instrument", out JsonElement instrumentElement))
            throw Error(Join(path, "instrument"), "is required (an array of layers).");
        string instrumentPath = Join(path, "instrument");
        RequireArray(instrumentElement, instrumentPath);
        var instrument = new List<LayerRecipe>();
        int li = 0;
        foreach (JsonElement layer in instrumentElement.EnumerateArray())
        {
            instrument.Add(ReadLayer(layer, $"{instrumentPath}[{li}]", inTrack: true));
            li++;
        }
        if (instrument.Count == 0)
            throw Error(instrumentPath, "needs at least one layer.");

        double transpose = Number(e, path, "transpose", 0, -96, 96);
        var notes = new List<NoteEvent>();
        double beats;
        bool hasNotes = e.TryGetProperty("notes", out JsonElement notesElement);
        bool hasSequence = e.TryGetProperty("sequence", out JsonElement sequenceElement);
        if (hasNotes == hasSequence)
            throw Error(path, "give either 'notes' or 'patterns' with a 'sequence'.");
        if (hasNotes)
        {
            Pattern pattern = ReadPattern(notesElement, Join(path, "notes"));
            Place(pattern, 0, transpose, notes);
            beats = pattern.Length;
        }
        else
        {
            if (!e.TryGetProperty("patterns", out JsonElement patternsElement))
                throw Error(Join(path, "patterns"), "is required with a 'sequence'.");
            Dictionary<string, Pattern> patterns = ReadPatterns(patternsElement, Join(path, "patterns"));
            beats = ReadSequence(sequenceElement, Join(path, "sequence"), patterns, transpose, notes);
        }

        return new TrackRecipe
        {
            Name = name,
            Instrument = instrument,
            Volume = Number(e, path, "volume", 1, 0, 10),
            Gate = Number(e, path, "gate", 1, 0.01, 4),
            Notes = notes,
            Beats = beats,
        };
    }

    private Dictionary<string, Pattern> ReadPatterns(JsonElement e, string path)
    {
        RequireObject(e, path);
        var patterns = new Dictionary<string, Pattern>(StringComparer.Ordinal);
        foreach (JsonProperty p in e.EnumerateObject())
        {
            if (!IsName(p.Name))
                throw Error(Join(path, p.Name), "pattern names use letters, digits and '_' only.");
            patterns[p.Name] = ReadPattern(p.Value, Join(path, p.Name));
        }
        return patterns;
    }

    private Pattern ReadPattern(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.String)
            return ParseNoteText(e.GetString()!, path);
        if (e.ValueKind == JsonValueKind.Array)
            return ReadNoteArray(e, path, null);
        if (e.ValueKind != JsonValueKind.Object)
            throw Error(path, $"expected a note string, an array of notes or an object with 'notes', got {Describe(e)}.");
        CheckMembers(e, path, PatternMembers);
        double? length = OptionalNumber(e, path, "length", 0.0625, 100000);
        if (!e.TryGetProperty("notes", out JsonElement notes))
            throw Error(Join(path, "notes"), "is required.");
        Pattern pattern = notes.ValueKind == JsonValueKind.String
            ? ParseNoteText(notes.GetString()!, Join(path, "notes"))
            : notes.ValueKind == JsonValueKind.Array
                ? ReadNoteArray(notes, Join(path, "notes"), length)
                : throw Error(Join(path, "notes"), $"expected a note string or an array of notes, got {Describe(notes)}.");
        return length is double l ? pattern with { Length = l } : pattern;
    }

    private Pattern ReadNoteArray(JsonElement e, string path, double? length)
    {
        var notes = new List<NoteEvent>();
        double end = 0;
        int i = 0;
        foreach (JsonElement n in e.EnumerateArray())
        {
            string notePath = $"{path}[{i}]";
            RequireObject(n, notePath);
            CheckMembers(n, notePath, NoteMembers);
            double start = Number(n, notePath, "start", 0, 0, 100000);
            double duration = Number(n, notePath, "duration", 1, 0.001, 100000);
            if (!n.TryGetProperty("pitch", out JsonElement pitch))
                throw Error(Join(notePath, "pitch"), "is required (a note name like \"C4\" or a MIDI number).");
            int midi = pitch.ValueKind switch
            {
                JsonValueKind.String when Pitch.TryParse(pitch.GetString()!, out int m) => m,
                JsonValueKind.Number when pitch.TryGetInt32(out int m) && m is >= 0 and <= 127 => m,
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
            if (rest != "r")
            {
                foreach (string p in rest.Split('+'))
                {
                    int midi;
                    if (p == "x")
                        midi = 60;
                    else if (!Pitch.TryParse(p, out midi))
                        throw Error(path, $"{where}: '{p}' is not a note name (like C4, F#3, Bb5), a MIDI number, 'x' or 'r'.");
                    notes.Add(new NoteEvent(time, duration, midi, velocity));
                }
            }
            time += duration;
        }
        if (tokens.Length == 0)
            throw Error(path, "has no notes.");
        return new Pattern(notes, time);
    }

    private double ReadSequence(JsonElement e, string path, Dictionary<string, Pattern> patterns, double transpose, List<NoteEvent> notes)
    {
        double time = 0;
        if (e.ValueKind == JsonValueKind.String)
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
        foreach (JsonElement step in e.EnumerateArray())
        {
            string stepPath = $"{path}[{i}]";
            i++;
            if (step.ValueKind == JsonValueKind.String)
            {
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
                Place(p, time, transpose + shiftBy, notes);
                time += p.Length;
            }
        }
        if (i == 0)
            throw Error(path, "is empty.");
        return time;
    }

    private Pattern Lookup(Dictionary<string, Pattern> patterns, string name, string path, string? where)
    {
        if (patterns.TryGetValue(name, out Pattern? pattern))
            return pattern;
        string known = patterns.Count == 0 ? "none are defined" : "known: " + string.Join(", ", patterns.Keys);
        throw Error(path, $"{(where is null ? "" : where + ": ")}no pattern named '{name}' ({known}).");
    }

    private static void Place(Pattern pattern, double offset, double transpose, List<NoteEvent> into)
    {
        foreach (NoteEvent n in pattern.Notes)
        {
            if (n.Start >= pattern.Length)
                continue; // cut by an explicit, shorter pattern length
            double midi = Math.Clamp(n.Midi + transpose, 0, 127);
            into.Add(n with { Start = n.Start + offset, Midi = midi });
        }
    }

    // ---- member helpers -------------------------------------------------------------------

    private SoundRecipeException Error(string path, string message) =>
        new(path.Length == 0 ? $"{source}: {message}" : $"{source}: {path}: {message}");

    private static string Join(string path, string member) => path.Length == 0 ? member : $"{path}.{member}";

    private void CheckMembers(JsonElement e, string path, string[] known)
    {
        foreach (JsonProperty p in e.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
                throw Error(Join(path, p.Name), $"unknown member (known: {string.Join(", ", known)}).");
        }
    }

    private void RequireObject(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw Error(path, $"expected an object, got {Describe(e)}.");
    }

    private void RequireArray(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array)
            throw Error(path, $"expected an array, got {Describe(e)}.");
    }

    private double Number(JsonElement e, string path, string member, double fallback, double min, double max) =>
        OptionalNumber(e, path, member, min, max) ?? fallback;

    private double? OptionalNumber(JsonElement e, string path, string member, double min, double max)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return null;
        if (v.ValueKind != JsonValueKind.Number)
            throw Error(Join(path, member), $"expected a number, got {Describe(v)}.");
        double d = v.GetDouble();
        if (!double.IsFinite(d) || d < min || d > max)
            throw Error(Join(path, member), $"{d.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}.");
        return d;
    }

    private long Integer(JsonElement e, string path, string member, long fallback, long min, long max)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out long n))
            throw Error(Join(path, member), $"expected a whole number, got {Describe(v)}.");
        if (n < min || n > max)
            throw Error(Join(path, member), $"{n} is outside {min}..{max}.");
        return n;
    }

    private string? OptionalString(JsonElement e, string path, string member)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return null;
        if (v.ValueKind != JsonValueKind.String)
            throw Error(Join(path, member), $"expected a string, got {Describe(v)}.");
        return v.GetString();
    }

    private double? OptionalFrequency(JsonElement e, string path, string member)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return null;
        double hz;
        if (v.ValueKind == JsonValueKind.String && Pitch.TryParse(v.GetString()!, out int midi))
            hz = Pitch.ToFrequency(midi);
        else if (v.ValueKind == JsonValueKind.Number)
            hz = v.GetDouble();
        else
            throw Error(Join(path, member), $"expected a frequency in Hz or a note name like \"A4\", got {Describe(v)}.");
        if (!(hz >= 1 && hz < Nyquist))
            throw Error(Join(path, member), $"{hz.ToString(CultureInfo.InvariantCulture)} Hz is outside 1..{Nyquist.ToString(CultureInfo.InvariantCulture)}.");
        return hz;
    }

    private T Enum<T>(JsonElement e, string path, string member, bool required, T fallback, params (string Name, T Value)[] choices)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
        {
            if (required)
                throw Error(Join(path, member), $"is required (one of: {ChoiceList(choices)}).");
            return fallback;
        }
        if (v.ValueKind == JsonValueKind.String)
        {
            string s = v.GetString()!;
            foreach ((string name, T value) in choices)
            {
                if (name == s)
                    return value;
            }
        }
        throw Error(Join(path, member), $"expected one of: {ChoiceList(choices)}; got {Describe(v)}.");
    }

    private static string ChoiceList<T>((string Name, T Value)[] choices)
    {
        var names = new string[choices.Length];
        for (int i = 0; i < choices.Length; i++)
            names[i] = choices[i].Name;
        return string.Join(", ", names);
    }

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static bool IsName(string s)
    {
        if (s.Length == 0)
            return false;
        foreach (char c in s)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
                return false;
        }
        return true;
    }

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Number => e.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => "null",
    };

    private sealed record Pattern(List<NoteEvent> Notes, double Length);
}
