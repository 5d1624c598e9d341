/*
 * Checks the mixer by comparing exact output samples. Each test starts voices on one shared
 * AudioMixer, pulls a chosen number of frames with Clips.Mix, and compares the interleaved stereo
 * buffer, or its left side, with values worked out by hand. Ramp clips hold a different value in
 * each frame, so an output sample tells which source frame was read, which makes looping, seeking,
 * reversing and ending visible. Position carries over between mix calls, so the order and size of
 * the calls within a test matter.
 */
using Engine.Media.Audio;

namespace Engine.Tests.Media.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Absorbs float rounding, yet stays far below the 0.01 step between ramp frames, so a sample
    /// read from a neighbouring frame still fails.
    /// </summary>
    private const float Eps = 1e-5f;

    private readonly AudioMixer _mixer = new();

    /// <summary>
    /// The listener volume applies before clipping: in the fifth row 0.6 + 0.7 = 1.3, and 1.3 * 0.5
    /// = 0.65. Clipping first would give 1 * 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 0.5f, 1f, 1f, 0.75f)]
    [InlineData(0.6f, 1f, 0.7f, 1f, 1f, 1f)]
    [InlineData(-0.6f, 1f, -0.7f, 1f, 1f, -1f)]
    [InlineData(0.6f, 0.5f, 0.7f, 0.5f, 1f, 0.65f)]
    [InlineData(0.6f, 1f, 0.7f, 1f, 0.5f, 0.65f)]
    [InlineData(0.9f, 1f, -0.9f, 1f, 1f, 0f)]
    public void Two_voices_sum_with_their_volumes_and_the_sum_is_clipped(
        float a, float volumeA, float b, float volumeB, float listener, float expected)
    {
        Start(Clips.Constant(a)).Volume = volumeA;
        Start(Clips.Constant(b)).Volume = volumeB;
        _mixer.ListenerVolume = listener;

        var output = Clips.Mix(_mixer, 8);

        Assert.All(output, s => Assert.Equal(expected, s, Eps));
    }

    [Fact]
    public void A_mono_clip_reaches_both_sides_and_a_stereo_clip_keeps_its_sides()
    {
        // Stereo data is interleaved, so frame 0 is (0.1, -0.2) and frame 1 is (0.3, -0.4). The
        // mono 0.5 is added at full level to each side: 0.1 + 0.5 = 0.6 and -0.2 + 0.5 = 0.3.
        var stereo = new AudioClip("stereo", [0.1f, -0.2f, 0.3f, -0.4f], 2, 48000);
        Start(stereo);
        Start(new AudioClip("mono", [0.5f, 0.5f], 1, 48000));

        Assert.Equal([0.6f, 0.3f, 0.8f, 0.1f], Clips.Mix(_mixer, 2), new FloatComparer(Eps));
    }

    [Fact]
    public void A_looped_clip_wraps_seamlessly_across_mix_calls()
    {
        var voice = Start(Clips.Ramp(10));
        voice.Loop = true;

        // Seven of ten frames leave the voice at frame 7. The second call then wraps twice within
        // a single buffer, after frame 9 each time.
        var first = Clips.Left(Clips.Mix(_mixer, 7));
        var second = Clips.Left(Clips.Mix(_mixer, 16));

        Assert.Equal(Clips.RampAt(0, 1, 2, 3, 4, 5, 6), first, new FloatComparer(Eps));
        Assert.Equal(Clips.RampAt(7, 8, 9, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 1, 2), second, new FloatComparer(Eps));
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_resampled_loop_interpolates_from_the_last_sample_into_the_first()
    {
        // A 24000 Hz clip in 48000 Hz output advances half a source frame per output frame, so
        // four frames last eight outputs. The eighth is (0.04 + 0.01) / 2 = 0.025.
        var voice = Start(Clips.Ramp(4, sampleRate: 24000));
        voice.Loop = true;

        var left = Clips.Left(Clips.Mix(_mixer, 10));

        // Half-way points between neighbours, the one after the last frame leaning on frame 0.
        Assert.Equal([0.01f, 0.015f, 0.02f, 0.025f, 0.03f, 0.035f, 0.04f, 0.025f, 0.01f, 0.015f], left, new FloatComparer(Eps));
    }

    [Fact]
    public void Pitch_minus_one_plays_the_samples_in_reverse_and_a_loop_wraps_to_its_end()
    {
        var voice = Start(Clips.Ramp(6));
        voice.Loop = true;
        // Frames 0 to 2 are consumed, so the position rests on frame 3, which is the first one
        // heard after the reversal.
        Clips.Mix(_mixer, 3);

        voice.Pitch = -1;
        var left = Clips.Left(Clips.Mix(_mixer, 8));

        Assert.Equal(Clips.RampAt(3, 2, 1, 0, 5, 4, 3, 2), left, new FloatComparer(Eps));
    }

    [Fact]
    public void Playing_from_the_start_with_pitch_minus_one_begins_at_the_last_sample()
    {
        // Start is not used here because the pitch must be negative before Play, which picks the
        // starting end of the clip from it.
        var voice = _mixer.CreateVoice();
        voice.Clip = Clips.Ramp(4);
        voice.Pitch = -1;
        var ends = 0;
        voice.Ended += _ => ends++;

        voice.Play();
        var left = Clips.Left(Clips.Mix(_mixer, 6));

        Assert.Equal(Clips.RampAt(3, 2, 1, 0).Concat([0f, 0f]), left, new FloatComparer(Eps));
        Assert.False(voice.IsPlaying);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Pause_holds_the_position_a_seek_moves_it_and_unpause_resumes_there()
    {
        var voice = Start(Clips.Ramp(20));
        Clips.Mix(_mixer, 4);

        voice.Pause();
        var paused = Clips.Mix(_mixer, 4);
        Assert.All(paused, s => Assert.Equal(0f, s));
        Assert.Equal(4, voice.TimeSamples);

        // Time is in seconds, so 10 / 48000 lands on frame 10. Seeking while paused must not
        // resume playback by itself.
        voice.Time = 10 / 48000f;
        voice.UnPause();
        var left = Clips.Left(Clips.Mix(_mixer, 3));

        Assert.Equal(Clips.RampAt(10, 11, 12), left, new FloatComparer(Eps));
        Assert.Equal(13, voice.TimeSamples);
    }

    [Theory]
    [InlineData(100, 256)]
    [InlineData(100, 100)]
    [InlineData(1, 4)]
    public void A_clip_that_does_not_loop_ends_at_its_last_sample(int clipFrames, int mixFrames)
    {
        var voice = Start(Clips.Ramp(clipFrames));
        var ended = new List<int>();
        // Records the position as seen inside the handler. The expected single 0 shows that the
        // voice is already rewound when Ended is raised, and that it is raised once.
        voice.Ended += v => ended.Add(v.TimeSamples);

        var left = Clips.Left(Clips.Mix(_mixer, mixFrames));

        // In the 100/100 row the buffer ends exactly with the clip, and the voice must still end
        // in that same call rather than in the next one.
        Assert.Equal(Clips.RampAt([.. Enumerable.Range(0, clipFrames)]), left[..clipFrames], new FloatComparer(Eps));
        Assert.All(left[clipFrames..], s => Assert.Equal(0f, s));
        Assert.False(voice.IsPlaying);
        Assert.Equal([0], ended);
        Assert.All(Clips.Mix(_mixer, 4), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Stop_rewinds_and_play_restarts_from_the_beginning()
    {
        var voice = Start(Clips.Ramp(20));
        Clips.Mix(_mixer, 5);

        // Play on a voice that is already playing goes back to frame 0 instead of carrying on from
        // frame 5.
        voice.Play();
        Assert.Equal(Clips.RampAt(0, 1), Clips.Left(Clips.Mix(_mixer, 2)), new FloatComparer(Eps));

        voice.Stop();
        Assert.Equal(VoiceState.Stopped, voice.State);
        Assert.Equal(0f, voice.Time);
        Assert.All(Clips.Mix(_mixer, 2), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_released_voice_is_no_longer_mixed()
    {
        var voice = Start(Clips.Constant(0.5f));

        voice.Release();

        Assert.Equal(0, _mixer.VoiceCount);
        Assert.All(Clips.Mix(_mixer, 4), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void The_null_output_advances_voices_by_the_elapsed_real_time()
    {
        var voice = Start(new AudioClip("second", new float[48000], 1, 48000));
        using var output = new NullAudioOutput();

        // Each pump covers 48000 / 60 = 800 frames, so 59 pumps reach frame 47200 and the sixtieth
        // completes the one-second clip.
        for (var i = 0; i < 59; i++)
            output.Pump(_mixer, 1 / 60.0);
        Assert.True(voice.IsPlaying);
        Assert.Equal(59 * 800, voice.TimeSamples);

        output.Pump(_mixer, 1 / 60.0);
        Assert.False(voice.IsPlaying);
        Assert.Equal(48000, output.FramesMixed);
    }

    /// <summary>
    /// Returns a voice that is already playing. Settings changed afterwards still shape the first
    /// buffer, since no sample is produced until a mix call.
    /// </summary>
    private AudioVoice Start(AudioClip clip)
    {
        var voice = _mixer.CreateVoice();
        voice.Clip = clip;
        voice.Play();
        return voice;
    }

    private sealed class FloatComparer(float eps) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= eps;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
