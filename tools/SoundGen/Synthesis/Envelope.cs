namespace SoundGen.Synthesis;

/// <summary>
/// Attack, decay, sustain level and release, in seconds: the level rises linearly to 1, falls to
/// <see cref="Sustain"/>, holds, and falls to 0 over the last <see cref="Release"/> seconds of the sound.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static Envelope Pluck => new(0.002f, 0.08f, 0.3f, 0.1f);

    public static Envelope Pad => new(0.3f, 0.2f, 0.8f, 0.4f);

    /// <summary>Full level from start to end.</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);

    /// <summary>The level at time <paramref name="t"/> of a sound lasting <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0 || t >= length)
            return 0f;
        var level = t < Attack ? t / Attack
            : t < Attack + Decay ? 1f - ((1f - Sustain) * (t - Attack) / Decay)
            : Sustain;
        var untilEnd = length - t;
        return untilEnd < Release ? level * untilEnd / Release : level;
    }
}
