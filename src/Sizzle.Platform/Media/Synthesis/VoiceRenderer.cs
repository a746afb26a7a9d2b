/*
 * Turns one layer of a sound into samples and adds them to a buffer that may already hold other
 * voices. The synthesizer sizes its buffers with FirstSample and SampleCount, and Render places
 * the voice with the same two methods, so both round alike. Render works block by block: it
 * settles pitch, filter cutoff and level, has Fill write the raw wave, filters that, then adds it
 * under a level ramp. Oscillator phase, noise and filter state live in Render's locals, so they
 * carry on from block to block but start afresh with each voice.
 */
using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Adds one layer, played once, into a mix buffer.</summary>
internal static class VoiceRenderer
{
    private const double SampleRate = AudioClip.DefaultSampleRate;
    private const double Dt = 1.0 / SampleRate;

    // Envelope, pitch, tremolo and filter sweeps move at control rate (every 16 samples, 0.36 ms);
    // the envelope is interpolated in between, which keeps it smooth and saves most of the cost.
    private const int Block = 16;

    /// <summary>First sample of the layer when its note starts at <paramref name="startSeconds"/>.</summary>
    public static int FirstSample(LayerRecipe layer, double startSeconds) => (int)Math.Round((startSeconds + layer.Start) * SampleRate);

    /// <summary>Number of samples the layer sounds for a note held <paramref name="gate"/> seconds.</summary>
    public static int SampleCount(LayerRecipe layer, double gate) => (int)Math.Ceiling(layer.Envelope.Length(gate) * SampleRate);

    /// <summary>
    /// Mixes <paramref name="layer"/> into <paramref name="target"/>, whose first element is sample
    /// <paramref name="targetStart"/> of the sound. Samples beyond the target are dropped.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(LayerRecipe layer, SampleBuffer target, int targetStart, double startSeconds, double gate, double noteFrequency, double gain, uint seed)
    {
        // A negative gain counts as silence too; it does not invert the wave.
        if (gain <= 0)
            return;
        Envelope envelope = layer.Envelope;
        int count = SampleCount(layer, gate);
        // Position of the voice within the target. The caller must pass a target that starts no
        // later than the voice, which holds when its start is the minimum of FirstSample over the
        // voices it covers.
        int index = FirstSample(layer, startSeconds) - targetStart;
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(targetStart), "The target starts after the voice.");
        // Cuts the voice at the target's end; a voice that starts past the end is left with a
        // count of zero or less and adds nothing.
        count = Math.Min(count, target.Length - index);
        if (count <= 0)
            return;

        Waveform wave = layer.Wave;
        bool pitched = wave is Waveform.Sine or Waveform.Square or Waveform.Saw or Waveform.Triangle;
        // A layer's own frequency replaces both the note's pitch and Ratio, but Detune still
        // applies. Detune is in cents: 1200 doubles the frequency, so 440 Hz becomes 880 Hz.
        double f0 = (layer.Frequency ?? noteFrequency * layer.Ratio) * Math.Pow(2, layer.Detune / 1200);
        double duty = layer.Duty;
        double phase = Oscillator.StartPhase(wave);

        bool glide = layer.Glide.HasValue;
        Glide g = layer.Glide.GetValueOrDefault();
        // Ratios are kept as logarithms so that scaling the log by progress and taking Math.Exp
        // moves by equal musical intervals; vibrato and the low-pass sweep below do the same.
        double glideLog = glide ? Math.Log(g.Ratio) : 0;

        bool vibrato = layer.Vibrato.HasValue;
        Vibrato v = layer.Vibrato.GetValueOrDefault();
        // Semitones as a natural log: a Depth of 12 gives ln 2, so the pitch swings between half
        // and double.
        double vibratoLog = v.Depth / 12 * Math.Log(2);

        bool tremolo = layer.Tremolo.HasValue;
        Tremolo tr = layer.Tremolo.GetValueOrDefault();

        int poles = layer.Poles;
        bool highPass = layer.Highpass.HasValue;
        double highA = highPass ? FilterChain.Coefficient(layer.Highpass!.Value, SampleRate) : 0;
        bool lowPass = layer.Lowpass.HasValue;
        double lowFrom = layer.Lowpass.GetValueOrDefault();
        double lowA = lowPass ? FilterChain.Coefficient(lowFrom, SampleRate) : 0;
        bool sweep = lowPass && layer.LowpassEnd.HasValue;
        double sweepLog = sweep ? Math.Log(layer.LowpassEnd!.Value / lowFrom) : 0;

