/*
 * Walks a recipe's JSON tree from the root down and builds the SoundRecipe from it. Read parses
 * the text and hands the root to ReadRecipe, which calls ReadLayer for free layers and ReadTrack
 * for tracks; ReadTrack calls ReadLayer again for its instrument and leaves the notes to a
 * NoteReader. ReadLayer in turn reads the envelope, glide, vibrato and tremolo objects. Objects
 * are checked for kind and unknown members before their values are read, and the first problem
 * throws, so a caller gets a complete recipe or one error.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Turns recipe JSON into a <see cref="SoundRecipe"/>, naming the file and member path in every error.</summary>
internal sealed class RecipeReader : RecipeJson
{
    /// <summary>
    /// Names allowed at the root; a member that ReadRecipe starts to read must be added here too,
    /// or CheckMembers rejects it. description is accepted but not read.
    /// </summary>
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

    public RecipeReader(string source) : base(source) { }

    public SoundRecipe Read(string name, string json)
    {
        JsonData root;
        try
        {
            // Recipes may hold comments and trailing commas.
            root = JsonData.Parse(json, relaxed: true);
        }
        catch (Exception e) when (JsonData.IsSyntaxError(e))
        {
            throw NotJson(e);
        }
        return ReadRecipe(name, root);
    }

    // Apart, so only a recipe that is not JSON loads the parser's exception type.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private SoundRecipeException NotJson(Exception error)
    {
        var e = (JsonException)error;
        // The parser counts lines and bytes from zero, so one is added for people. A missing
        // position stays null and prints as nothing.
        return new SoundRecipeException($"{source}: not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}): {e.Message}", e);
    }

    private SoundRecipe ReadRecipe(string name, JsonData root)
    {
        // Only this call names the root; the later ones pass an empty path so that member paths
        // start at the member itself, as in layers[0].duty.
        RequireObject(root, "(root)");
        CheckMembers(root, "", RecipeMembers);
        SoundKind kind = Enum(root, "", "kind", required: true, SoundKind.Effect,
            ("effect", SoundKind.Effect), ("music", SoundKind.Music));
        double tempo = Number(root, "", "tempo", 120, 20, 400);

        var layers = new List<LayerRecipe>();
        if (root.TryGetProperty("layers", out JsonData layersElement))
        {
            RequireArray(layersElement, "layers");
            int i = 0;
            for (int layerAt = 0; layerAt < layersElement.Length; layerAt++)
            {
                JsonData layer = layersElement[layerAt];
                layers.Add(ReadLayer(layer, $"layers[{i}]", inTrack: false));
                i++;
            }
        }

        var tracks = new List<TrackRecipe>();
        if (root.TryGetProperty("tracks", out JsonData tracksElement))
        {
            RequireArray(tracksElement, "tracks");
            int i = 0;
            for (int trackAt = 0; trackAt < tracksElement.Length; trackAt++)
            {
                JsonData track = tracksElement[trackAt];
                tracks.Add(ReadTrack(track, $"tracks[{i}]"));
                i++;
            }
        }
        // Counts entries rather than members, so an empty layers array with no tracks fails as
        // well.
        if (layers.Count == 0 && tracks.Count == 0)
            throw Error("", "a recipe needs at least one entry in 'layers' or 'tracks'.");

        // Null stands for not given, which leaves the target to the default of the recipe's kind;
        // peak and rms can be given separately.
        double? peak = null, rms = null;
        if (root.TryGetProperty("level", out JsonData level))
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

    /// <summary>
    /// Reads a free layer or an instrument layer. With inTrack true, frequency and duration may be
    /// missing, because the layer follows the played note; a free layer has no note to take them
    /// from.
    /// </summary>
    private LayerRecipe ReadLayer(JsonData e, string path, bool inTrack)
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
        // The sweep needs a start value. The end may lie above or below it, as the two are not
        // compared.
        if (lowpassEnd is not null && lowpass is null)
            throw Error(Join(path, "lowpassEnd"), "needs 'lowpass' (the cutoff it sweeps from).");

        // Initialisers run in the order listed, so the first bad member among them is the one
        // reported. The casts of poles and seed lose nothing, because Integer has already limited
        // the value to the int range.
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

    /// <summary>
    /// A missing envelope gives Envelope.Default; a partial one takes its missing times and sustain
    /// level from there. A missing curve is exponential whatever the default envelope holds.
    /// </summary>
    private Envelope ReadEnvelope(JsonData layer, string layerPath)
    {
        if (!layer.TryGetProperty("envelope", out JsonData e))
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

    /// <summary>
    /// Reduces the three ways to give a glide target to one ratio of end to start frequency. From
    /// 440 Hz, to "A5" gives 880 / 440 = 2, semitones 12 gives 2^(12/12) = 2, and ratio 2 is taken
    /// as it is.
    /// </summary>
    private Glide? ReadGlide(JsonData layer, string layerPath, double? frequency)
    {
        if (!layer.TryGetProperty("glide", out JsonData e))
            return null;
        string path = Join(layerPath, "glide");
        RequireObject(e, path);
        CheckMembers(e, path, GlideMembers);
        // Counted up front because the chain below stops at the first target it finds and would
        // ignore a second one. It also guarantees that ratio is present in the last branch, so the
        // fallback of 1 there is not used.
        int targets = (e.TryGetProperty("to", out _) ? 1 : 0) + (e.TryGetProperty("ratio", out _) ? 1 : 0) + (e.TryGetProperty("semitones", out _) ? 1 : 0);
        if (targets != 1)
            throw Error(path, "give exactly one target: 'to' (Hz or note), 'ratio' or 'semitones'.");
        double ratio;
        if (OptionalFrequency(e, path, "to") is double to)
        {
            // An absolute target can be turned into a ratio only with a known start, and an
            // instrument or noise layer may have no frequency of its own.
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

    /// <summary>
    /// An absent member means no vibrato, whereas an empty object switches it on with the defaults:
    /// rate 5, depth 0.2 and no delay.
    /// </summary>
    private Vibrato? ReadVibrato(JsonData layer, string layerPath)
    {
        if (!layer.TryGetProperty("vibrato", out JsonData e))
            return null;
        string path = Join(layerPath, "vibrato");
        RequireObject(e, path);
        CheckMembers(e, path, VibratoMembers);
        return new Vibrato(Number(e, path, "rate", 5, 0.01, 100), Number(e, path, "depth", 0.2, 0, 24), Number(e, path, "delay", 0, 0, 60));
    }

    /// <summary>
    /// As with vibrato, an empty object is enough to switch it on, here with rate 5 and depth 0.5.
    /// </summary>
    private Tremolo? ReadTremolo(JsonData layer, string layerPath)
    {
        if (!layer.TryGetProperty("tremolo", out JsonData e))
            return null;
        string path = Join(layerPath, "tremolo");
        RequireObject(e, path);
        CheckMembers(e, path, TremoloMembers);
        return new Tremolo(Number(e, path, "rate", 5, 0.01, 1000), Number(e, path, "depth", 0.5, 0, 1));
    }

    private TrackRecipe ReadTrack(JsonData e, string path)
    {
        RequireObject(e, path);
        CheckMembers(e, path, TrackMembers);
        string name = OptionalString(e, path, "name") ?? path;

        if (!e.TryGetProperty("instrument", out JsonData instrumentElement))
            throw Error(Join(path, "instrument"), "is required (an array of layers).");
        string instrumentPath = Join(path, "instrument");
        RequireArray(instrumentElement, instrumentPath);
        var instrument = new List<LayerRecipe>();
        int li = 0;
        for (int layerAt = 0; layerAt < instrumentElement.Length; layerAt++)
        {
            JsonData layer = instrumentElement[layerAt];
            instrument.Add(ReadLayer(layer, $"{instrumentPath}[{li}]", inTrack: true));
            li++;
        }
        if (instrument.Count == 0)
            throw Error(instrumentPath, "needs at least one layer.");

        // Goes to the note reader instead of into the TrackRecipe, so it must be read before the
        // notes.
        double transpose = Number(e, path, "transpose", 0, -96, 96);
        var notes = new List<NoteEvent>();
        // ReadNotes is given the empty list to fill and returns the track's length in beats, so it
        // has to run before the TrackRecipe is built.
        double beats = new NoteReader(source).ReadNotes(e, path, transpose, notes);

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
}
