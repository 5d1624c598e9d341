namespace Engine.Media.Audio;

/// <summary>
/// One playing position on a clip, mixed by its <see cref="AudioMixer"/>. States: Stopped → (Play) Playing ⇄
/// (Pause / UnPause) Paused; Stop from any state rewinds to the start. A clip that runs out without looping stops
/// at its last sample and raises <see cref="Ended"/>. A negative pitch plays backwards; looped, it wraps from the
/// first sample to the last.
/// </summary>
public sealed class AudioVoice
{
    public const float MinPitch = -3f;
    public const float MaxPitch = 3f;

    private AudioClip? _clip;

    internal AudioVoice(AudioMixer mixer)
    {
        Mixer = mixer;
    }

    /// <summary>Raised by the mixer, on the thread that mixes, when a clip that does not loop has played out.</summary>
    public event Action<AudioVoice>? Ended;

    public AudioMixer Mixer { get; }

    /// <summary>The clip to play. Changing it stops the voice and rewinds.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            State = VoiceState.Stopped;
            Position = 0;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Gain in [0, 1].</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Playback speed in [-3, 3]: 1 is normal, 2 an octave up, -1 normal speed backwards, 0 holds.</summary>
    public float Pitch
    {
        get;
        set => field = Math.Clamp(value, MinPitch, MaxPitch);
    } = 1f;

    public VoiceState State { get; private set; }

    public bool IsPlaying => State == VoiceState.Playing;

    /// <summary>The playing position in seconds, in [0, clip length]; 0 without a clip.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(Position / _clip.SampleRate);
        set => TimeSamples = _clip is null ? 0 : (int)Math.Round(value * (double)_clip.SampleRate);
    }

    /// <summary>The playing position in sample frames of the clip.</summary>
    public int TimeSamples
    {
        get => (int)Position;
        set => Position = _clip is null ? 0 : Math.Clamp(value, 0, _clip.Frames);
    }

    /// <summary>The exact position in clip frames (fractional while resampling).</summary>
    internal double Position { get; set; }

    /// <summary>
    /// Starts playing. A playing or paused voice restarts from the beginning (the end, for a negative pitch);
    /// a stopped one starts where <see cref="Time"/> points, or at the end when that is the start and the pitch
    /// is negative.
    /// </summary>
    public void Play()
    {
        if (_clip is null)
            return;
        if (State != VoiceState.Stopped)
            Position = 0;
        if (Pitch < 0 && Position <= 0)
            Position = _clip.Frames - 1;
        State = VoiceState.Playing;
    }

    public void Pause()
    {
        if (State == VoiceState.Playing)
            State = VoiceState.Paused;
    }

    public void UnPause()
    {
        if (State == VoiceState.Paused)
            State = VoiceState.Playing;
    }

    public void Stop()
    {
        State = VoiceState.Stopped;
        Position = 0;
    }

    /// <summary>Takes the voice out of its mixer; it stops and is not mixed any more.</summary>
    public void Release()
    {
        Stop();
        Mixer.Remove(this);
    }

    internal void Finish()
    {
        State = VoiceState.Stopped;
        Position = 0;
        Ended?.Invoke(this);
    }
}
