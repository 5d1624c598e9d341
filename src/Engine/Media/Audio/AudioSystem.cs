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

    /// <summary>
    /// The engine's audio, made with the engine (silent until a host gives it an output, pumped in every frame's
    /// render phase); its mixer is
    /// paused while a foreground activity holds the game.
    /// </summary>
    public static AudioSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.TryGet<AudioSystem>() ?? Install(runtime);
    }

    // Apart from Of, so that the lookup on every call does not pay for the closure.
    private static AudioSystem Install(Runtime runtime)
    {
        var audio = new AudioSystem();
        runtime.ForegroundHoldChanged += held => audio.Mixer.Paused = held;
        runtime.Services.Set(audio);
        runtime.AddSystem(FramePhase.Render, audio, FrameOrder.Audio);
        return audio;
    }

    public IAudioOutput Output { get; private set; }

    /// <summary>The global listener volume, in [0, 1].</summary>
    public float ListenerVolume
    {
        get => Mixer.ListenerVolume;
        set => Mixer.ListenerVolume = value;
    }

    /// <summary>Plays into <paramref name="output"/> from now on; the previous output is disposed.</summary>
    public void SetOutput(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (ReferenceEquals(output, Output))
            return;
        var previous = Output;
        Output = output;
        previous.Dispose();
    }

    /// <summary>Hands the output the frames that <paramref name="realDeltaSeconds"/> of unscaled time need.</summary>
    public void Update(double realDeltaSeconds) => Output.Pump(Mixer, realDeltaSeconds);

    public void RunFrame(Runtime runtime) => Update(runtime.Time.UnscaledDeltaTime);

    public void Dispose() => Output.Dispose();
}
