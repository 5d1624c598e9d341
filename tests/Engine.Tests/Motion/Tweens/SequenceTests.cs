/*
 * Checks how a Sequence places nested tweens, intervals and callbacks on its own time line, and
 * how it loops, dies and reports errors. Most tests add a sequence to the runner of a TweenClock,
 * step the clock, and read the fields _a and _b or the callback log. Nested tweens write to these
 * fields, and several of them share one field, so a tween's start value depends on what ran before
 * it. A sequence has to be complete before its first step, because it refuses changes once
 * started.
 */
using Engine.Motion.Tweens;

namespace Engine.Tests.Motion.Tweens;

public class SequenceTests
{
    private readonly TweenClock _clock = new();
    private float _a;
    private float _b;
    private readonly List<string> _log = [];

    private static FloatTween Linear(Func<float> get, Action<float> set, float end, float duration) =>
        new FloatTween(get, set, end, duration).WithEase(Ease.Linear);

    /// <summary>
    /// The "mid" callback is declared last yet runs before "end", as the time of 1.5 decides and
    /// not the order of the calls.
    /// </summary>
    private Sequence Build()
    {
        // a: 0 → 10 over [0, 1]; b joins a: 0 → 4 over [0, 2]; a: 10 → 0 appended at 2 over [2, 3];
        // b inserted at 3.5: 4 → 8 over [3.5, 4]; a callback appended after an interval of 0.5 at 4.5.
        var s = new Sequence()
            .Append(Linear(() => _a, v => _a = v, 10f, 1f))
            .Join(Linear(() => _b, v => _b = v, 4f, 2f))
            .Append(Linear(() => _a, v => _a = v, 0f, 1f))
            .Insert(3.5, Linear(() => _b, v => _b = v, 8f, 0.5f))
            .AppendInterval(0.5)
            .AppendCallback(() => _log.Add("end"))
            .InsertCallback(1.5, () => _log.Add("mid"));
        return _clock.Runner.Add(s);
    }

    /// <summary>
    /// At 2.5 the second tween of a is half-way from 10 to 0, giving 5, while b rests at 4. At 3.75
    /// the inserted tween is half-way from 4 to 8, giving 6.
    /// </summary>
    [Theory]
    [InlineData(0.5, 5.0, 1.0)]
    [InlineData(1.5, 10.0, 3.0)]
    [InlineData(2.5, 5.0, 4.0)]
    [InlineData(3.75, 0.0, 6.0)]
    [InlineData(4.25, 0.0, 8.0)]
    public void Append_join_and_insert_place_tweens_in_time(double time, double a, double b)
    {
        var s = Build();
        _clock.Step(time);
        Assert.Equal(a, _a, 3);
        Assert.Equal(b, _b, 3);
        Assert.Equal(4.5, s.Length, 6);
    }

    [Fact]
    public void Nested_tweens_capture_their_start_when_reached_even_when_a_frame_jumps_past_them()
    {
        var s = Build();
        // This one step leaps over the whole first tween of a. The value 5 comes out just if that
        // tween was brought to 10 before the second one read its start.
        _clock.Step(2.5);
        Assert.Equal(5f, _a, 3);
        _clock.Step(10);
        Assert.True(s.IsComplete);
        Assert.Equal(0f, _a);
        Assert.Equal(8f, _b);
        Assert.Equal(["mid", "end"], _log);
    }

    [Fact]
    public void Callbacks_run_once_per_pass_in_a_restarting_loop()
    {
        var s = Build().WithLoops(3);
        // Three passes of 4.5 s last 13.5 s, so 14 s of frames runs past the end.
        for (var i = 0; i < 14 * 60; i++) _clock.Step(1d / 60d);
        Assert.True(s.IsComplete);
        Assert.Equal(["mid", "end", "mid", "end", "mid", "end"], _log);
    }

