namespace SoundGen.Synthesis;

/// <summary>How a music track sounds: its oscillator, envelope, level and filter; or a drum kit.</summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Gain = 1f, float LowPass = 0f)
{
    /// <summary>Plays the pattern tokens "k" (kick), "s" (snare) and "h" (hat) instead of notes.</summary>
    public bool IsDrumKit { get; init; }

    public static Instrument Drums => new(Waveform.Noise, Envelope.Pluck, 0.8f) { IsDrumKit = true };

    /// <summary>The layers of one hit of a note (or drum) lasting <paramref name="seconds"/>, starting at <paramref name="start"/>.</summary>
    public IEnumerable<Tone> Hit(string token, float start, float seconds)
    {
        if (!IsDrumKit)
        {
            var frequency = Pitch.Frequency(token);
            yield return new Tone(Wave, frequency, frequency, seconds, Envelope) { Start = start, Gain = Gain, LowPass = LowPass };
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
                yield return new Tone(Waveform.Noise, 1, 1, 0.05f, new Envelope(0.001f, 0.01f, 0.3f, 0.03f)) { Start = start, Gain = Gain * 0.25f };
                break;
            default:
                throw new FormatException($"Unknown drum '{token}': use k, s or h.");
        }
    }
}
