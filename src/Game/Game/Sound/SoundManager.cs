using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Media.Audio;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The game's sound manager. Effects play on a pool of <see cref="Audio"/>s: a clip asked for again within
/// <see cref="SharedWindow"/> seconds of its start shares the playing one (a burst of coins is one sound with a
/// higher use count). Music and ambience each play on a pair of sources with cross-fade or fade-out-then-in.
/// The state is static and lives as long as the engine; the component only hosts the audio sources on the
/// persistent object "SoundManager", made on first use, and runs the effects' real-time timers each frame.
/// </summary>
public sealed class SoundManager : Component
{
    public const string ObjectName = "SoundManager";

    /// <summary>Seconds after a clip's start during which asking for it again shares the playing sound.</summary>
    public const float SharedWindow = 0.2f;

    public const float DefaultMusicVolume = 0.5f;
    public const float DefaultSoundsVolume = 1f;

    internal const string MissingClipMessage = "Sound Manager: Audio clip is null, cannot play music";

    private static readonly Queue<Audio> _audios = new();
    private static readonly List<Audio> _soundsAudio = [];
    private static readonly Dictionary<string, UsedSound> _usedSounds = new(StringComparer.Ordinal);
    private static readonly List<Audio> _scratch = [];
    private static SoundManager? _instance;
    private static MusicChannel? _music;
    private static MusicChannel? _ambient;