    [Fact]
    public void A_restarting_loop_rewinds_nested_tweens_to_their_start_values()
    {
        // One pass lasts 2 s, so a total of 2.25 s is 0.25 s into the second. The expected 2.5
        // needs the start value 0 from the first pass; a start read again would be 10 and leave
        // nothing to move.
        _clock.Runner.Add(new Sequence().Append(Linear(() => _a, v => _a = v, 10f, 1f)).AppendInterval(1)).WithLoops(-1);
        _clock.Step(1.5);
        Assert.Equal(10f, _a, 3);
        _clock.Step(0.75);
        Assert.Equal(2.5f, _a, 3);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_backwards()
    {
        _clock.Runner.Add(new Sequence()
            .Append(Linear(() => _a, v => _a = v, 10f, 1f))
            .Append(Linear(() => _b, v => _b = v, 10f, 1f))).WithLoops(2, LoopKind.YoYo);
        // This is 0.5 s into the backward pass, equal to position 1.5 of the forward one: b is
        // half-way and a is still at its end. One second later the position is 0.5, so b is back
        // at 0 and a is half-way.
        _clock.Step(2.5);
        Assert.Equal(10f, _a, 3);
        Assert.Equal(5f, _b, 3);
        _clock.Step(1);
        Assert.Equal(5f, _a, 3);
        Assert.Equal(0f, _b, 3);
        _clock.Step(1);
        Assert.Equal(0f, _a, 3);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_nested_tweens()
    {
        var s = Build();
        _clock.Step(0.5);
        s.Kill();
        // The 5 s would carry a live sequence past both callbacks, so an empty log shows that they
        // died with it.
        _clock.Step(5);
        Assert.Equal(5f, _a, 3);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_started_sequence_refuses_changes_and_a_tween_cannot_be_nested_twice()
    {
        var inner = Linear(() => _a, v => _a = v, 1f, 1f);
        var s = _clock.Runner.Add(new Sequence().Append(inner));
        // Appending inner to the first sequence already claimed it, even though nothing has run
        // yet.
        Assert.Throws<InvalidOperationException>(() => new Sequence().Append(inner));
        // Starts the sequence; until then it would still accept changes.
        _clock.Step(0.1);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1));
    }

    [Fact]
    public void A_tween_added_to_the_runner_then_nested_is_driven_only_by_the_sequence()
    {
        var inner = _clock.Runner.Add(Linear(() => _a, v => _a = v, 10f, 1f));
        // Appending takes inner over from the runner. Were the runner still driving it too, a
        // would read 5 after the first 0.5 s instead of 0.
        _clock.Runner.Add(new Sequence().AppendInterval(1).Append(inner));
        _clock.Step(0.5);
        Assert.Equal(0f, _a);
        _clock.Step(1);
        Assert.Equal(5f, _a, 3);
    }

    [Fact]
    public void Throwing_callbacks_run_once_and_the_sequence_goes_on_to_its_end()
    {
        var errors = new List<Exception>();
        _clock.Runner.ErrorSink = errors.Add;
        // Both first callbacks sit at time 0, so the one that throws must not keep the other from
        // running, nor be tried again in a later frame. At 1 s the nested completion comes before
        // the "end" callback.
        var s = _clock.Runner.Add(new Sequence()
            .AppendCallback(() =>
            {
                _log.Add("boom");
                throw new InvalidOperationException("boom");
            })
            .AppendCallback(() => _log.Add("same time"))
            .Append(Linear(() => _a, v => _a = v, 10f, 1f).WhenCompleted(() =>
            {
                _log.Add("nested");
                throw new InvalidOperationException("nested");
            }))
            .AppendCallback(() => _log.Add("end")));
        _clock.Steps(90);
        Assert.True(s.IsComplete);
        Assert.Equal(10f, _a);
        Assert.Equal(["boom", "same time", "nested", "end"], _log);
        Assert.Equal(2, errors.Count);
    }
}
