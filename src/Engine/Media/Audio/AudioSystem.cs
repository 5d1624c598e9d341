using Engine.Core;

namespace Engine.Media.Audio;

/// <summary>
/// The engine's audio: one mixer and the output it plays into, pumped once per frame (in the render phase, after
/// the frame's changes) with unscaled time, so sound goes on while the game's time scale is 0.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    public AudioSystem(IAudioOutput? output = null, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        Mixer = new AudioMixer(sampleRate);
        Output = output ?? new NullAudioOutput();
    }

    public AudioMixer Mixer { get; }

    public IAudioOutput Output { get; }

    /// <summary>The global listener volume, in [0, 1].</summary>
    public float ListenerVolume
    {
        get => Mixer.ListenerVolume;
        set => Mixer.ListenerVolume = value;
    }

    /// <summary>Hands the output the frames that <paramref name="realDeltaSeconds"/> of unscaled time need.</summary>
    public void Update(double realDeltaSeconds) => Output.Pump(Mixer, realDeltaSeconds);

    public void RunFrame(Runtime runtime) => Update(runtime.Time.UnscaledDeltaTime);

    public void Dispose() => Output.Dispose();
}
