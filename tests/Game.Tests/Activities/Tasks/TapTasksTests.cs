/*
 * Plays the firefight, koala and gas station tasks, where taps move the action on, and checks what
 * happens around the taps: during a running animation, with too many or no fires, and while the
 * scene is frozen. The tests wait for a phase, tap the press collider, and then sample sounds,
 * animation names and track times frame by frame or after short waits. Several expected values
 * depend on those waits, so changing the task timings means checking them again.
 */
using Corvani;
using Engine.Motion.Skeletal;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities.Tasks;

/// <summary>The tasks finished by taps, on their tryouts.</summary>
public sealed class TapTasksTests
{
    /// <summary>
    /// Three sounds for the first three taps. A fourth fire has none, which is why its tap is
    /// expected to be silent.
    /// </summary>
    private static readonly string[] TapSounds = ["Elephant_first_tap", "Elephant_second_tap", "Elephant_third_tap"];

    [Fact]
    public void Fires_go_out_one_a_tap_a_tap_while_one_shrinks_does_nothing_and_extra_fires_shrink_silently()
    {
        using var play = new ActivityFixture("firefight");
        var task = play.Task<FirefightTask>();
        var extra = AddFire(play, task);
        var completions = 0;
        task.TaskCompleted += () => completions++;

        for (var tap = 0; tap < 3; tap++)
        {
            TaskPlayer.TapWhenWaiting(play, task);
            play.RunSeconds(0.3f);
            // Lands while the fire is still shrinking. The counter below must have gone up by one
            // for the round, not two.
            play.Tap(TaskPlayer.Centre(task.PressCollider!));
            play.RunUntil(() => task.Phase == TaskPhase.WaitingForAction, 5f, "the fire is out");
            Assert.Equal(tap + 1, task._actionCounter);
            Assert.False(task._fire[tap].SceneObject.ActiveSelf);
        }

        // The elephant's pose before the extra tap. It has to stay the same, since a fire beyond
        // the third gets no animation of its own.
        var pose = task._elephant!.CurrentAnimationName;
        play.RunSeconds(1.2f);
        TaskPlayer.TapWhenWaiting(play, task);
        play.Step();
        Assert.Equal(pose, task._elephant.CurrentAnimationName);
        Assert.DoesNotContain(TapSounds, ActivityFixture.IsPlaying);
        play.RunSeconds(0.4f);
        // Still full size 0.4 s after the tap: the shrinking starts after a delay, and the fire is
        // gone only after the next 1.2 s.
        Assert.Equal(1f, extra.SceneObject.Transform.LocalScale.X);
        play.RunSeconds(1.2f);
        Assert.False(extra.SceneObject.ActiveSelf);
        play.RunUntil(() => completions > 0, 5f, "the tree blooms");
        play.RunSeconds(0.1f);
        Assert.Equal(1, completions);
        Assert.Equal("idle_green", task._tree!.CurrentAnimationName);
    }

