namespace SoundGen.Synthesis;

/// <summary>
/// How a music track sounds: its oscillator, envelope, level, filter, vibrato and extra sine partials (a bell,
/// a flute, a marimba are a sine with a few overtones); or a drum kit.
/// </summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Gain = 1f, float LowPass = 0f)
{
    /// <summary>Plays the pattern tokens "k" (kick), "s" (snare), "h" (hat) and "t" (tom) instead of notes.</summary>
    public bool IsDrumKit { get; init; }

    /// <summary>Pitch wobble in semitones (at 5 Hz), for singing leads.</summary>
    public float Vibrato { get; init; }

    /// <summary>Sine overtones at a ratio of the note's frequency, with their level; each decays at <see cref="PartialDecay"/>.</summary>
    public Partial[] Partials { get; init; } = [];

    /// <summary>How much faster than the note the overtones die away (1: with the note).</summary>
    public float PartialDecay { get; init; } = 1f;

    public static Instrument Drums => new(Waveform.Noise, Envelope.Pluck, 0.8f) { IsDrumKit = true };

    /// <summary>The layers of one hit of a note (or drum) lasting <paramref name="seconds"/>, starting at <paramref name="start"/>.</summary>
    public IEnumerable<Tone> Hit(string token, float start, float seconds)
    {
        if (!IsDrumKit)
        {
            var frequency = Pitch.Frequency(token);
            yield return new Tone(Wave, frequency, frequency, seconds, Envelope) { Start = start, Gain = Gain, LowPass = LowPass, Vibrato = Vibrato };
            var overtoneLength = Math.Max(seconds / PartialDecay, Envelope.Attack + 0.01f);
            var overtone = Envelope with { Decay = Envelope.Decay / PartialDecay, Release = Math.Min(Envelope.Release, overtoneLength / 2) };
            foreach (var partial in Partials)
                yield return new Tone(Waveform.Sine, frequency * partial.Ratio, frequency * partial.Ratio, overtoneLength, overtone) { Start = start, Gain = Gain * partial.Gain };
            yield break;
        }
        switch (token)
        {
            case "k":
                yield return new Tone(Waveform.Sine, 140, 45, 0.22f, new Envelope(0.002f, 0.05f, 0.5f, 0.15f)) { Start = start, Gain = Gain };
                break;
            case "s":
                yield return new Tone(Waveform.Noise, 1, 1, 0.16f, new Envelope(0.001f, 0.04f, 0.3f, 0.1f)) { Start = start, Gain = Gain * 0.5f, LowPass = 5000 };
                yield return new Tone(Waveform.Triangle, 220, 160, 0.1f, Envelope.Pluck) { Start = start, Gain = Gain * 0.4f };
                break;
            case "h":
                yield return new Tone(Waveform.Noise, 1, 1, 0.05f, new Envelope(0.001f, 0.01f, 0.3f, 0.03f)) { Start = start, Gain = Gain * 0.25f, HighPass = 5000 };
                break;
            case "t":
                yield return new Tone(Waveform.Sine, 200, 120, 0.25f, new Envelope(0.002f, 0.08f, 0.4f, 0.15f)) { Start = start, Gain = Gain * 0.8f };
                break;
            default:
                throw new FormatException($"Unknown drum '{token}': use k, s, h or t.");
        }
    }
}
