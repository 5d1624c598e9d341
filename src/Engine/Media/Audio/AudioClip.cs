/*
 * Holds decoded audio for voices to play and the mixer to read by index. The constructor checks
 * the layout once, so later readers can rely on whole frames and a positive sample rate.
 */
namespace Engine.Media.Audio;

/// <summary>Decoded sound: interleaved float samples in [-1, 1], one or two channels, at its own sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips have one or two channels.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // Frames comes from an integer division, so without this check a stereo array of 5 samples
        // would silently lose its last one.
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        // Kept without copying: later writes to the caller's array change the clip.
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>
    /// The array itself, which the mixer indexes directly; treat it as read-only.
    /// </summary>
    internal float[] Data => _samples;

    public override string ToString() => Name;
}
