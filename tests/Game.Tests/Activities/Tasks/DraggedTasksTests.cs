/*
 * Plays the cat feeding, sheep shearing and flower watering tasks on their own tryouts, through
 * taps and drags on a running game. The tests move a task to the wanted state with the fixture and
 * TaskPlayer, then make an awkward gesture such as an early tap, a drop in the wrong place or a
 * release halfway. They read the tasks' inner fields to see that progress, hints and animations
 * stay in step. Each test owns its fixture and disposes of it at the end.
 */
using System.Numerics;
using Game.Tests.Support;
using Minigames;
using Minigames.FeedTheCat;

namespace Game.Tests.Activities.Tasks;

/// <summary>The tasks finished by dragging, on their tryouts.</summary>
public sealed class DraggedTasksTests
{
    [Fact]
    public void Each_of_the_first_three_taps_leaves_milk_to_run_and_the_fourth_fills_it_a_tap_while_it_runs_does_nothing()
    {
        using var play = new ActivityFixture("feedcat");
        var task = play.Task<FeedTheCatTask>();
        play.RunUntil(() => task.Phase == TaskPhase.WaitingForAction, 10f, "the cow");

        for (var tap = 1; tap <= 4; tap++)
        {
            TaskPlayer.TapCow(play, task);
            // A second tap while the milk is running. If it counted, the progress checked below
            // would be ahead of tap × _tapDuration.
            play.Tap(TaskPlayer.Centre(task.PressCollider!));
            // Two ways to stop waiting: after the first three taps the press collider opens again,
            // while the fourth makes the bowl movable instead.
            play.RunUntil(() => task.PressCollider!.Enabled || task._milkBowl!.IsMovingEnabled, 3f, "the milk stops");
            Assert.Equal(tap * task._tapDuration, task._progress, 0.05f);
            var full = tap == 4;
            // The milk counts as full once less than FullMargin is left, so small timing errors in
            // the four pours don't call for a fifth tap.
            Assert.Equal(!full, task._duration - task._progress >= FeedTheCatTask.FullMargin);
            Assert.Equal(!full, task.Hint is not null);
            Assert.Equal(full, task._milkBowl!.SceneObject.ActiveSelf);
            Assert.Equal(full, task._milkBowl._hint is not null);
        }
        Assert.Equal(new Vector3(0f, 20f, 0f), task._cowAnimationBowl!.LocalPosition);
        // Taps on the cow aren't reported as interactions, which agrees with the 0 for this tryout
        // in the play-through table.
        Assert.DoesNotContain(play.Recorder.Events, e => e.Name == "gameplay_cutscene_player_interacted");
    }

    [Fact]
    public void No_taps_to_count_fills_the_milk_with_one()
    {
        using var play = new ActivityFixture("feedcat");
        var task = play.Task<FeedTheCatTask>();
        // With zero taps the share of each tap can't come from a plain division. The task must
        // fall back to one tap that lasts the whole duration.
        task._cowTapsCount = 0;

        play.OnMainThread(task.PrepareTask);

        Assert.Equal(task._duration, task._tapDuration);
        Assert.True(float.IsFinite(task._tapDuration));
    }

    /// <summary>
    /// Released at −0.4 the bowl settles 0.8 lower, at −1.2. From −1.9 the same step would give
    /// −2.7, but the bowl stops at −2.4 to stay within its heights.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, -1.2f)]
    [InlineData(-1.9f, -2.4f)]
    public void A_bowl_dropped_outside_the_drop_area_settles_a_little_lower_within_its_heights_and_can_be_dragged_again(float releaseY, float settledY)
    {
        using var play = new ActivityFixture("feedcat");
        var task = FullBowl(play);
        var bowl = task._milkBowl!;

        // One unit to the right of the drop area, so only the horizontal position makes the drop
        // miss.
        play.Drag(TaskPlayer.Position(bowl), new Vector2(task.DropArea.Max.X + 1f, releaseY), 8);
        play.RunSeconds(0.6f);

        Assert.Equal(settledY, bowl.SceneObject.Transform.Position.Y, 0.01f);
        Assert.InRange(bowl.SceneObject.Transform.Position.Y, bowl.LowestY, bowl.HighestY);
        Assert.True(bowl.IsMovingEnabled);
        Assert.NotNull(bowl._hint);
    }

    [Fact]
    public void A_bowl_dropped_by_the_cat_glides_there_and_a_second_drop_meanwhile_places_nothing_more()
    {
        using var play = new ActivityFixture("feedcat");
        var task = FullBowl(play);
        var bowl = task._milkBowl!;
        var completions = 0;
        task.TaskCompleted += () => completions++;
        // Off the target by 0.8 each way, so the bowl has to glide the rest. Dropped exactly on
        // it, there would be no time for a second drop.
        var drop = TaskPlayer.Position(task.BowlTarget!) + new Vector2(0.8f, 0.8f);

        play.Drag(TaskPlayer.Position(bowl), drop, 8);
        Assert.False(bowl.IsMovingEnabled);
        Assert.Equal(TaskPhase.Action, task.Phase);
        // Comes while the bowl is still gliding. Movement is already off, so this drag must
        // neither pull the bowl away nor place it again.
        play.Drag(TaskPlayer.Position(bowl), drop, 2);
        play.RunUntil(() => completions > 0, 5f, "the cat drinks");
        // Two more seconds give a second completion time to show up, and the location time to move
        // on.
        play.RunSeconds(2f);

        Assert.Equal(1, completions);
        Assert.Equal(TaskPlayer.Position(task.BowlTarget!), TaskPlayer.Position(bowl));
        Assert.Equal(1, Corvani.LocationController.Instance!.CurrentSegmentIndex);
    }

