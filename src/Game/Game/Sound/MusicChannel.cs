using Engine.Core.Logging;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The pair of sources of one <see cref="MusicType"/>: tracks alternate between them, so the old one can fade
/// out while the new one fades in. The first track plays on source 0 (the current index starts at 1 and flips
/// before use). Volumes fade on game time towards <see cref="SoundManager.GlobalMusicVolume"/>.
/// </summary>
internal sealed class MusicChannel
{
    private readonly AudioSource[] _sources;

    public MusicChannel(AudioSource first, AudioSource second)
    {
        first.Volume = 0;
        second.Volume = 0;
        _sources = [first, second];
    }

    public IReadOnlyList<AudioSource> Sources => _sources;

    public int Current { get; private set; } = 1;

    public int Previous { get; private set; }

    /// <summary>The fade-in of the current track, or in fade mode the fade-out of the previous one.</summary>
    public Tween? MainTween { get; private set; }

    /// <summary>The fade-out of the previous track in cross-fade mode.</summary>
    public Tween? CrossFadeOutTween { get; private set; }

    public AudioSource CurrentSource => _sources[Current];

    public AudioSource PreviousSource => _sources[Previous];

    public void Play(AudioClip? clip, bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, Action? completion)
    {
        if (clip is null)
        {
            Log.Error(SoundManager.MissingClipMessage);
            return;
        }
        Previous = Current;
        Current = 1 - Previous;
        var previous = PreviousSource;
        MainTween?.Kill();
        CrossFadeOutTween?.Kill();
        if (currentMusicFadeOut > 0 && previous.IsPlaying)
        {
            var fadeOut = previous.VolumeTo(0, currentMusicFadeOut).WhenCompleted(() =>
            {
                previous.Stop();
                if (blendType == BlendType.Fade)
                    PlayInstantly(clip, loop, fadeIn, completion);
            });
            if (blendType == BlendType.Fade)
                MainTween = fadeOut;
            else
                CrossFadeOutTween = fadeOut;
        }
        else
        {
            previous.Volume = 0;
            previous.Stop();
            if (blendType == BlendType.Fade)
                PlayInstantly(clip, loop, fadeIn, completion);
        }
        if (blendType == BlendType.Crossfade)
            PlayInstantly(clip, loop, fadeIn, completion);
    }

    public void PlayInstantly(AudioClip? clip, bool loop, float fadeIn, Action? completion)
    {
        if (clip is null)
        {
            Log.Error(SoundManager.MissingClipMessage);
            return;
        }
        var source = CurrentSource;
        source.Stop();
        source.Loop = loop;
        source.Clip = clip;
        source.Play();
        if (fadeIn > 0)
        {
            MainTween = source.VolumeTo(SoundManager.GlobalMusicVolume, fadeIn).WhenCompleted(completion);
        }
        else
        {
            source.Volume = SoundManager.GlobalMusicVolume;
        }
    }

    public bool IsPlaying(AudioClip clip) => ReferenceEquals(CurrentSource.Clip, clip) && CurrentSource.IsPlaying;

    /// <summary>Both sources to <paramref name="volume"/> over <paramref name="seconds"/>.</summary>
    public void FadeTo(float volume, float seconds)
    {
        foreach (var source in _sources)
        {
            if (seconds > 0)
                source.VolumeTo(volume, seconds);
            else
                source.Volume = volume;
        }
    }

    /// <summary>Jumps the running main fade to its end and runs what waits for it.</summary>
    public void CompleteMainTween() => MainTween?.Kill(complete: true);

    /// <summary>
    /// Stops the music: both sources stop at volume 0 and the pending fades are dropped, so neither a fading-out
    /// track nor a track waiting for it in fade mode is heard afterwards.
    /// </summary>
    public void Stop()
    {
        MainTween?.Kill();
        CrossFadeOutTween?.Kill();
        foreach (var source in _sources)
        {
            source.Stop();
            source.Volume = 0;
        }
    }

    public void Pause()
    {
        CurrentSource.Pause();
        if (PreviousSource.IsPlaying)
        {
            MainTween?.Pause();
            PreviousSource.Pause();
        }
    }

    public void Resume()
    {
        CurrentSource.UnPause();
        if (!MathX.Approximately(PreviousSource.Time, 0))
        {
            MainTween?.Play();
            PreviousSource.UnPause();
        }
    }
}
