namespace Engine.Media.Audio;

/// <summary>
/// Plays nothing but keeps time: each pump mixes exactly the frames that the elapsed real time covers (carrying
/// the fraction), so positions advance and clips end as they would on a device. Used headless and when no device opens.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private const int ChunkFrames = 1024;

    private readonly float[] _scratch = new float[ChunkFrames * 2];
    private double _pendingFrames;

    /// <summary>Frames mixed so far.</summary>
    public long FramesMixed { get; private set; }

    public void Pump(AudioMixer mixer, double deltaSeconds)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (deltaSeconds <= 0)
            return;
        _pendingFrames += deltaSeconds * mixer.SampleRate;
        var whole = (long)_pendingFrames;
        _pendingFrames -= whole;
        while (whole > 0)
        {
            var chunk = (int)Math.Min(whole, ChunkFrames);
            mixer.Mix(_scratch.AsSpan(0, chunk * 2));
            whole -= chunk;
            FramesMixed += chunk;
        }
    }

    public void Dispose()
    {
    }
}
