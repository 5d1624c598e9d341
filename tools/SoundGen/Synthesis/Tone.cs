namespace SoundGen.Synthesis;

/// <summary>
/// One layer of a sound: an oscillator sweeping exponentially from <see cref="From"/> to <see cref="To"/> Hz over
/// its <see cref="Length"/>, shaped by an envelope, optionally low-passed, starting <see cref="Start"/> seconds in.
/// </summary>
public sealed record Tone(Waveform Wave, float From, float To, float Length, Envelope Envelope)
{
    public float Start { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>One-pole low-pass cut-off in Hz; 0 leaves the sound unfiltered.</summary>
    public float LowPass { get; init; }

    /// <summary>Adds the layer into <paramref name="output"/> (wrapping past the end when <paramref name="wrap"/>).</summary>
    public void RenderInto(float[] output, int sampleRate, SeededNoise noise, bool wrap = false)
    {
        var frames = (int)(Length * sampleRate);
        var first = (int)(Start * sampleRate);
        var alpha = LowPass > 0 ? 1f - MathF.Exp(-2f * MathF.PI * LowPass / sampleRate) : 1f;
        var ratio = To / From;
        double phase = 0;
        var filtered = 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / sampleRate;
            var frequency = From * MathF.Pow(ratio, t / Length);
            var value = Oscillate(Wave, phase, noise);
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
            filtered += alpha * (value - filtered);
            var at = first + i;
            if (wrap)
                at %= output.Length;
            else if (at >= output.Length)
                break;
            output[at] += filtered * Envelope.At(t, Length) * Gain;
        }
    }

    public float End => Start + Length;

    private static float Oscillate(Waveform wave, double phase, SeededNoise noise) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(2 * Math.PI * phase)),
        Waveform.Triangle => (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase)),
        Waveform.Square => phase < 0.5 ? 0.6f : -0.6f,
        Waveform.Saw => (float)((2 * phase) - 1) * 0.7f,
        _ => noise.Next(),
    };
}
