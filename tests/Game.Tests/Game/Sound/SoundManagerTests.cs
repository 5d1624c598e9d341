/*
 * Checks the pool of sound effects behind SoundManager: SoundsAudio holds those in use and Audios
 * the idle ones that can be taken again. A repeat of the same clip within a short window returns
 * the same object with a higher use count. Stop, or the end of the clip, takes one use away, and
 * when none is left the sound moves from the first list to the second. The tests step the host to
 * just before and just after a limit to pin down its time.
 */
using Corvani;
using Engine.Core.Logging;

namespace Game.Tests.Game.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly SoundFixture _sound = new();

    public void Dispose() => _sound.Dispose();

    [Fact]
    public void The_same_clip_asked_for_within_the_window_shares_one_sound_until_its_last_user_stops()
    {
        var clip = SoundFixture.Clip("coin", 2f);

        var first = SoundManager.PlaySound(clip)!;
        // 0.1 s lies inside the sharing window; the next test waits 0.3 s to be outside it.
        _sound.RunSeconds(0.1f);
        var second = SoundManager.PlaySound(clip);

        Assert.Same(first, second);
        Assert.Equal(2, first.UsedCount);
        first.Stop();
        Assert.True(first.Playing);
        Assert.Contains(first, SoundManager.SoundsAudio);
        first.Stop();
        Assert.False(first.Playing);
        Assert.Empty(SoundManager.SoundsAudio);
        Assert.Contains(first, SoundManager.Audios);
    }

    [Fact]
    public void The_same_clip_after_the_window_starts_a_second_sound_and_a_released_one_is_reused()
    {
        var clip = SoundFixture.Clip("coin", 2f);

        var first = SoundManager.PlaySound(clip)!;
        _sound.RunSeconds(0.3f);
        var second = SoundManager.PlaySound(clip)!;

        Assert.NotSame(first, second);
        Assert.Equal([first, second], SoundManager.SoundsAudio);
        first.Stop();
        _sound.RunSeconds(0.3f);
        // Reuse goes by object, not by clip: the idle sound that played coin now plays pop.
        Assert.Same(first, SoundManager.PlaySound(SoundFixture.Clip("pop", 1f)));
    }

    [Fact]
    public void A_sound_stops_at_its_clip_end_then_runs_its_completion_while_a_looped_one_plays_on()
    {
        var completions = 0;
        var once = SoundManager.PlaySound(SoundFixture.Clip("pop", 0.5f), completion: () =>
        {
            completions++;
            // Checked inside the callback, because the sound must have left the in-use list before
            // its completion runs.
            Assert.DoesNotContain(SoundManager.SoundsAudio, a => a.Source.Clip?.Name == "pop");
        })!;
        var looped = SoundManager.PlaySound(SoundFixture.Clip("loop", 0.5f), loop: true)!;
        // A loop has no end to wait for, hence no timer. After 2.55 s it has gone round more than
        // five times and still counts as in use.
        Assert.False(looped.HasTimer);

        _sound.RunSeconds(0.45f);
        Assert.Equal(0, completions);
        _sound.RunSeconds(0.1f);

        Assert.Equal(1, completions);
        Assert.Contains(once, SoundManager.Audios);
        _sound.RunSeconds(2f);
        Assert.True(looped.Playing);
        Assert.Equal([looped], SoundManager.SoundsAudio);
    }

    [Fact]
    public void The_clip_end_takes_one_use_from_a_shared_sound_which_then_stays_in_use()
    {
        var clip = SoundFixture.Clip("coin", 0.5f);
        var audio = SoundManager.PlaySound(clip)!;
        SoundManager.PlaySound(clip);

        _sound.RunSeconds(1f);

        // The end of the clip counts as a single Stop, so 2 uses become 1 and the object stays out
        // of the idle list until that use is given back.
        Assert.Equal(1, audio.UsedCount);
        Assert.Contains(audio, SoundManager.SoundsAudio);
        Assert.DoesNotContain(audio, SoundManager.Audios);
    }

    [Fact]
    public void A_sound_paused_at_two_seconds_of_five_ends_three_seconds_after_resuming_without_its_completion()
    {
        var completed = false;
        var audio = SoundManager.PlaySound(SoundFixture.Clip("song", 5f), completion: () => completed = true)!;
        _sound.RunSeconds(2f);

        SoundManager.PauseAll();
        Assert.True(audio.Paused);
        _sound.RunSeconds(10f);
        Assert.Contains(audio, SoundManager.SoundsAudio);
        SoundManager.ResumeAll();
        Assert.False(audio.Paused);
        // The ten paused seconds don't count: 2 + 2.95 = 4.95 s is just short of the 5 s clip, and
        // the next 0.1 s passes its end.
        _sound.RunSeconds(2.95f);
        Assert.True(audio.Playing);
        _sound.RunSeconds(0.1f);

        Assert.Empty(SoundManager.SoundsAudio);
        // A sound that was paused is still released at its end, but its completion doesn't run, so
        // callers can't rely on that callback after PauseAll.
        Assert.False(completed);
    }

    [Fact]
    public void Timers_and_the_sharing_window_run_in_real_time_while_the_game_time_is_stopped()
    {
        // With a time scale of 0, anything measured in game time would stand still: the window
        // would never close and the 1 s clip, past its end at 1.05 s, would never be released.
        _sound.Host.Runtime.Time.TimeScale = 0;
        var clip = SoundFixture.Clip("coin", 1f);
        var first = SoundManager.PlaySound(clip)!;

        _sound.RunSeconds(0.3f);
        Assert.NotSame(first, SoundManager.PlaySound(clip));
        _sound.RunSeconds(0.75f);

        Assert.Contains(first, SoundManager.Audios);
    }

    [Fact]
    public void Stopping_all_sounds_releases_each_one_whatever_its_count()
    {
        var shared = SoundFixture.Clip("coin", 3f);
        SoundManager.PlaySound(shared);
        SoundManager.PlaySound(shared);
        var reset = SoundManager.PlaySound(SoundFixture.Clip("pop", 3f))!;
        // SetClip puts the count back to 0, so the two sounds have counts of 2 and 0. Taking one
        // use from each would leave the shared one playing.
        reset.SetClip(reset.Source.Clip!, loop: false);
        Assert.Equal(0, reset.UsedCount);

        SoundManager.StopAllSounds();

        Assert.Empty(SoundManager.SoundsAudio);
        // Three requests made only two objects, as the first two shared one.
        Assert.Equal(2, SoundManager.Audios.Count);
        Assert.All(SoundManager.Audios, a => Assert.False(a.Playing));
    }

    [Fact]
    public void A_missing_clip_or_an_empty_choice_plays_nothing_and_says_so()
    {
        Assert.Null(SoundManager.PlaySound(null));
        Assert.Null(SoundManager.PlayRandomSound());
        Assert.Null(SoundManager.PlayRandomSound(null));
        SoundManager.PlayRandomMusic(true, 1, 1, BlendType.Crossfade);

        Assert.Empty(SoundManager.SoundsAudio);
        // This also holds when no music source exists, since Assert.All passes on an empty list.
        Assert.All(SoundManager.MusicAudioSources, s => Assert.False(s.IsPlaying));
        // Four calls give four errors in call order; a null argument is reported just like an
        // empty choice.
        Assert.Equal(
            ["Sound Manager: Audio clip is null, cannot play music", "SoundManager: no clips to choose a random sound from",
             "SoundManager: no clips to choose a random sound from", "SoundManager: no clips to choose random music from"],
            _sound.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void The_sound_volume_fades_on_sounds_in_use_and_applies_at_once_to_idle_ones()
    {
        var idle = SoundManager.PlaySound(SoundFixture.Clip("pop", 3f))!;
        var playing = SoundManager.PlaySound(SoundFixture.Clip("coin", 3f))!;
        idle.Stop();

        SoundManager.SetSoundVolume(0, fade: 1);

        // Read before any frame has run, so the idle sound must have taken the new volume without
        // a fade.
        Assert.Equal(0, idle.Source.Volume);
        _sound.RunSeconds(0.5f);
        Assert.InRange(playing.Source.Volume, 0.01f, 0.99f);
        _sound.RunSeconds(0.6f);
        Assert.Equal(0, playing.Source.Volume);
        // A sound started after the change takes the new volume from the outset.
        Assert.Equal(0, SoundManager.PlaySound(SoundFixture.Clip("tap", 1f))!.Source.Volume);
    }
}
