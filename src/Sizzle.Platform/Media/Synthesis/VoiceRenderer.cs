namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Adds one layer, played once, into a mix buffer.</summary>
internal static class VoiceRenderer
{
    private const double SampleRate = AudioClip.DefaultSampleRate;
    private const double Dt = 1.0 / SampleRate;
    private const int SweepStep = 32;

    /// <summary>
    /// Mixes <paramref name="layer"/> into <paramref name="mix"/>, starting <paramref name="startSeconds"/>
    /// (plus the layer's own start) into it. With <paramref name="wrap"/> samples past the end continue at
    /// the start, which keeps a loop seamless; otherwise they are dropped.
    /// </summary>
    public static void Render(LayerRecipe layer, float[] mix, bool wrap, double startSeconds, double gate, double noteFrequency, double gain, uint seed)
    {
        if (mix.Length == 0 || gain <= 0)
            return;
        Envelope envelope = layer.Envelope;
        int count = (int)Math.Ceiling(envelope.Length(gate) * SampleRate);
        int first = (int)Math.Round((startSeconds + layer.Start) * SampleRate);
        if (!wrap && first >= mix.Length)
            return;

        Waveform wave = layer.Wave;
        double f0 = (layer.Frequency ?? noteFrequency * layer.Ratio) * Math.Pow(2, layer.Detune / 1200);
        double duty = layer.Duty;
        double phase = Oscillator.StartPhase(wave);

        bool glide = layer.Glide.HasValue;
        Glide g = layer.Glide.GetValueOrDefault();
        double glideLog = glide ? Math.Log(g.Ratio) : 0;

        bool vibrato = layer.Vibrato.HasValue;
        Vibrato v = layer.Vibrato.GetValueOrDefault();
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
        int length = mix.Length;
        int index = first % length;
        if (index < 0)
            index += length;

        for (int i = 0; i < count; i++)
        {
            double t = i * Dt;
            double s;
            switch (wave)
            {
                case Waveform.WhiteNoise: s = noise.White(); break;
                case Waveform.PinkNoise: s = noise.Pink(); break;
                case Waveform.Crackle: s = noise.Crackle(popsPerSample, SampleRate); break;
                default:
                {
                    double f = f0;
                    if (glide)
                    {
                        double x = t < g.Time ? t / g.Time : 1;
                        f = g.Curve == GlideCurve.Linear ? f0 * (1 + (g.Ratio - 1) * x) : f0 * Math.Exp(glideLog * x);
                    }
                    if (vibrato)
                    {
                        double ramp = v.Delay > 0 && t < v.Delay ? t / v.Delay : 1;
                        f *= Math.Exp(vibratoLog * ramp * Math.Sin(2 * Math.PI * v.Rate * t));
                    }
                    double step = f * Dt;
                    if (step > 0.5)
                        step = 0.5;
                    s = Oscillator.Sample(wave, phase, step, duty);
                    phase += step;
                    if (phase >= 1)
                        phase -= 1;
                    break;
                }
            }

            if (highPass)
                s = filters.HighPass(s, highA, poles);
            if (lowPass)
            {
                if (sweep && i % SweepStep == 0)
                {
                    double x = gate > 0 && t < gate ? t / gate : 1;
                    double hz = Math.Min(lowFrom * Math.Exp(sweepLog * x), SampleRate * 0.49);
                    lowA = FilterChain.Coefficient(hz, SampleRate);
                }
                s = filters.LowPass(s, lowA, poles);
            }

            double level = envelope.Level(t, gate);
            if (tremolo)
                level *= 1 - tr.Depth * (0.5 + 0.5 * Math.Sin(2 * Math.PI * tr.Rate * t));

            mix[index] += (float)(s * level * gain);
            index++;
            if (index >= length)
            {
                if (!wrap)
                    return;
                index = 0;
            }
        }
    }
}
