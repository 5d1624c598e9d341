/*
 * Drives a TapTask inside a simulated world to pin down which input starts its intro, which starts
 * its action, and that a started action counts once. The Task helper builds the task with an
 * optional bubble, press collider and moving idea, and runs one world step before handing it over.
 * A test then calls StartPlaying, alternates taps with simulated seconds, and reads the task's
 * phase, the _completions counter and the recorded analytics names.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities.Tasks;

/// <summary>What starts a task's intro and action, with and without its bubble, press collider and moving idea.</summary>
public sealed class TaskStartTests : IDisposable
{
    private static readonly Vector2 TaskAt = new(-2f, 1f);

    private readonly TaskWorld _world = new();
    /// <summary>
    /// Raised by the TaskCompleted handler that Task attaches; xUnit builds a new instance for each
    /// case, so it starts at zero every time.
    /// </summary>
    private int _completions;

    public void Dispose() => _world.Dispose();

    public static TheoryData<bool, bool, bool> Configurations => new()
    {
        { false, false, false },
        { true, false, false },
        { false, true, false },
        { false, false, true },
        { true, true, false },
        { false, true, true },
    };

    [Theory]
    [MemberData(nameof(Configurations))]
    public void The_bubble_starts_the_intro_and_the_press_collider_or_the_moving_idea_starts_the_action(bool bubble, bool press, bool moving)
    {
        var task = Task(bubble, press, moving);

        task.StartPlaying();

        Assert.Equal(bubble ? TaskPhase.Idea : TaskPhase.WaitingForAction, task.Phase);
        if (bubble)
        {
            _world.RunSeconds(1.2f);
            // A tap on the task itself must not dismiss the bubble; the phase leaves Idea only
            // after TapBubble.
            _world.Tap(TaskAt);
            Assert.Equal(TaskPhase.Idea, task.Phase);
            _world.TapBubble();
            Assert.NotEqual(TaskPhase.Idea, task.Phase);
        }
        // The pattern is false for a null collider too, so rows without a press collider pass here
        // without a separate null check.
        Assert.Equal(press, task.PressCollider is { Enabled: true });
        // With a moving idea no tap is sent, so the completion expected below has to come from the
        // idea alone.
        if (press && !moving)
        {
            Assert.NotNull(task.Hint);
            _world.Tap(TaskAt);
        }
        _world.RunSeconds(1f);

        // Rows with neither a press collider nor a moving idea must still be waiting after the
        // second has run, with no completion and no interaction event.
        var started = press || moving;
        Assert.Equal(started ? 1 : 0, _completions);
        Assert.Equal(started ? TaskPhase.Completed : TaskPhase.WaitingForAction, task.Phase);
        Assert.Equal(started ? 1 : 0, _world.Recorder.EventNames.Count(e => e == "gameplay_cutscene_player_interacted"));
        if (press)
            Assert.False(task.PressCollider!.Enabled);
    }

    [Fact]
    public void Taps_before_the_intro_ends_and_after_the_action_began_start_nothing_even_with_the_press_collider_left_on()
    {
        var task = Task(bubble: false, press: false, moving: false);
        task.IntroAnimation = "intro";
        task.ActionAnimation = "action";
        // This collider is not assigned to PressCollider, so it stays enabled and can receive taps
        // in every phase of the test.
        task.SceneObject.AddComponent<BoxCollider2D>().Size = Vector2.One;

        task.StartPlaying();
        _world.Tap(TaskAt);
        Assert.Equal(TaskPhase.Intro, task.Phase);
        // The intro lasts 0.5 s, so 0.6 s takes the task past it. Of the next two taps the first
        // starts the 0.1 s action and the second must be ignored; the tap after another 0.2 s
        // comes when the action is over.
        _world.RunSeconds(0.6f);
        _world.Tap(TaskAt);
        _world.Tap(TaskAt);
        _world.RunSeconds(0.2f);
        _world.Tap(TaskAt);
        _world.RunSeconds(1f);

        Assert.Equal(1, _completions);
        Assert.Equal(1, _world.Recorder.EventNames.Count(e => e == "gameplay_cutscene_player_interacted"));
    }

    [Fact]
    public void A_tap_beside_a_moving_idea_runs_the_action_once()
    {
        var task = Task(bubble: false, press: true, moving: true);

        task.StartPlaying();
        _world.Tap(TaskAt);
        _world.RunSeconds(1f);

        Assert.Equal(1, _completions);
        Assert.Equal(1, _world.Recorder.EventNames.Count(e => e == "gameplay_cutscene_player_interacted"));
        // Comparing the whole list also fixes the order and rules out any other recorded event.
        Assert.Equal(["gameplay_cutscene_started", "gameplay_cutscene_player_interacted", "gameplay_cutscene_completed"], _world.Recorder.EventNames);
    }

    /// <summary>A tap task on a one-by-one collider at <see cref="TaskAt"/> whose actor plays short intro and action animations.</summary>
    private TapTask Task(bool bubble, bool press, bool moving)
    {
        var obj = new SceneObject("Task");
        obj.Transform.Position = new Vector3(TaskAt, 0f);
        var actor = obj.AddComponent<Engine.Motion.Skeletal.SkeletonAnimation>();
        actor.Data = Engine.Motion.Skeletal.RigLoader.Parse("""
            { "name": "actor", "bones": [ { "name": "root" } ],
              "animations": { "intro": { "duration": 0.5 }, "action": { "duration": 0.1 }, "idle": { "duration": 1 } } }
            """);
        actor.InitialAnimation = "idle";
        var task = obj.AddComponent<TapTask>();
        task.Animation = actor;
        task.TaskCompleted += () => _completions++;
        task._hintPosition = obj.Transform;
        if (bubble)
            task.DuckIdeaSprite = "idea";
        if (press)
        {
            var collider = obj.AddComponent<BoxCollider2D>();
            collider.Size = Vector2.One;
            // It starts disabled, so finding it enabled after StartPlaying shows that the task
            // switched it on.
            collider.Enabled = false;
            task.PressCollider = collider;
        }
        if (moving)
            task.DuckIdeaMovingObject = new SceneObject("Moving idea").Transform;
        _world.Step();
        return task;
    }
}
