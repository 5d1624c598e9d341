namespace SoundGen.Synthesis;

/// <summary>
/// One layer of a sound: an oscillator sweeping exponentially from <see cref="From"/> to <see cref="To"/> Hz over
/// its <see cref="Length"/> (through <see cref="Via"/> at the middle when set), shaped by an envelope, optionally
/// wobbled (vibrato, tremolo) and filtered, starting <see cref="Start"/> seconds in.
/// </summary>
public sealed record Tone(Waveform Wave, float From, float To, float Length, Envelope Envelope)
{
    public float Start { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>A pitch the sweep passes through halfway (a rise and fall, or a dip); 0 for a straight sweep.</summary>
    public float Via { get; init; }

    /// <summary>Two-pole (12 dB per octave) low-pass cut-off in Hz; 0 leaves the sound unfiltered.</summary>
    public float LowPass { get; init; }

    /// <summary>One-pole high-pass cut-off in Hz; 0 for none.</summary>
    public float HighPass { get; init; }

    /// <summary>Centre of a resonant band-pass in Hz (a vowel-like formant on a buzzy wave); 0 for none.</summary>
    public float BandPass { get; init; }

    /// <summary>Sharpness of <see cref="BandPass"/>: about its centre over its width.</summary>
    public float Q { get; init; } = 2f;

    /// <summary>Pitch wobble depth in semitones, at <see cref="VibratoRate"/> Hz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5f;

    /// <summary>Loudness wobble depth in [0, 1], at <see cref="TremoloRate"/> Hz.</summary>
    public float Tremolo { get; init; }

    public float TremoloRate { get; init; } = 6f;

    public float End => Start + Length;

    /// <summary>Adds the layer into <paramref name="output"/> (wrapping past the end when <paramref name="wrap"/>).</summary>
    public void RenderInto(float[] output, int sampleRate, SeededNoise noise, bool wrap = false)
    {
        var frames = (int)(Length * sampleRate);
        var first = (int)(Start * sampleRate);
        var lowAlpha = LowPass > 0 ? 1f - MathF.Exp(-2f * MathF.PI * LowPass / sampleRate) : 1f;
        var highAlpha = HighPass > 0 ? 1f - MathF.Exp(-2f * MathF.PI * HighPass / sampleRate) : 0f;
        var band = new BandPassFilter(BandPass, Q, sampleRate);
        double phase = 0;
        var low = 0f;
        var lower = 0f;
        var highBase = 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / sampleRate;
            var frequency = FrequencyAt(t);
            if (Vibrato > 0)
                frequency *= MathF.Pow(2f, Vibrato / 12f * MathF.Sin(2f * MathF.PI * VibratoRate * t));
            var value = Oscillate(Wave, phase, noise);
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
            low += lowAlpha * (value - low);
            lower += lowAlpha * (low - lower);
            value = lower;
            if (HighPass > 0)
            {
                highBase += highAlpha * (value - highBase);
                value -= highBase;
            }
            if (BandPass > 0)
                value = band.Next(value);
            var level = Envelope.At(t, Length) * Gain;
            if (Tremolo > 0)
                level *= 1f - (Tremolo * 0.5f * (1f - MathF.Cos(2f * MathF.PI * TremoloRate * t)));
            var at = first + i;
            if (wrap)
                at %= output.Length;
            else if (at >= output.Length)
                break;
            output[at] += value * level;
        }
    }

    private float FrequencyAt(float t)
    {
        if (Via > 0)
        {
            var half = Length / 2;
            return t < half
                ? From * MathF.Pow(Via / From, t / half)
                : Via * MathF.Pow(To / Via, (t - half) / half);
        }
        return From == To ? From : From * MathF.Pow(To / From, t / Length);
    }

    private static float Oscillate(Waveform wave, double phase, SeededNoise noise) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(2 * Math.PI * phase)),
        Waveform.Triangle => (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase)),
        Waveform.Square => phase < 0.5 ? 0.6f : -0.6f,
        Waveform.Saw => (float)((2 * phase) - 1) * 0.7f,
        _ => noise.Next(),
    };

    /// <summary>A state-variable band-pass; passes everything when its centre is 0.</summary>
    private struct BandPassFilter(float centre, float q, int sampleRate)
    {
        private readonly float _f = centre > 0 ? 2f * MathF.Sin(MathF.PI * MathF.Min(centre, sampleRate / 6f) / sampleRate) : 0f;
        private readonly float _damp = 1f / MathF.Max(q, 0.5f);
        private float _low;
        private float _band;

        public float Next(float input)
        {
            _low += _f * _band;
            var high = input - _low - (_damp * _band);
            _band += _f * high;
            return _band;
        }
    }
}
