/*
 * Checks the timing rules of a single tween and its runner: loops, delay, pause, kill, completion,
 * speed-based length, relative ends and time scales. Most tests build a tween over _value with
 * Float, step the TweenClock by exact amounts and compare the value. TweenClock keeps game and
 * real time apart, which lets a test freeze one while the other goes on. Options are set before
 * the first step, because the start value and the speed-based duration are worked out when a tween
 * starts.
 */
using Engine.Motion.Tweens;

namespace Engine.Tests.Motion.Tweens;

public class TweenTimingTests
{
    private readonly TweenClock _clock = new();
    private float _value;

    /// <summary>
    /// The tween is in the runner before the caller sets loops or a delay, which works because
    /// nothing advances until the clock is stepped.
    /// </summary>
    private FloatTween Float(float end, float duration) =>
        _clock.Runner.Add(new FloatTween(() => _value, v => _value = v, end, duration)).WithEase(Ease.Linear);

    /// <summary>
    /// YoYo runs odd passes backwards, so 1.25 gives 7.5, and four passes end at 0 where three end
    /// at 10. Incremental starts each pass from the last end, so 1.5 gives 10 + 5 = 15. Times
    /// beyond the last pass hold the final value.
    /// </summary>
    [Theory]
    // loops, kind, time → value of a linear 0 → 10 tween of 1 s per pass
    [InlineData(3, LoopKind.Restart, 0.25, 2.5)]
    [InlineData(3, LoopKind.Restart, 1.25, 2.5)]
    [InlineData(3, LoopKind.Restart, 2.75, 7.5)]
    [InlineData(3, LoopKind.Restart, 5.0, 10.0)]
    [InlineData(4, LoopKind.YoYo, 0.75, 7.5)]
    [InlineData(4, LoopKind.YoYo, 1.25, 7.5)]
    [InlineData(4, LoopKind.YoYo, 2.25, 2.5)]
    [InlineData(4, LoopKind.YoYo, 3.5, 5.0)]
    [InlineData(4, LoopKind.YoYo, 9.0, 0.0)]
    [InlineData(3, LoopKind.YoYo, 9.0, 10.0)]
    [InlineData(3, LoopKind.Incremental, 0.5, 5.0)]
    [InlineData(3, LoopKind.Incremental, 1.5, 15.0)]
    [InlineData(3, LoopKind.Incremental, 2.5, 25.0)]
    [InlineData(3, LoopKind.Incremental, 7.0, 30.0)]
    [InlineData(-1, LoopKind.Incremental, 10.5, 105.0)]
    [InlineData(-1, LoopKind.YoYo, 11.5, 5.0)]
    public void Loops_over_several_passes(int loops, LoopKind kind, double time, double expected)
    {
        Float(10f, 1f).WithLoops(loops, kind);
        _clock.Step(time);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void A_frame_that_jumps_carries_the_overshoot_into_the_next_pass()
    {
        var tween = Float(10f, 1f).WithLoops(-1);
        _clock.Step(0.9);
        // The total is 1.2 s, so 0.2 s of the step belongs to the second pass; starting that pass
        // from 0 time would lose it.
        _clock.Step(0.3);
        Assert.Equal(2f, _value, 3);
        Assert.Equal(1, tween.CompletedLoops);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_is_over()
    {
        _value = 1f;
        var tween = Float(5f, 1f).WithDelay(0.5f);
        _clock.Step(0.25);
        // Replaces the 1 seen at creation while the delay still runs. After 0.75 s the tween has
        // played 0.25 s, giving 3 + 0.25 · (5 − 3) = 3.5.
        _value = 3f;
        Assert.Equal(TweenState.Waiting, tween.State);
        _clock.Step(0.5);
        Assert.Equal(3f, tween.StartValue);
        Assert.Equal(3.5f, _value, 3);
    }

    [Fact]
    public void Completion_runs_once_after_the_end_value_is_written()
    {
        var seen = new List<float>();
        // The list records the value at the time of the call, and a second call would add a second
        // entry.
        var tween = Float(10f, 0.5f).WhenCompleted(() => seen.Add(_value));
        _clock.Steps(60);
        Assert.Equal([10f], seen);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, _clock.Runner.ActiveCount);
    }

    [Fact]
    public void Kill_without_completing_leaves_the_value_and_runs_no_callback()
    {
        var completed = false;
        var tween = Float(10f, 1f).WhenCompleted(() => completed = true);
        _clock.Step(0.5);
        tween.Kill();
        // Would carry a live tween to its end, so the value 5 shows that the kill holds.
        _clock.Step(1);
        Assert.Equal(5f, _value, 3);
        Assert.False(completed);
        Assert.Equal(TweenState.Killed, tween.State);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_runs_the_callback()
    {
        var completed = 0;
        var tween = Float(10f, 1f).WhenCompleted(() => completed++);
        _clock.Step(0.5);
        tween.Kill(complete: true);
        // A further step must not run the callback a second time.
        _clock.Step(1);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Completing_an_endless_punch_puts_the_value_back_at_its_start()
    {
        var v = new System.Numerics.Vector3(1f);
        // An endless loop has no last pass to jump to, so Complete goes to the end of a pass,
        // where the offset of a punch is 0 and the value equals its start.
        var punch = _clock.Runner.Add(new PunchTween(() => v, x => v = x, new(0.1f), 1f, 1, 1f)).WithLoops(-1);
        _clock.Step(2.3);
        Assert.NotEqual(1f, v.X);
        punch.Complete();
        Assert.Equal(new System.Numerics.Vector3(1f), v);
        Assert.True(punch.IsComplete);
    }

    [Fact]
    public void Kill_and_complete_by_target_touch_only_that_target()
    {
        var a = new object();
        var b = new object();
        float va = 0, vb = 0;
        var ta = _clock.Runner.Add(new FloatTween(() => va, x => va = x, 1f, 1f)).WithTarget(a);
        var tb = _clock.Runner.Add(new FloatTween(() => vb, x => vb = x, 1f, 1f)).WithTarget(b);
        _clock.Step(0.1);
        // Returns the number of tweens it completed for the target; b's tween must still be
        // playing, or the kill below would find nothing.
        Assert.Equal(1, _clock.Runner.Complete(a));
        Assert.Equal(1f, va);
        Assert.True(ta.IsComplete);
        Assert.True(tb.IsPlaying);
        Assert.Equal(1, _clock.Runner.Kill(b));
        Assert.Equal(TweenState.Killed, tb.State);
        Assert.False(_clock.Runner.IsTweening(b));
    }

    [Fact]
    public void Time_scale_0_freezes_game_time_tweens_but_not_real_time_delayed_calls()
    {
        var fired = false;
        Float(10f, 1f);
        _clock.Runner.Add(new DelayedCall(0.5f, () => fired = true)).WithRealTime();
        _clock.Step(0.25);
        _clock.TimeScale = 0f;
        // Adds 1 s of real time but no game time. The delayed call passes its 0.5 s, while the
        // tween stays at 0.25 s and 2.5.
        _clock.Steps(60);
        Assert.Equal(2.5f, _value, 3);
        Assert.True(fired);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes_where_it_stopped()
    {
        var tween = Float(10f, 1f);
        _clock.Step(0.2);
        tween.Pause();
        // Time spent paused must not count: 0.2 s before and 0.3 s after make 0.5 s, hence 5.
        _clock.Step(5);
        Assert.False(tween.IsPlaying);
        Assert.Equal(2f, _value, 3);
        tween.Play();
        _clock.Step(0.3);
        Assert.Equal(5f, _value, 3);
    }

    /// <summary>
    /// The duration is distance over speed, whatever the direction: 6 / 3 = 2 going up and 6 / 6 =
    /// 1 going down. With no distance it is 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 8f, 3f, 2.0)]
    [InlineData(8f, 2f, 6f, 1.0)]
    [InlineData(5f, 5f, 1f, 0.0)]
    public void Speed_based_duration_follows_from_the_distance(float from, float to, float speed, double expected)
    {
        _value = from;
        var tween = Float(to, speed).WithSpeedBased();
        _clock.Step(0.001);
        Assert.Equal(expected, tween.Duration, 4);
    }

    [Fact]
    public void Relative_end_is_added_to_the_start()
    {
        _value = 4f;
        // The end becomes 4 + 2 = 6; read as an absolute value it would be 2.
        Float(2f, 1f).WithRelative();
        _clock.Step(2);
        Assert.Equal(6f, _value);
    }

    [Fact]
    public void A_throwing_callback_reaches_the_error_sink_and_the_other_tweens_still_run()
    {
        var errors = new List<Exception>();
        _clock.Runner.ErrorSink = errors.Add;
        float other = 0;
        // Due in the first step, the same one in which the tween below must still get to 0.5.
        _clock.Runner.Add(new DelayedCall(0f, () => throw new InvalidOperationException("boom")));
        _clock.Runner.Add(new FloatTween(() => other, x => other = x, 1f, 1f)).WithEase(Ease.Linear);
        _clock.Step(0.5);
        Assert.Single(errors);
        Assert.Equal(0.5f, other, 3);
    }
}
