namespace Engine.Media.Audio;

/// <summary>Where the mixer's frames go. Pumped once per frame on the main thread.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Pulls as many frames from the mixer as the output needs after <paramref name="deltaSeconds"/> of real time.</summary>
    void Pump(AudioMixer mixer, double deltaSeconds);
}
