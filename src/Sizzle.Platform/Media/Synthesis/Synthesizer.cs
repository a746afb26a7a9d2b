namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Renders sound recipes into clips. Pure and thread-safe: the same recipe always gives the same samples.</summary>
public static class Synthesizer
{
    /// <summary>Loudness (<see cref="Loudness.Measure"/>) every effect is brought to.</summary>
    public const double EffectLoudness = 0.2;

    /// <summary>Highest peak an effect may reach while being brought to <see cref="EffectLoudness"/>.</summary>
    public const double EffectPeakLimit = 0.89;

    /// <summary>Peak of music, well below effects so they stay on top of it.</summary>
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

        float[] mix = new float[count];
        int parts = recipe.Tracks.Count + (recipe.Layers.Count > 0 ? 1 : 0);
        if (music && parts > 1)
        {
            // Tracks are independent, so long pieces render them side by side and sum.
            var buffers = new float[parts][];
            Parallel.For(0, parts, p =>
            {
                float[] own = new float[count];
                RenderPart(recipe, p, own, music, beat);
                buffers[p] = own;
            });
            foreach (float[] own in buffers)
            {
                for (int i = 0; i < count; i++)
                    mix[i] += own[i];
            }
        }
        else
        {
            for (int p = 0; p < parts; p++)
                RenderPart(recipe, p, mix, music, beat);
        }

        if (!music && recipe.Length.HasValue)
            FadeOut(mix, (int)(CutFadeSeconds * SampleRate));

        if (music && recipe.Rms is null)
            Loudness.NormalizePeak(mix, recipe.Peak ?? MusicPeak);
        else if (music)
            Loudness.Normalize(mix, SampleRate, recipe.Rms!.Value, recipe.Peak ?? MusicPeak);
        else if (recipe.Peak.HasValue && recipe.Rms is null)
            Loudness.NormalizePeak(mix, recipe.Peak.Value);
        else
            Loudness.Normalize(mix, SampleRate, recipe.Rms ?? EffectLoudness, recipe.Peak ?? EffectPeakLimit);

        return new AudioClip(recipe.Name, mix, SampleRate);
    }

    // Part p < Tracks.Count is that track; the last part is the free layers.
    private static void RenderPart(SoundRecipe recipe, int part, float[] mix, bool wrap, double beat)
    {
        if (part >= recipe.Tracks.Count)
        {
            for (int l = 0; l < recipe.Layers.Count; l++)
            {
                LayerRecipe layer = recipe.Layers[l];
                double frequency = layer.Frequency ?? Pitch.ToFrequency(60);
                VoiceRenderer.Render(layer, mix, wrap, 0, layer.Duration ?? 0, frequency, layer.Volume, Seed(layer.Seed, l, 0));
            }
            return;
        }

        TrackRecipe track = recipe.Tracks[part];
        for (int n = 0; n < track.Notes.Count; n++)
        {
            NoteEvent note = track.Notes[n];
            double start = note.Start * beat;
            double held = note.Duration * beat * track.Gate;
            double frequency = Pitch.ToFrequency(note.Midi);
            for (int l = 0; l < track.Instrument.Count; l++)
            {
                LayerRecipe layer = track.Instrument[l];
                double gain = layer.Volume * track.Volume * note.Velocity;
                VoiceRenderer.Render(layer, mix, wrap, start, layer.Duration ?? held, frequency, gain, Seed(layer.Seed, l, n + 1));
            }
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

    private static void FadeOut(float[] mix, int samples)
    {
        int n = Math.Min(samples, mix.Length);
        for (int i = 0; i < n; i++)
            mix[mix.Length - 1 - i] *= (float)i / n;
    }
}
