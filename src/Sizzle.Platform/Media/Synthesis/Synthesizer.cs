using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Renders sound recipes into clips. Pure and thread-safe: the same recipe always gives the same samples.</summary>
public static class Synthesizer
{
    /// <summary>Loudness (<see cref="Loudness.Measure"/>) every effect is brought to.</summary>
    public const double EffectLoudness = 0.18;

    /// <summary>Highest peak an effect may reach while being brought to <see cref="EffectLoudness"/>.</summary>
    public const double EffectPeakLimit = 0.89;

    /// <summary>
    /// Loudness music is brought to: its loudest moments a little under an effect's. Music sounds for whole seconds where
    /// an effect is a short burst, so in play it sits several dB under the effects at full volume on both.
    /// </summary>
    public const double MusicLoudness = 0.15;

    /// <summary>Highest peak music may reach.</summary>
    public const double MusicPeak = 0.5;

    private const int SampleRate = AudioClip.DefaultSampleRate;
    private const double CutFadeSeconds = 0.01;

    /// <summary>
    /// Renders <paramref name="recipe"/> into a 44.1 kHz mono clip named after it. Effects end when
    /// their last voice does (or at <see cref="SoundRecipe.Length"/>); music is exactly its loop long,
    /// with note tails past the end carried round to the start so the loop has no seam.
    /// </summary>
    public static AudioClip Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(recipe.Tempo);
        bool music = recipe.Kind == SoundKind.Music;
        double beat = 60 / recipe.Tempo;

        int count;
        if (music)
        {
            double beats = recipe.Beats ?? LongestTrack(recipe);
            double seconds = beats > 0 ? beats * beat : End(recipe, beat);
            count = Math.Max(1, (int)Math.Round(seconds * SampleRate));
        }
        else
        {
            double seconds = recipe.Length ?? End(recipe, beat);
            count = Math.Max(1, (int)Math.Ceiling(seconds * SampleRate));
        }

        using var buffer = new MixBuffer(count);
        List<Unit> units = Plan(recipe, beat);
        if (music && units.Count > 1)
            RenderInParallel(recipe, units, buffer, beat);
        else
        {
            var pool = new ChunkPool();
            foreach (Unit unit in units)
            {
                var unitBuffer = new SampleBuffer(unit.Length, pool);
                RenderUnit(recipe, unit, beat, unitBuffer);
                unitBuffer.AddInto(buffer.Span, unit.Start, music);
                unitBuffer.Release();
            }
        }

        Span<float> mix = buffer.Span;

        if (!music && recipe.Length.HasValue)
            FadeOut(mix, (int)(CutFadeSeconds * SampleRate));

        // A recipe giving only a peak asks for plain peak normalising.
        if (recipe.Peak.HasValue && recipe.Rms is null)
            Loudness.NormalizePeak(mix, recipe.Peak.Value);
        else if (music)
            Loudness.Normalize(mix, SampleRate, recipe.Rms ?? MusicLoudness, recipe.Peak ?? MusicPeak);
        else
            Loudness.Normalize(mix, SampleRate, recipe.Rms ?? EffectLoudness, recipe.Peak ?? EffectPeakLimit);

