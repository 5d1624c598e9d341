using Engine.Media.Audio;

namespace Corvani;

/// <summary>
/// One pooled sound-effect source of the <see cref="SoundManager"/>, with the number of callers that share it and
/// a timer that stops it when its clip has played out. The timer runs in real time, so it goes on while the
/// game's time scale is 0; the manager's frame step checks it.
/// </summary>
public sealed class Audio
{
    private double _endsAt = double.PositiveInfinity;
    private Action? _completion;

    public Audio(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Source = source;
        Paused = false;
        source.Stop();
        source.Volume = SoundManager.GlobalSoundsVolume;
    }

    /// <summary>The wrapped source, on the "SoundManager" object.</summary>
    public AudioSource Source { get; }

    /// <summary>How many callers currently use this sound.</summary>
    public int UsedCount { get; internal set; }

    public bool Paused { get; set; }

    public bool Playing => Source.IsPlaying;

    /// <summary>True while an end-of-clip timer runs.</summary>
    public bool HasTimer => !double.IsPositiveInfinity(_endsAt);

    /// <summary>In the manager's list of sounds in use.</summary>
    internal bool InUse { get; set; }

    /// <summary>In the manager's pool of idle sounds.</summary>
    internal bool InPool { get; set; }

    private double Now => Source.Runtime.Time.UnscaledTime;

    public void SetClip(AudioClip clip, bool loop)
    {
        Source.Loop = loop;
        Source.Clip = clip;
        UsedCount = 0;
    }

    /// <summary>Starts the clip; unless it loops, it stops itself at its end and then runs <paramref name="completion"/>.</summary>
    public void Play(Action? completion = null)
    {
        Source.Play();
        KillTimer();
        if (!Source.Loop && Source.Clip is { } clip)
            StartTimer(clip.Length, completion);
    }

    public void Pause()
    {
        Source.Pause();
        Paused = true;
        KillTimer();
    }

    /// <summary>Goes on from where it was paused; the completion given to <see cref="Play"/> is not run any more.</summary>
    public void Resume()
    {
        Source.UnPause();
        Paused = false;
        KillTimer();
        if (!Source.Loop && Source.Clip is { } clip)
            StartTimer(clip.Length - Source.Time, null);
    }

    /// <summary>
    /// One caller lets go. The sound stops for good and goes back to the pool when no caller is left, or at once
    /// with <paramref name="force"/> while callers remain; a count already at 0 only drops further.
    /// </summary>
    public void Stop(bool force = false)
    {
        UsedCount--;
        if (UsedCount == 0 || (UsedCount >= 1 && force))
            Release();
    }

    /// <summary>Stops for good whatever the count, and goes back to the manager's pool.</summary>
    internal void Release()
    {
        UsedCount = 0;
        KillTimer();
        Source.Stop();
        Source.Time = 0;
        SoundManager.ReleaseAudio(this);
    }

    /// <summary>Runs the end-of-clip timer when it is due at <paramref name="now"/> (real time, seconds).</summary>
    internal void CheckTimer(double now)
    {
        if (now < _endsAt)
            return;
        var completion = _completion;
        KillTimer();
        Stop();
        completion?.Invoke();
    }

    private void StartTimer(float seconds, Action? completion)
    {
        _endsAt = Now + seconds;
        _completion = completion;
    }

    private void KillTimer()
    {
        _endsAt = double.PositiveInfinity;
        _completion = null;
    }
}