    /// <summary>
    /// At stage 0 a tap does nothing. At stage 1 it completes the task with the stage's own end
    /// animation and the rocking loop, while at stage 2 it completes with the stage's usual
    /// animation and no loop.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    public void A_tap_on_the_sheep_ends_it_from_the_first_sheared_stage_on_with_the_stages_finish(int stage, bool end, bool rocking)
    {
        using var play = new ActivityFixture("sheep");
        var task = play.Task<SheepTask>();
        var completions = 0;
        task.TaskCompleted += () => completions++;
        TaskPlayer.PickUpIntoArea(play, task);
        play.RunUntil(() => task._stageIndex == stage, 10f, "the stage");
        play.Release();
        play.RunSeconds(0.5f);
        Assert.Equal(stage > 0, task.Hint is not null);
        Assert.Equal(stage > 0, task.PressCollider!.Enabled);

        // Calls the handler directly, because at stage 0 the press collider is disabled and a tap
        // on the screen wouldn't show whether the handler itself refuses.
        play.OnMainThread(task.OnPointerTap);
        play.Step();

        Assert.Equal(stage > 0 ? 1 : 0, completions);
        Assert.Equal(end ? "stage_1_end" : task.StagesAnimations[stage], task._animation!.CurrentAnimationName);
        Assert.Equal(rocking, task._loopSoundSource!.IsPlaying);
        if (stage > 0)
        {
            Assert.False(task._draggingObject!.IsMovingEnabled);
            Assert.False(task.PressCollider.Enabled);
        }
    }

    [Fact]
    public void The_last_stage_plays_the_naked_sheep_then_its_loop_takes_over_and_the_outro_ends_the_task()
    {
        using var play = new ActivityFixture("sheep");
        var task = play.Task<SheepTask>();
        var completions = 0;
        task.TaskCompleted += () => completions++;
        TaskPlayer.PickUpIntoArea(play, task);
        play.RunUntil(() => task._stageIndex == 3, 10f, "the last stage");

        Assert.Equal("stage_3_end", task._animation!.CurrentAnimationName);
        Assert.True(ActivityFixture.IsPlaying("sheep_naked"));
        Assert.False(ActivityFixture.IsPlaying("Haircut_Loop"));
        // Long enough for the end animation to give way to the loop, yet too short for the outro
        // to finish, hence the 0 completions below.
        play.RunSeconds(0.3f);
        Assert.Equal("stage_3", task._animation.CurrentAnimationName);
        Assert.Equal(0, completions);
        play.RunSeconds(1.8f);
        Assert.Equal(1, completions);
        // The pointer is held until after the completion, so this also checks that a late release
        // still brings the dragged object home.
        play.Release();
        play.RunSeconds(1f);
        Assert.True(Vector3.Distance(task._draggingObject!.DefaultPosition, task._draggingObject.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void Taking_the_can_away_before_it_has_tilted_leaves_the_water_off_and_the_flowers_lying_and_the_seconds_are_kept()
    {
        using var play = new ActivityFixture("flowers");
        var task = play.Task<FlowersTask>();
        var can = (WateringCan)task._draggingObject!;
        // The active area is given relative to the task, so this has to be added to turn its
        // bounds into world points.
        var origin = TaskPlayer.Position(task.SceneObject.Transform);
        TaskPlayer.PickUpIntoArea(play, task);
        // Enough to earn about 0.1 s of progress but not to finish the tilt. Progress counts from
        // entering the area, before any water runs.
        play.RunSeconds(0.1f);
        play.MoveTo(origin + new Vector2(task.ActiveArea.Min.X - 1.5f, task.ActiveArea.Center.Y));
        play.RunSeconds(0.5f);

        Assert.False(can._waterEmitter!.IsPlaying);
        Assert.Equal("lie_idle", task._flowers[0].CurrentAnimationName);
        var held = task._taskProgress;
        Assert.InRange(held, 0.09f, 0.15f);

        play.MoveTo(origin + new Vector2(task.ActiveArea.Center.X, task.ActiveArea.Center.Y));
        play.RunSeconds(0.5f);
        Assert.True(can._waterEmitter.IsPlaying);
        Assert.Equal("lie_action", task._flowers[0].CurrentAnimationName);
        Assert.True(ActivityFixture.IsPlaying("Watering_Сan_Loop"));
        // Most of the half second was added on top of the earlier value, so leaving the area
        // neither reset the progress nor made it wait for the tilt.
        Assert.True(task._taskProgress > held + 0.45f);
    }

    /// <summary>The feeding tryout with the milk full and the bowl ready to drag.</summary>
    private static FeedTheCatTask FullBowl(ActivityFixture play)
    {
        var task = play.Task<FeedTheCatTask>();
        // Four taps match the number that fills the milk in the first test. The bowl becomes
        // movable only when the last pour has ended, hence the wait.
        for (var tap = 0; tap < 4; tap++)
            TaskPlayer.TapCow(play, task);
        play.RunUntil(() => task._milkBowl!.IsMovingEnabled, 5f, "the full bowl");
        return task;
    }
}