        var noise = new NoiseGenerator(seed);
        var filters = new FilterChain();
        double popsPerSample = layer.Density / SampleRate;
        Span<double> buffer = stackalloc double[Block];
        // Each block's end level becomes the next block's start level, so the ramps join without a
        // step that could click.
        double levelAtStart = Level(envelope, tremolo, tr, 0, gate) * gain;
        for (int blockStart = 0; blockStart < count; blockStart += Block)
        {
            // The last block may be shorter; the level ramp and the pitch midpoint both use n, so
            // they still fit it.
            int n = Math.Min(Block, count - blockStart);
            double t = blockStart * Dt;
            double levelAtEnd = Level(envelope, tremolo, tr, (blockStart + n) * Dt, gate) * gain;
            double levelStep = (levelAtEnd - levelAtStart) / n;
            double level = levelAtStart;
            levelAtStart = levelAtEnd;

            Span<double> source = buffer[..n];
            double step = 0;
            if (pitched)
            {
                // Pitch holds still for a whole block, so it is taken at the block's middle, 8
                // samples in for a full one.
                double tc = t + 0.5 * n * Dt;
                double f = f0;
                if (glide)
                {
                    // A glide time of zero goes straight to the final ratio, since tc is above
                    // zero, and so never divides by zero.
                    double x = tc < g.Time ? tc / g.Time : 1;
                    // Halfway through a glide with Ratio 2, the linear curve gives 1.5 times f0
                    // and the other about 1.414 times.
                    f = g.Curve == GlideCurve.Linear ? f0 * (1 + (g.Ratio - 1) * x) : f0 * Math.Exp(glideLog * x);
                }
                if (vibrato)
                {
                    double ramp = v.Delay > 0 && tc < v.Delay ? tc / v.Delay : 1;
                    f *= Math.Exp(vibratoLog * ramp * Math.Sin(2 * Math.PI * v.Rate * tc));
                }
                // Cycles per sample, capped at half a cycle, the highest pitch the sample rate can
                // carry. Advance also relies on this cap.
                step = Math.Min(f * Dt, 0.5);
            }
            if (sweep)
            {
                // The sweep spans the held time and then stays at its end cutoff; with a gate of
                // zero it is there from the first block.
                double x = gate > 0 && t < gate ? t / gate : 1;
                double hz = lowFrom * Math.Exp(sweepLog * x);
                lowA = FilterChain.Coefficient(hz, SampleRate);
            }

            // Noise and phase go by reference so that the next block continues where this one
            // stopped.
            Fill(source, wave, ref noise, ref phase, step, duty, popsPerSample);
            if (highPass)
            {
                for (int k = 0; k < n; k++)
                    source[k] = filters.HighPass(source[k], highA, poles);
            }
            if (lowPass)
            {
                for (int k = 0; k < n; k++)
                    source[k] = filters.LowPass(source[k], lowA, poles);
            }

            // Run may return fewer samples than asked for, so k and level advance together in the
            // inner loop and the outer one asks again for the rest.
            for (int k = 0; k < n;)
            {
                Span<float> into = target.Run(index + k, n - k);
                for (int j = 0; j < into.Length; j++, k++)
                {
                    into[j] += (float)(source[k] * level);
                    level += levelStep;
                }
            }
            index += n;
        }
    }

    // One block of the raw source; kept apart so each wave runs its own tight loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(Span<double> source, Waveform wave, ref NoiseGenerator noise, ref double phase, double step, double duty, double popsPerSample)
    {
        // The noise cases leave phase and step unused; the default case is the triangle.
        switch (wave)
        {
            case Waveform.WhiteNoise:
                for (int k = 0; k < source.Length; k++)
                    source[k] = noise.White();
                return;
            case Waveform.PinkNoise:
                for (int k = 0; k < source.Length; k++)
                    source[k] = noise.Pink();
                return;
            case Waveform.Crackle:
                for (int k = 0; k < source.Length; k++)
                    source[k] = noise.Crackle(popsPerSample, SampleRate);
                return;
            case Waveform.Sine:
                for (int k = 0; k < source.Length; k++)
                {
                    source[k] = Oscillator.Sine(phase);
                    phase = Advance(phase, step);
                }
                return;
            case Waveform.Square:
                for (int k = 0; k < source.Length; k++)
                {
                    source[k] = Oscillator.Square(phase, step, duty);
                    phase = Advance(phase, step);
                }
                return;
            case Waveform.Saw:
                for (int k = 0; k < source.Length; k++)
                {
                    source[k] = Oscillator.Saw(phase, step);
                    phase = Advance(phase, step);
                }
                return;
            default:
                for (int k = 0; k < source.Length; k++)
                {
                    source[k] = Oscillator.Triangle(phase);
                    phase = Advance(phase, step);
                }
                return;
        }
    }

    /// <summary>
    /// Keeps the phase below 1. One subtraction is enough because step is at most 0.5: 0.9 plus 0.3
    /// wraps to 0.2.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Advance(double phase, double step)
    {
        phase += step;
        return phase >= 1 ? phase - 1 : phase;
    }

    /// <summary>
    /// Envelope level at t seconds into the voice, scaled by a tremolo factor between 1 - Depth and
    /// 1. With Depth 0.4 the factor starts at 0.8 and swings between 0.6 and 1; t counts from the
    /// voice's own start, so the wobble restarts with each note.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Level(Envelope envelope, bool tremolo, Tremolo tr, double t, double gate)
    {
        double level = envelope.Level(t, gate);
        if (tremolo)
            level *= 1 - tr.Depth * (0.5 + 0.5 * Math.Sin(2 * Math.PI * tr.Rate * t));
        return level;
    }
}
