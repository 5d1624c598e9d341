using Engine.Core.Objects;

namespace Engine.Media.Audio;

/// <summary>
/// A component that plays a clip through the engine's <see cref="AudioSystem"/> (one mixer voice, made on first
/// use). Disabling the component or deactivating its object stops it; destroying it frees the voice. A source
/// never starts on its own: it plays when <see cref="Play"/> is called.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice? _voice;

    public AudioClip? Clip
    {
        get => _voice?.Clip;
        set => Voice.Clip = value;
    }

    public bool Loop
    {
        get => _voice?.Loop ?? false;
        set => Voice.Loop = value;
    }

    /// <summary>Gain in [0, 1].</summary>
    public float Volume
    {
        get => _voice?.Volume ?? 1f;
        set => Voice.Volume = value;
    }

    /// <summary>Playback speed in [-3, 3]; -1 plays backwards (a looped clip wraps from its start to its end).</summary>
    public float Pitch
    {
        get => _voice?.Pitch ?? 1f;
        set => Voice.Pitch = value;
    }

    /// <summary>The playing position in seconds.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0f;
        set => Voice.Time = value;
    }

    public int TimeSamples
    {
        get => _voice?.TimeSamples ?? 0;
        set => Voice.TimeSamples = value;
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    private AudioVoice Voice => _voice ??= AudioSystem.Of(Runtime).Mixer.CreateVoice();

    /// <summary>Plays from the start (or from <see cref="Time"/> when stopped); refused with a warning while disabled.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning("AudioSource: cannot play a disabled audio source", this);
            return;
        }
        Voice.Play();
    }

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.UnPause();

    public void Stop() => _voice?.Stop();

    protected override void OnDisable() => _voice?.Stop();

    protected override void OnDestroy()
    {
        _voice?.Release();
        _voice = null;
    }
}
