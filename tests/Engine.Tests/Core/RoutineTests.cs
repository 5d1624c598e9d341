/*
 * Pins down when routines start, resume and stop relative to the frame steps of the component that
 * owns them. The owner and the routine bodies write to one journal, and the bodies add the frame
 * number, so a single list shows both order and timing. The constructor uses up frame 1 and clears
 * the journal, so each test begins with an owner that has already started. Tests then start a
 * routine, run frames and look at the journal or at the routine's state.
 */
using System.Collections;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Hosting;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly List<string> _journal = [];
    private readonly Recorder _owner;

    public RoutineTests()
    {
        // The scene object is given no host; the field initialisers have created one before this
        // body runs.
        _owner = new SceneObject("owner").AddComponent<Recorder>();
        _owner.Journal = _journal;
        _owner.Label = "O";
        // Gets the owner's creation and start steps over with. Clearing the journal afterwards
        // keeps them out of the expected lists, which therefore count from frame 1.
        _host.Step();
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    private int Frame => _host.Runtime.Time.FrameCount;

    /// <summary>
    /// An iterator runs nothing until it is first advanced, so "begin" marks the real start and
    /// "end" the moment the wait is over, for example "r:begin@1" and "r:end@2".
    /// </summary>
    private IEnumerator Body(object? wait, string name = "r")
    {
        _journal.Add($"{name}:begin@{Frame}");
        yield return wait;
        _journal.Add($"{name}:end@{Frame}");
    }

    [Fact]
    public void Runs_to_its_first_wait_at_once_and_resumes_after_the_update_steps()
    {
        _owner.StartRoutine(Body(null));
        // Checked before any step: the start call itself runs the body up to its first yield.
        Assert.Equal(["r:begin@1"], _journal);
        _host.Step();
        Assert.Equal(["r:begin@1", "O:update", "r:end@2", "O:late"], _journal);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_after_frame_steps()
    {
        // Moves to frame 2, so the routine started in the next update begins and ends in frame 3.
        _host.Step();
        _journal.Clear();
        _owner.OnUpdateAction = self =>
        {
            // Cleared first, so a later update wouldn't start a second routine.
            self.OnUpdateAction = null;
            self.StartRoutine(Body(Wait.EndOfFrame));
        };
        _host.Step();
        Assert.Equal(["O:update", "r:begin@3", "O:late", "r:end@3"], _journal);
    }

    /// <summary>
    /// Half a game second is 30 frames of 1/60 second at full speed. At half speed each frame
    /// counts for half as much, so it takes 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    public void Game_time_waits_follow_the_time_scale(float timeScale, int framesNeeded)
    {
        _host.Runtime.Time.TimeScale = timeScale;
        var routine = _owner.StartRoutine(Body(Wait.Seconds(0.5f)));
        _host.RunFrames(framesNeeded - 1);
        Assert.False(routine.IsDone);
        // Ends one frame past the computed count, to allow for rounding in the summed frame times.
        _host.RunFrames(2);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_waits_but_not_real_time_ones()
    {
        _host.Runtime.Time.TimeScale = 0f;
        var game = _owner.StartRoutine(Body(Wait.Seconds(0.1f), "game"));
        var real = _owner.StartRoutine(Body(Wait.RealSeconds(0.1f), "real"));
        // Twenty frames are a third of a second, well past the 0.1 seconds of the real-time wait,
        // while game time stands still.
        _host.RunFrames(20);
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);
    }

    [Fact]
    public void Condition_routine_task_and_waitable_waits()
    {
        var flag = false;
        var until = _owner.StartRoutine(Body(Wait.Until(() => flag), "until"));
        var whileRoutine = _owner.StartRoutine(Body(Wait.While(() => !flag), "while"));
        var inner = _owner.StartRoutine(Body(Wait.Until(() => flag), "inner"));
        // Waits for another routine by yielding the handle that `StartRoutine` returned.
        var outer = _owner.StartRoutine(Body(inner, "outer"));
        var source = new TaskCompletionSource();
        var task = _owner.StartRoutine(Body(Wait.ForTask(source.Task), "task"));
        var waitable = new Flag();
        var custom = _owner.StartRoutine(Body(waitable, "custom"));
        _host.RunFrames(3);
        Assert.All(new[] { until, whileRoutine, inner, outer, task, custom }, r => Assert.False(r.IsDone));

        flag = true;
        source.SetResult();
        waitable.IsDone = true;
        // `outer` can go on only once `inner` has ended, so a second frame is allowed for the
        // chain.
        _host.RunFrames(2);
        Assert.All(new[] { until, whileRoutine, inner, outer, task, custom }, r => Assert.True(r.IsDone));
    }

    [Fact]
    public void Nested_enumerators_run_inline_and_the_parent_continues()
    {
        IEnumerator Parent()
        {
            _journal.Add("parent:1");
            // A yielded enumerator starts at once, in frame 1. When it ends in frame 2 the parent
            // goes on in that same frame, without a frame lost between them.
            yield return Body(null, "child");
            _journal.Add($"parent:2@{Frame}");
        }

        _owner.StartRoutine(Parent());
        _host.Step();
        Assert.Equal(["parent:1", "child:begin@1", "O:update", "child:end@2", "parent:2@2", "O:late"], _journal);
    }

    [Fact]
    public void Stops_when_its_object_is_deactivated_and_does_not_come_back()
    {
        var routine = _owner.StartRoutine(Body(Wait.Seconds(0.05f)));
        // Switched off and on again with no frame between, so the routine has to be stopped by the
        // deactivation itself and not by a later check of the state.
        _owner.SceneObject.SetActive(false);
        _owner.SceneObject.SetActive(true);
        // The wait lasts 3 frames, so after 10 a surviving routine would have written its end.
        _host.RunFrames(10);
        Assert.True(routine.IsStopped);
        Assert.DoesNotContain(_journal, e => e.StartsWith("r:end", StringComparison.Ordinal));
    }

    [Fact]
    public void Stops_when_its_host_is_destroyed()
    {
        var routine = _owner.StartRoutine(Body(null));
        _owner.Destroy();
        _host.Step();
        Assert.True(routine.IsStopped);
    }

    [Fact]
    public void Cannot_start_on_an_inactive_object()
    {
        _owner.SceneObject.SetActive(false);
        // The call still returns a routine, already done, and the body never reaches "begin".
        var routine = _owner.StartRoutine(Body(null));
        Assert.True(routine.IsDone);
        Assert.DoesNotContain(_journal, e => e.StartsWith("r:", StringComparison.Ordinal));
        Assert.Single(_host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends()
    {
        IEnumerator Failing()
        {
            yield return null;
            // Thrown on the resume, so it surfaces inside the frame loop and not from
            // `StartRoutine`. The frames below run on without it reaching the test.
            throw new InvalidOperationException("routine failed");
        }

        var routine = _owner.StartRoutine(Failing());
        _host.RunFrames(2);
        Assert.True(routine.IsDone);
        Assert.Contains("InvalidOperationException: routine failed", _host.Log.Messages(LogKind.Exception));
    }

    /// <summary>
    /// Has no way to notify anyone, so the waiting routine can only learn of the change by reading
    /// `IsDone`.
    /// </summary>
    private sealed class Flag : IWaitable
    {
        public bool IsDone { get; set; }
    }
}
