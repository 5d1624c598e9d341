/*
 * Pins down the phase order that the base task gives its derived tasks: intro, action, outro,
 * completion. The constructor builds a task with a press collider in segment 2 and counts its
 * completions, and the tests then drive the phases by hand. The journal records what ran and when,
 * while the recorder shows which events were reported. The small derived task overrides only the
 * intro, so the behaviour seen elsewhere is the base's own.
 */
using System.Collections;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities.Tasks;

public sealed class BaseTaskTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly PhasedTask _task;
    private readonly BoxCollider2D _press;
    private int _completions;

    public BaseTaskTests()
    {
        TestLocation.Create("City", 2);
        var obj = new SceneObject("Dove");
        _press = obj.AddComponent<BoxCollider2D>();
        // Starts closed, so that finding it enabled later proves the end of the intro opened it.
        _press.Enabled = false;
        _task = obj.AddComponent<PhasedTask>();
        _task.PressCollider = _press;
        _task.TaskCompleted += () => _completions++;
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_intro_starts_in_the_frame_of_StartPlaying_and_the_press_collider_opens_when_it_ends()
    {
        var frame = _game.Runtime.Time.FrameCount;

        _task.StartPlaying();

        // No frame has been stepped since the call, so the intro's first part must have run inside
        // StartPlaying.
        Assert.Equal([$"intro@{frame}"], _task.Journal);
        Assert.False(_press.Enabled);
        _game.Host.RunFrames(2);
        Assert.True(_press.Enabled);
        Assert.Equal(["gameplay_cutscene_started"], _game.Recorder.EventNames);
    }

    [Fact]
    public void The_action_closes_the_press_collider_and_the_base_never_chains_it_to_the_outro()
    {
        _task.StartPlaying();
        _game.Host.RunFrames(2);

        // The callback only writes to the journal. A real task would go on to PlayOutro from here,
        // and because this one doesn't, the completion count has to stay at 0.
        _task.PlayAction(() => _task.Journal.Add("action done"));
        _game.Host.RunFrames(3);

        Assert.False(_press.Enabled);
        Assert.Contains("action done", _task.Journal);
        Assert.Equal(0, _completions);
        Assert.Equal(["gameplay_cutscene_started", "gameplay_cutscene_player_interacted"], _game.Recorder.EventNames);
    }

    [Fact]
    public void The_end_of_the_outro_reports_runs_its_callback_then_raises_TaskCompleted_once()
    {
        _task.StartPlaying();
        _game.Host.RunFrames(2);
        _task.PlayAction(null);

        // The callback notes the count as it stands when it runs. Reading 0 there and 1 afterwards
        // proves that the callback comes before TaskCompleted.
        _task.PlayOutro(() => _task.Journal.Add($"outro done, completions {_completions}"));
        // A second outro must raise nothing more: the count stays at 1 and the event list holds a
        // single completed event.
        _task.PlayOutro(null);

        Assert.Equal(1, _completions);
        Assert.Contains("outro done, completions 0", _task.Journal);
        Assert.Equal(["gameplay_cutscene_started", "gameplay_cutscene_player_interacted", "gameplay_cutscene_completed"], _game.Recorder.EventNames);
        // Each event carries the segment number set in the constructor, here 2.
        Assert.All(_game.Recorder.Events, e => Assert.Equal(2, (int)e.Params.Single(p => p.Key == "stageIndex").Value));
    }

    [Fact]
    public void A_completed_segment_only_deactivates_its_task()
    {
        _task.SetCompletedState();

        Assert.False(_task.SceneObject.ActiveSelf);
        Assert.Empty(_game.Recorder.Events);
    }

    /// <summary>A task whose intro lasts one frame.</summary>
    private sealed class PhasedTask : BaseTask
    {
        public List<string> Journal { get; } = [];

        protected override IEnumerator Intro(Action? onComplete)
        {
            // Runs up to the first yield as soon as the coroutine is started, which is what lets
            // the test find the starting frame's number in this entry.
            Journal.Add($"intro@{Runtime.Time.FrameCount}");
            yield return null;
            // An intro has to end by handing its callback to this base method, because the opening
            // of the press collider hangs on it.
            OnIntroComplete(onComplete);
        }
    }
}
