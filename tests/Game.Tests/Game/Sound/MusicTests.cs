/*
 * Checks how music and ambience tracks start, blend, pause and stop, and how the stored switches
 * for music, sound and vibration take effect. Music and ambience each use a pair of sources: the
 * first track takes index 0 and the next one index 1, which is why the tests read fixed indexes.
 * Full volume for both is 0.5, and expected fade values come from the ease function named by the
 * tweening library. SoundManager is static, so each test relies on the engine started by its own
 * SoundFixture to begin with no tracks.
 */
using Corvani;
using Engine.Core.Logging;
using Engine.Media.Audio;
using Engine.Motion.Tweens;
using Engine.Services.Haptics;

namespace Game.Tests.Game.Sound;

public sealed class MusicTests : IDisposable
{
    private readonly SoundFixture _sound = new();
    /// <summary>
    /// At 30 s both clips outlast every test, so a source that isn't playing was stopped or paused
    /// and didn't simply run out.
    /// </summary>
    private readonly AudioClip _old = SoundFixture.Clip("old", 30f);
    private readonly AudioClip _new = SoundFixture.Clip("new", 30f);

    public void Dispose() => _sound.Dispose();

    /// <summary>The tweening library's default ease, which the fades use.</summary>
    private static float Eased(float t) => EaseFunctions.Evaluate(TweenRunner.StandardEase, Math.Clamp(t, 0f, 1f));

    public static TheoryData<BlendType, float, float, float, float, bool> Blends()
    {
        var data = new TheoryData<BlendType, float, float, float, float, bool>();
        // The times are the start, middle and end of a one-second fade, and 2 s, when a fade that
        // waited for another has ended as well.
        foreach (var t in new[] { 0f, 0.5f, 1f, 2f })
        {
            // Cross-fade: the old track fades out over 1 s while the new one fades in over 1 s.
            data.Add(BlendType.Crossfade, 1, t, 0.5f * (1 - Eased(t)), 0.5f * Eased(t), true);
            // Fade: the new track waits for the old one to fade out, then fades in.
            data.Add(BlendType.Fade, 1, t, 0.5f * (1 - Eased(t)), 0.5f * Eased(t - 1), t >= 1);
            // No fade-out: the old track stops at once, in either mode.
            data.Add(BlendType.Crossfade, 0, t, 0, 0.5f * Eased(t), true);
            data.Add(BlendType.Fade, 0, t, 0, 0.5f * Eased(t), true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Blends))]
    public void A_new_track_replaces_the_old_one_by_its_blend(BlendType blend, float fadeOut, float seconds, float oldVolume, float newVolume, bool newPlays)
    {
        // Without a fade-in the old track is at 0.5 at once, the level from which the expected
        // fade-out begins.
        SoundManager.PlayMusic(_old, fadeIn: 0);
        _sound.Host.Step();

        SoundManager.PlayMusic(_new, currentMusicFadeOut: fadeOut, blendType: blend);
        _sound.RunSeconds(seconds);

        var (oldSource, newSource) = (SoundManager.MusicAudioSources[0], SoundManager.MusicAudioSources[1]);
        Assert.Same(_old, oldSource.Clip);
        // While a Fade blend waits, the second source has no clip at all; it gets one only when
        // the old track has gone.
        Assert.Same(newPlays ? _new : null, newSource.Clip);
        Assert.Equal(oldVolume, oldSource.Volume, 0.01f);
        // A track that has faded out must be stopped, not left running silently.
        Assert.Equal(oldVolume > 0, oldSource.IsPlaying);
        Assert.Equal(newVolume, newSource.Volume, 0.01f);
        Assert.Equal(newPlays, newSource.IsPlaying);
    }

    [Fact]
    public void The_track_already_playing_is_refused_with_a_warning_and_left_alone()
    {
        SoundManager.PlayMusic(_old);
        _sound.RunSeconds(2f);

        SoundManager.PlayMusic(_old);
        _sound.RunSeconds(1f);

        Assert.Contains("SoundManager: Audio clip old is already playing.", _sound.Host.Log.Messages(LogKind.Warning));
        Assert.True(SoundManager.MusicAudioSources[0].IsPlaying);
        // The default fade-in ended before the second request, so exactly 0.5 shows that the
        // refused call started no new fade.
        Assert.Equal(0.5f, SoundManager.MusicAudioSources[0].Volume);
        Assert.False(SoundManager.MusicAudioSources[1].IsPlaying);
    }

    [Fact]
    public void Music_off_fades_music_and_ambience_to_silence_stores_it_and_later_tracks_stay_silent()
    {
        SoundManager.PlayMusic(_old, fadeIn: 0);
        SoundManager.PlayAmbient(_new, fadeIn: 0);

        Settings.SetMusic(false);
        _sound.RunSeconds(0.5f);
        Assert.Equal(0.5f * (1 - Eased(0.5f)), SoundManager.MusicAudioSources[0].Volume, 0.01f);
        _sound.RunSeconds(0.5f);

        // The fallback of 1 differs from the expected 0, so a key that was never written would
        // fail here.
        Assert.Equal(0, _sound.Host.Runtime.Preferences.GetInt("Music", 1));
        Assert.False(Settings.Music);
        Assert.Equal(0, SoundManager.MusicAudioSources[0].Volume);
        Assert.Equal(0, SoundManager.AmbientAudioSources[0].Volume);
        SoundManager.PlayMusic(_new);
        _sound.RunSeconds(2f);
        // Music off works through the volume alone: a new track still takes its source and runs,
        // at 0.
        Assert.True(SoundManager.MusicAudioSources[1].IsPlaying);
        Assert.Equal(0, SoundManager.MusicAudioSources[1].Volume);
    }

