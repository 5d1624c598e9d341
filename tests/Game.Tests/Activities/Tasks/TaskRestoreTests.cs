/*
 * Checks two special starts of the task tryouts: a segment already completed on an earlier visit,
 * and a game with the sound off. Both are set up by writing a preference in the callback given to
 * the fixture. The restore test then looks at how each kind of task shows itself as done, while
 * the sound test plays a task to its end and looks at its audio sources.
 */
using Corvani;
using Engine.Motion.Skeletal;
using Game.Tests.Support;
using Minigames;
using Minigames.CatchTheCat;
using Minigames.FeedTheCat;

namespace Game.Tests.Activities.Tasks;

/// <summary>Tasks of a segment completed on an earlier visit, and tasks with the sound switched off.</summary>
public sealed class TaskRestoreTests
{
    public static TheoryData<string> Tryouts => new() { "dove", "koala", "firefight", "gasstation", "feedcat", "catchcat", "flowers", "sheep" };

    [Theory]
    [MemberData(nameof(Tryouts))]
    public void A_segment_restored_as_completed_shows_its_task_done_and_never_starts_it(string tryout)
    {
        // A saved index of 1 marks the first segment as done. Its activity will never start, so
        // the fixture must not wait for one, and the test waits for the location instead.
        using var play = new ActivityFixture(tryout, runtime => runtime.Preferences.SetInt(LocationController.CityName, 1), awaitActivity: false);
        play.RunUntil(() => LocationController.Instance is not null, 10f, "the location");
        play.RunSeconds(4f);
        // Inactive objects are included because some restored tasks have switched themselves off
        // and wouldn't be found otherwise.
        var task = play.Runtime.Scenes.FindFirstOfType<BaseTask>(includeInactive: true)!;

        // Still Ready after four seconds: the finished look comes from restoring and not from
        // playing the task through.
        Assert.Equal(TaskPhase.Ready, task.Phase);
        Assert.Equal(1, LocationController.Instance!.CurrentSegmentIndex);
        // The finished look differs by task. A new tryout needs its own case here, or only its
        // phase and the segment index are checked.
        switch (task)
        {
            case DoveTask or SheepTask:
                Assert.False(task.SceneObject.ActiveSelf);
                break;
            case KoalaTask koala:
                Assert.Equal("happy", Name(koala.Animation));
                Assert.Equal("ferris_wheel_idle", Name(koala.PenguinAnimation));
                break;
            case FirefightTask fire:
                Assert.Equal("idle_green", Name(fire._tree));
                Assert.False(fire._elephant!.SceneObject.ActiveSelf);
                Assert.All(fire._fire, f => Assert.False(f.SceneObject.ActiveSelf));
                break;
            case GasStationTask station:
                Assert.Equal("idle_2", Name(station._stationAnimation));
                Assert.False(station._blueCarAnimation!.SceneObject.ActiveSelf);
                break;
            case FeedTheCatTask feed:
                Assert.Equal("cat_3_idle_happy", Name(feed._catAnimation));
                // The same place where the bowl ends up after the fourth tap in a played game.
                Assert.Equal(new System.Numerics.Vector3(0f, 20f, 0f), feed._cowAnimationBowl!.LocalPosition);
                break;
            case CatchTheCatTask catcher:
                Assert.False(catcher._cat1!.SceneObject.ActiveSelf);
                break;
            case FlowersTask flowers:
                Assert.False(flowers._draggingObject!.SceneObject.ActiveSelf);
                Assert.All(flowers._flowers, f => Assert.Equal("stand_idle", Name(f)));
                break;
        }
    }

    [Theory]
    [InlineData("koala")]
    [InlineData("firefight")]
    [InlineData("feedcat")]
    [InlineData("sheep")]
    public void With_the_sound_off_the_scene_loops_never_start_and_the_task_still_plays_through(string tryout)
    {
        using var play = new ActivityFixture(tryout, runtime => runtime.Preferences.SetInt("Sound", 0));
        var task = play.Runtime.Scenes.FindFirstOfType<BaseTask>()!;
        var completions = 0;
        task.TaskCompleted += () => completions++;
        var loops = task.SceneObject.GetComponents<Engine.Media.Audio.AudioSource>().ToList();
        // Without this, a task with no audio sources would pass the last check, which holds for an
        // empty list.
        Assert.NotEmpty(loops);

        play.RunUntil(() => task.Phase != TaskPhase.Ready, 10f, "the start");
        // The sheep is ended early by a tap at the first sheared stage, because that ending is the
        // one that starts the rocking loop when the sound is on.
        if (task is SheepTask sheep)
        {
            TaskPlayer.PickUpIntoArea(play, sheep);
            play.RunUntil(() => sheep._stageIndex == 1, 10f, "the first stage");
            play.Release();
            play.OnMainThread(sheep.OnPointerTap);
        }
        else
        {
            TaskPlayer.Play(play, task);
        }
        play.RunUntil(() => completions > 0, 30f, "the end");

        Assert.All(loops, l => Assert.False(l.IsPlaying));
    }

    /// <summary>
    /// Lets a missing animation give a null name, so the comparison fails with a readable message
    /// instead of an exception.
    /// </summary>
    private static string? Name(SkeletonAnimation? animation) => animation?.CurrentAnimationName;
}