        return AudioClip.FromPcm(recipe.Name, AudioClip.ToPcm(mix), SampleRate);
    }

    // A stretch of work that renders on its own: the free layers (Track = -1) or a run of one
    // track's notes, into a buffer covering samples Start .. Start + Length of the sound.
    private readonly record struct Unit(int Track, int From, int To, int Start, int Length);

    // Splits long pieces into units of roughly this many voice samples, so they spread over cores.
    private const long WorkPerUnit = 400_000;

    private static List<Unit> Plan(SoundRecipe recipe, double beat)
    {
        var units = new List<Unit>();
        if (recipe.Layers.Count > 0)
        {
            int first = int.MaxValue, end = 0;
            foreach (LayerRecipe layer in recipe.Layers)
            {
                int from = VoiceRenderer.FirstSample(layer, 0);
                first = Math.Min(first, from);
                end = Math.Max(end, from + VoiceRenderer.SampleCount(layer, layer.Duration ?? 0));
            }
            units.Add(new Unit(-1, 0, recipe.Layers.Count, first, end - first));
        }
        for (int t = 0; t < recipe.Tracks.Count; t++)
        {
            TrackRecipe track = recipe.Tracks[t];
            int from = 0, first = int.MaxValue, end = 0;
            long work = 0;
            for (int n = 0; n < track.Notes.Count; n++)
            {
                NoteEvent note = track.Notes[n];
                double held = note.Duration * beat * track.Gate;
                foreach (LayerRecipe layer in track.Instrument)
                {
                    int voiceStart = VoiceRenderer.FirstSample(layer, note.Start * beat);
                    int samples = VoiceRenderer.SampleCount(layer, layer.Duration ?? held);
                    first = Math.Min(first, voiceStart);
                    end = Math.Max(end, voiceStart + samples);
                    work += samples;
                }
                if (work >= WorkPerUnit || n == track.Notes.Count - 1)
                {
                    units.Add(new Unit(t, from, n + 1, first, Math.Max(0, end - first)));
                    from = n + 1;
                    first = int.MaxValue;
                    end = 0;
                    work = 0;
                }
            }
        }
        return units;
    }

    private static void RenderUnit(SoundRecipe recipe, Unit unit, double beat, SampleBuffer buffer)
    {
        if (unit.Track < 0)
        {
            for (int l = unit.From; l < unit.To; l++)
            {
                LayerRecipe layer = recipe.Layers[l];
                double frequency = layer.Frequency ?? Pitch.ToFrequency(60);
                VoiceRenderer.Render(layer, buffer, unit.Start, 0, layer.Duration ?? 0, frequency, layer.Volume, Seed(layer.Seed, l, 0));
            }
            return;
        }

        TrackRecipe track = recipe.Tracks[unit.Track];
        for (int n = unit.From; n < unit.To; n++)
        {
            NoteEvent note = track.Notes[n];
            double start = note.Start * beat;
            double held = note.Duration * beat * track.Gate;
            double frequency = Pitch.ToFrequency(note.Midi);
            for (int l = 0; l < track.Instrument.Count; l++)
            {
                LayerRecipe layer = track.Instrument[l];
                double gain = layer.Volume * track.Volume * note.Velocity;
                VoiceRenderer.Render(layer, buffer, unit.Start, start, layer.Duration ?? held, frequency, gain, Seed(layer.Seed, l, n + 1));
            }
        }
    }

    // Units render side by side but are summed strictly in plan order, so float rounding, and
    // with it every sample, is the same on every run. A worker takes the next unit only while
    // fewer units than cores are rendering or waiting to be summed, counted over every piece
    // rendering at once, so the memory this takes stays a few units' worth however many long
    // pieces render together; a unit's chunks are reused as soon as it is summed.
    private static readonly object UnitGate = new();
    private static readonly ChunkPool SharedChunks = new();
    private static int unitsInFlight, piecesRendering;

    private static void RenderInParallel(SoundRecipe recipe, List<Unit> units, MixBuffer mix, double beat)
    {
        int limit = Environment.ProcessorCount;
        int workers = Math.Min(limit, units.Count);
        ChunkPool pool = SharedChunks;
        var finished = new SampleBuffer?[units.Count];
        int claimed = 0, summed = 0;
        bool failed = false;
        lock (UnitGate)
            piecesRendering++;
        try
        {
            Parallel.For(0, workers, _ =>
            {
                while (true)
                {
                    int u;
                    lock (UnitGate)
                    {
                        while (!failed && claimed < units.Count && unitsInFlight >= limit)
                            Monitor.Wait(UnitGate);
                        if (failed || claimed == units.Count)
                            return;
                        u = claimed++;
                        unitsInFlight++;
                    }
                    var buffer = new SampleBuffer(units[u].Length, pool);
                    try
                    {
                        RenderUnit(recipe, units[u], beat, buffer);
                    }
                    catch
                    {
                        lock (UnitGate)
                            failed = true;
                        throw;
                    }
                    lock (UnitGate)
                    {
                        finished[u] = buffer;
                        while (summed < units.Count && finished[summed] is SampleBuffer ready)
                        {
                            ready.AddInto(mix.Span, units[summed].Start, wrap: true);
                            ready.Release();
                            finished[summed] = null;
                            summed++;
                            unitsInFlight--;
                        }
                        Monitor.PulseAll(UnitGate);
                    }
                }
            });
        }
        finally
        {
            // After a failure, units claimed but never summed give their places back.
            lock (UnitGate)
            {
                unitsInFlight -= claimed - summed;
                // The last piece to finish lets the spare chunks go.
                if (--piecesRendering == 0)
                    pool.Clear();
                Monitor.PulseAll(UnitGate);
            }
        }
    }

    // Adds a unit's buffer at its place; music carries what runs past the end round to the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Add(Span<float> mix, ReadOnlySpan<float> buffer, int start, bool wrap)
    {
        int at = start;
        int done = 0;
        while (done < buffer.Length)
        {
            if (at >= mix.Length)
            {
                if (!wrap)
                    return;
                at %= mix.Length;
            }
            int n = Math.Min(buffer.Length - done, mix.Length - at);
            Span<float> into = mix.Slice(at, n);
            ReadOnlySpan<float> from = buffer.Slice(done, n);
            for (int i = 0; i < n; i++)
                into[i] += from[i];
            done += n;
            at += n;
        }
    }

    private static uint Seed(int layerSeed, int layer, int note) =>
        (uint)layerSeed * 2654435761u ^ (uint)layer * 40503u ^ (uint)note * 2246822519u;

    private static double LongestTrack(SoundRecipe recipe)
    {
        double beats = 0;
        foreach (TrackRecipe track in recipe.Tracks)
            beats = Math.Max(beats, track.Beats);
        return beats;
    }

    // Seconds until the last voice has fully died away.
    private static double End(SoundRecipe recipe, double beat)
    {
        double end = 0;
        foreach (LayerRecipe layer in recipe.Layers)
            end = Math.Max(end, layer.Start + layer.Envelope.Length(layer.Duration ?? 0));
        foreach (TrackRecipe track in recipe.Tracks)
        {
            foreach (NoteEvent note in track.Notes)
            {
                double held = note.Duration * beat * track.Gate;
                foreach (LayerRecipe layer in track.Instrument)
                    end = Math.Max(end, note.Start * beat + layer.Start + layer.Envelope.Length(layer.Duration ?? held));
            }
        }
        return end;
    }

    private static void FadeOut(Span<float> mix, int samples)
    {
        int n = Math.Min(samples, mix.Length);
        for (int i = 0; i < n; i++)
            mix[mix.Length - 1 - i] *= (float)i / n;
    }
}