    [Fact]
    public void Without_fires_the_first_tap_ends_the_action()
    {
        using var play = new ActivityFixture("firefight");
        var task = play.Task<FirefightTask>();
        // With an empty array there is nothing to put out, so the first tap must go straight to
        // the outro and leave the counter at 0.
        task._fire = [];
        var completions = 0;
        task.TaskCompleted += () => completions++;

        TaskPlayer.TapWhenWaiting(play, task);
        play.RunUntil(() => completions > 0, 5f, "the outro");

        Assert.Equal(0, task._actionCounter);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.6f)]
    public void The_wheel_plays_its_exit_sound_once_whether_its_loop_reports_an_event_and_an_end_or_only_the_end(float loopTimeWhenHooked)
    {
        using var play = new ActivityFixture("koala");
        var task = play.Task<KoalaTask>();
        TaskPlayer.TapWhenWaiting(play, task);
        var rotating = task.PenguinAnimation!.State.GetCurrent(0)!;
        // Winds the loop to a chosen place. The button press time and one frame are taken off
        // because they play on before the loop is hooked. With 0.2 the track then stands at 4.2,
        // and with 2.6 at 6.6.
        rotating.TrackTime = 4f + loopTimeWhenHooked - KoalaTask.ButtonPressTime - play.Runtime.Time.DeltaTime;

        var starts = 0;
        var playing = false;
        // At most 480 frames, so a task that never completes fails the phase check instead of
        // hanging the test.
        for (var frame = 0; frame < 60 * 8 && task.Phase != TaskPhase.Completed; frame++)
        {
            play.Step();
            var now = ActivityFixture.IsPlaying("Ferris_Wheel_Stop_exit");
            // Counts only the change from silent to playing. A sound heard over many frames is one
            // start, and a replay after a gap would be a second.
            if (now && !playing)
                starts++;
            playing = now;
        }

        Assert.Equal(TaskPhase.Completed, task.Phase);
        Assert.Equal(1, starts);
        Assert.True(task._stopSoundPlayed);
        Assert.Equal("ferris_wheel_idle", task.PenguinAnimation.CurrentAnimationName);
        Assert.False(task._loopSoundSource!.IsPlaying);
    }

    [Fact]
    public void The_gas_station_and_the_duck_stay_frozen_mid_cough_until_the_tap_and_the_refuel_comes_after_it()
    {
        using var play = new ActivityFixture("gasstation");
        var task = play.Task<GasStationTask>();
        var completions = 0;
        task.TaskCompleted += () => completions++;
        play.RunUntil(() => task.Phase == TaskPhase.WaitingForAction, 15f, "the cough");
        // Keeps the entry itself, so the same playback can be compared before the tap and after
        // the end, whatever the track is playing by then.
        var cough = task._animationEntry!;
        var frozenAt = cough.TrackTime;

        play.RunSeconds(3f);
        // Exact equality is meant: after three seconds the time must not have crept on at all.
        Assert.Equal(frozenAt, cough.TrackTime);
        Assert.Equal(0f, task._stationAnimation!.TimeScale);
        Assert.Equal(0f, PlayerController.Instance!.Animation!.TimeScale);
        Assert.False(task._blueCarAnimation!.SceneObject.ActiveSelf);

        play.Tap(TaskPlayer.Centre(task.PressCollider!));
        Assert.Equal(1f, task._stationAnimation.TimeScale);
        // Two samples bracket the delay: nothing at 0.1 s after the tap, and the refuel sound
        // playing at 0.2 s.
        play.RunSeconds(0.1f);
        Assert.False(ActivityFixture.IsPlaying("Refuel"));
        play.RunSeconds(0.1f);
        Assert.True(ActivityFixture.IsPlaying("Refuel"));
        play.RunUntil(() => completions > 0, 5f, "the end of the cough");
        Assert.True(cough.IsComplete);
        // The task may end only after the cough has played out, and no more than 0.05 s past its
        // end.
        Assert.InRange(cough.TrackTime - cough.AnimationEnd, 0f, 0.05f);
    }

    /// <summary>A fourth fire behind the task's three, as a scene with more fires would have.</summary>
    private static SkeletonAnimation AddFire(ActivityFixture play, FirefightTask task)
    {
        SkeletonAnimation? fire = null;
        // Scene objects are built on the game's main thread. The field is read right afterwards,
        // which relies on the call having finished the action before it returns.
        play.OnMainThread(() =>
        {
            var obj = new Engine.Core.Objects.SceneObject("Fire 3");
            obj.Transform.SetParent(task.SceneObject.Transform, keepWorld: false);
            fire = obj.AddComponent<SkeletonAnimation>();
            fire.RigPath = "Rigs/fire";
        });
        // Added at the end, so the three original fires keep their indices and this one is the
        // fourth to be put out.
        task._fire = [.. task._fire, fire!];
        return fire!;
    }
}
