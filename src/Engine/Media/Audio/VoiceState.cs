namespace Engine.Media.Audio;

/// <summary>Where an <see cref="AudioVoice"/> stands.</summary>
public enum VoiceState
{
    Stopped = 0,
    Playing = 1,
    Paused = 2,
}