    [Fact]
    public void Ambience_plays_on_its_own_pair_at_the_music_volume_and_restarts_a_track_already_playing()
    {
        SoundManager.PlayMusic(_old, fadeIn: 0);
        SoundManager.PlayAmbient(_new, fadeIn: 0);

        // Asking for the same ambience again moves it from source 0 to source 1 within a second,
        // where music would refuse the repeat with a warning.
        SoundManager.PlayAmbient(_new);
        _sound.RunSeconds(1f);

        Assert.True(SoundManager.MusicAudioSources[0].IsPlaying);
        Assert.Equal(0.5f, SoundManager.MusicAudioSources[0].Volume);
        Assert.Equal((false, true), (SoundManager.AmbientAudioSources[0].IsPlaying, SoundManager.AmbientAudioSources[1].IsPlaying));
        Assert.Same(_new, SoundManager.AmbientAudioSources[1].Clip);
        Assert.Equal(0.5f, SoundManager.AmbientAudioSources[1].Volume, 0.01f);
        Assert.Empty(_sound.Host.Log.Messages(LogKind.Warning));
    }

    [Fact]
    public void Stopping_the_music_in_the_middle_of_a_fade_leaves_nothing_playing()
    {
        SoundManager.PlayMusic(_old, fadeIn: 0);
        _sound.Host.Step();
        SoundManager.PlayMusic(_new, blendType: BlendType.Fade);
        _sound.RunSeconds(0.5f);

        // A Fade blend holds the new track back until the old one is silent, so stopping must also
        // cancel a start that is still to come; the 3 s that follow would let it show.
        SoundManager.StopMusic();
        _sound.RunSeconds(3f);

        Assert.All(SoundManager.MusicAudioSources, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void Pausing_in_a_cross_fade_holds_both_tracks_and_resuming_finishes_it()
    {
        SoundManager.PlayMusic(_old, fadeIn: 0);
        _sound.Host.Step();
        SoundManager.PlayMusic(_new);
        _sound.RunSeconds(0.5f);

        SoundManager.PauseAll();
        _sound.RunSeconds(0.2f);
        Assert.All(SoundManager.MusicAudioSources, s => Assert.False(s.IsPlaying));
        SoundManager.ResumeAll();
        // No frame runs between ResumeAll and this check, so both sources must play at once.
        Assert.All(SoundManager.MusicAudioSources, s => Assert.True(s.IsPlaying));
        _sound.RunSeconds(1.5f);

        Assert.False(SoundManager.MusicAudioSources[0].IsPlaying);
        Assert.Equal(0.5f, SoundManager.MusicAudioSources[1].Volume, 0.01f);
    }

    [Fact]
    public void Stopping_or_pausing_before_any_music_touches_no_music()
    {
        SoundManager.StopMusic();
        SoundManager.PauseAll();
        SoundManager.ResumeAll();

        // The source lists stay empty until a track is asked for; these calls must neither fail on
        // that nor create sources.
        Assert.Empty(SoundManager.MusicAudioSources);
        Assert.Empty(SoundManager.AmbientAudioSources);
    }

    /// <summary>
    /// Of the stored numbers here only 1 means on. A missing key also counts as on, while 2 counts
    /// as off just like 0.
    /// </summary>
    public static TheoryData<int?, bool, float> StoredSwitches => new()
    {
        { null, true, 1f },
        { 1, true, 1f },
        { 0, false, 0f },
        { 2, false, 0f },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void The_switches_start_from_the_stored_values_and_default_to_on(int? stored, bool on, float level)
    {
        var preferences = _sound.Host.Runtime.Preferences;
        if (stored is { } value)
        {
            foreach (var key in new[] { "Music", "Sound", "Vibration" })
                preferences.SetInt(key, value);
        }

        Settings.Init();

        Assert.Equal((on, on, on), (Settings.Music, Settings.Sound, Settings.Vibration));
        Assert.Equal(0.5f * level, SoundManager.GlobalMusicVolume);
        Assert.Equal(level, SoundManager.GlobalSoundsVolume);
        // After Init the preference holds a plain 0 or 1: a stored 2 reads back as 0 and a missing
        // key as 1. The fallback of -1 would expose a key that wasn't written.
        Assert.Equal(on ? 1 : 0, preferences.GetInt("Vibration", -1));
    }

    [Fact]
    public void Haptics_play_only_while_vibration_is_on()
    {
        var haptics = (HapticsStandIn)HapticsStandIn.Of(_sound.Host.Runtime);

        GameHaptics.Success();
        Settings.Vibration = false;
        GameHaptics.LightImpact();
        GameHaptics.Failure();
        Settings.Vibration = true;
        GameHaptics.Failure();

        // Requests made while vibration is off are dropped, not queued; a queue would show four
        // entries here.
        Assert.Equal([HapticPattern.Success, HapticPattern.Failure], haptics.History);
    }
}