    /// <summary>The component on the object "SoundManager", made (and kept across scene loads) on first use.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (!_instance.IsAlive())
                Create();
            return _instance!;
        }
    }

    /// <summary>The volume music and ambience fade to.</summary>
    public static float GlobalMusicVolume { get; set; } = DefaultMusicVolume;

    /// <summary>The volume of sound effects.</summary>
    public static float GlobalSoundsVolume { get; set; } = DefaultSoundsVolume;

    /// <summary>The idle sounds, reused before a new source is made.</summary>
    public static IReadOnlyCollection<Audio> Audios => _audios;

    /// <summary>The sounds in use, oldest first.</summary>
    public static IReadOnlyList<Audio> SoundsAudio => _soundsAudio;

    /// <summary>The music pair; empty before the first music request.</summary>
    public static IReadOnlyList<AudioSource> MusicAudioSources => _music?.Sources ?? [];

    /// <summary>The ambience pair; empty before the first ambience request.</summary>
    public static IReadOnlyList<AudioSource> AmbientAudioSources => _ambient?.Sources ?? [];

    /// <summary>
    /// Plays an effect and returns its sound; none (logged) without a clip. Within <see cref="SharedWindow"/> of
    /// the same clip's start, the playing sound gains a user instead and is returned (the completion is then not
    /// registered). Unless looped, the sound stops itself at the clip's end and then runs the completion.
    /// </summary>
    public static Audio? PlaySound(AudioClip? clip, bool loop = false, Action? completion = null)
    {
        if (clip is null)
        {
            Log.Error(MissingClipMessage);
            return null;
        }
        var now = Instance.Runtime.Time.UnscaledTime;
        ExpireUsedSounds(now);
        if (_usedSounds.TryGetValue(clip.Name, out var used))
        {
            used.Audio.UsedCount++;
            return used.Audio;
        }
        var audio = TakeAudio();
        audio.SetClip(clip, loop);
        audio.UsedCount++;
        audio.Play(completion);
        _usedSounds[clip.Name] = new UsedSound(audio, now + SharedWindow);
        audio.InUse = true;
        _soundsAudio.Add(audio);
        return audio;
    }

    /// <summary>One of <paramref name="clips"/> at random, not looped; nothing (logged) when there is none to choose.</summary>
    public static Audio? PlayRandomSound(params AudioClip?[]? clips)
    {
        if (clips is not { Length: > 0 })
        {
            Log.Error("SoundManager: no clips to choose a random sound from");
            return null;
        }
        return PlaySound(clips[Instance.Runtime.Random.Range(0, clips.Length)]);
    }

    /// <summary>Plays a music track; the clip already playing on the current source is refused with a warning.</summary>
    public static void PlayMusic(AudioClip? clip, bool loop = true, float fadeIn = 1, float currentMusicFadeOut = 1,
        BlendType blendType = BlendType.Crossfade, Action? completion = null)
    {
        var music = Channel(MusicType.Regular);
        if (clip is not null && music.IsPlaying(clip))
        {
            Log.Warning("SoundManager: Audio clip " + clip.Name + " is already playing.");
            return;
        }
        music.Play(clip, loop, fadeIn, currentMusicFadeOut, blendType, completion);
    }

    /// <summary>Plays an ambience track on the ambience pair, at the music volume.</summary>
    public static void PlayAmbient(AudioClip? clip, bool loop = true, float fadeIn = 1, float currentMusicFadeOut = 1,
        BlendType blendType = BlendType.Crossfade, Action? completion = null) =>
        Channel(MusicType.Ambient).Play(clip, loop, fadeIn, currentMusicFadeOut, blendType, completion);

    /// <summary>One of <paramref name="clips"/> at random as music; nothing (logged) when there is none to choose.</summary>
    public static void PlayRandomMusic(bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, params AudioClip?[]? clips)
    {
        if (clips is not { Length: > 0 })
        {
            Log.Error("SoundManager: no clips to choose random music from");
            return;
        }
        PlayMusic(clips[Instance.Runtime.Random.Range(0, clips.Length)], loop, fadeIn, currentMusicFadeOut, blendType);
    }

    /// <summary>Starts a track on the current source of its pair at once, fading it in over <paramref name="fadeIn"/> seconds.</summary>
    public static void PlayMusicInstantly(MusicType type, AudioClip? clip, bool loop = true, float fadeIn = 1, Action? completion = null) =>
        Channel(type).PlayInstantly(clip, loop, fadeIn, completion);

    /// <summary>Sets the effects' volume: sounds in use fade to it, idle ones take it at once.</summary>
    public static void SetSoundVolume(float volume, float fade = 1)
    {
        GlobalSoundsVolume = volume;
        foreach (var audio in _soundsAudio)
        {
            if (fade > 0)
                audio.Source.VolumeTo(volume, fade);
            else
                audio.Source.Volume = volume;
        }
        foreach (var audio in _audios)
            audio.Source.Volume = volume;
    }

    /// <summary>
    /// Sets the music and ambience volume: every source of both pairs fades to it, then the running fade-ins (or,
    /// in fade mode, fade-outs) jump to their end, so a track waiting for them starts at the new volume.
    /// </summary>
    public static void SetMusicVolume(float volume, float fade = 1)
    {
        GlobalMusicVolume = volume;
        _music?.FadeTo(volume, fade);
        _ambient?.FadeTo(volume, fade);
        _ambient?.CompleteMainTween();
        _music?.CompleteMainTween();
    }

    /// <summary>Stops every effect for good, whatever its use count; the list of sounds in use is empty afterwards.</summary>
    public static void StopAllSounds()
    {
        _scratch.Clear();
        _scratch.AddRange(_soundsAudio);
        foreach (var audio in _scratch)
        {
            if (audio.InUse)
                audio.Release();
        }
        _scratch.Clear();
    }

    /// <summary>Stops the music (not the ambience); nothing before the first music request.</summary>
    public static void StopMusic() => _music?.Stop();

    /// <summary>Stops the ambience; nothing before the first ambience request.</summary>
    public static void StopAmbient() => _ambient?.Stop();

    public static void PauseAll()
    {
        _music?.Pause();
        _ambient?.Pause();
        foreach (var audio in _soundsAudio)
            audio.Pause();
    }

    public static void ResumeAll()
    {
        _music?.Resume();
        _ambient?.Resume();
        foreach (var audio in _soundsAudio)
            audio.Resume();
    }

    /// <summary>Takes a sound out of use and back into the pool; <see cref="Audio"/> calls it when it stops for good.</summary>
    public static void ReleaseAudio(Audio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        audio.Source.Stop();
        if (audio.Source.Clip is { } clip && _usedSounds.TryGetValue(clip.Name, out var used) && ReferenceEquals(used.Audio, audio))
            _usedSounds.Remove(clip.Name);
        if (audio.InUse)
        {
            _soundsAudio.Remove(audio);
            audio.InUse = false;
        }
        if (!audio.InPool)
        {
            _audios.Enqueue(audio);
            audio.InPool = true;
        }
    }

    /// <summary>Forgets this engine's sounds and volumes: the state starts over for the next engine.</summary>
    internal static void ResetStatics()
    {
        _instance = null;
        ForgetSources();
        GlobalMusicVolume = DefaultMusicVolume;
        GlobalSoundsVolume = DefaultSoundsVolume;
    }

    protected override void OnUpdate()
    {
        var now = Runtime.Time.UnscaledTime;
        ExpireUsedSounds(now);
        if (_soundsAudio.Count == 0)
            return;
        // A timer's stop or completion may start or stop other sounds: walk a copy.
        _scratch.Clear();
        _scratch.AddRange(_soundsAudio);
        foreach (var audio in _scratch)
        {
            if (audio.InUse)
                audio.CheckTimer(now);
        }
        _scratch.Clear();
    }

    private static void Create()
    {
        // Sources of an earlier, destroyed manager object are gone with it.
        ForgetSources();
        var obj = new SceneObject(ObjectName);
        obj.KeepAcrossLoads();
        _instance = obj.AddComponent<SoundManager>();
    }

    private static void ForgetSources()
    {
        _audios.Clear();
        _soundsAudio.Clear();
        _usedSounds.Clear();
        _music = null;
        _ambient = null;
    }

    private static Audio TakeAudio()
    {
        if (_audios.TryDequeue(out var audio))
        {
            audio.InPool = false;
            return audio;
        }
        return new Audio(Instance.AddComponent<AudioSource>());
    }

    private static MusicChannel Channel(MusicType type)
    {
        if (type == MusicType.Regular)
            return _music ??= NewChannel();
        return _ambient ??= NewChannel();
    }

    private static MusicChannel NewChannel()
    {
        var manager = Instance;
        return new MusicChannel(manager.AddComponent<AudioSource>(), manager.AddComponent<AudioSource>());
    }

    /// <summary>Ends the shared windows that are over at <paramref name="now"/>.</summary>
    private static void ExpireUsedSounds(double now)
    {
        foreach (var (name, used) in _usedSounds)
        {
            if (used.Until <= now)
                _usedSounds.Remove(name);
        }
    }

    /// <summary>A clip started within the shared window: its sound and when the window ends (real time).</summary>
    private readonly record struct UsedSound(Audio Audio, double Until);
}
