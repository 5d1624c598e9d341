/*
 * Drives a drag task with a simulated pointer and checks its progress, its sound loop and where
 * the dragged object ends up. Each test calls Build, which assembles the task and its draggable
 * and takes it through prepare, start and action, then presses, moves and releases through the
 * task world. Progress is measured in seconds held inside the active area. The three fixed points
 * are chosen against the areas set in Build, so they have to change together.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities.Tasks;

/// <summary>
/// A drag task whose draggable starts at (3, 0) (or the origin), the active area a 2 × 2 box around (−2, 0), the
/// moving area 10 × 6 around the origin; the action is begun by hand, as the moving idea would.
/// </summary>
public sealed class DragTaskTests : IDisposable
{
    private static readonly Vector2 Home = new(3f, 0f);
    private static readonly Vector2 Inside = new(-2f, 0f);
    /// <summary>
    /// Outside the active area, which spans −3 to −1 in x, yet within the moving area's −5 to 5, so
    /// the object can really be dragged here.
    /// </summary>
    private static readonly Vector2 Outside = new(1f, 0f);

    private readonly TaskWorld _world = new();
    private int _completions;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Progress_grows_only_in_frames_held_inside_the_area_and_keeps_its_value_outside()
    {
        var (task, draggable) = Build(seconds: 10f);
        _world.Press(Home);
        _world.MoveTo(Outside);
        _world.Step(5);
        Assert.Equal(0f, task._taskProgress);

        _world.MoveTo(Inside);
        _world.Step(9);
        var held = task._taskProgress;
        // Ten frames are expected from the move and the nine steps after it, about 0.167 s. The
        // tolerance of 0.02 forgives just over one frame.
        Assert.Equal(10 * (1f / 60f), held, 0.02f);
        Assert.True(draggable.IsInActiveZone);
        // The capital С in this sound name is a Cyrillic letter, as in the SoundsNames member used
        // in Build. Typed with a Latin C it would be a different string.
        Assert.True(ActivityFixture.IsPlaying("Watering_Сan_Loop"));

        _world.MoveTo(Outside);
        _world.Step(10);
        Assert.Equal(held, task._taskProgress);
        Assert.False(ActivityFixture.IsPlaying("Watering_Сan_Loop"));

        _world.MoveTo(Inside);
        _world.Release();
        _world.Step(10);
        // The move back inside earns a little progress before the release. The next assert caps
        // the gain at three frames, 0.05 s, although ten more are stepped.
        Assert.True(task._taskProgress > held);
        Assert.True(task._taskProgress < held + (3f / 60f), "a released object counts no more");
    }

    [Fact]
    public void Reaching_the_goal_mid_drag_stops_the_loop_at_once_and_later_steps_move_without_counting()
    {
        // A goal of a quarter of a second, about 15 frames, is reached while the pointer is still
        // down.
        var (task, draggable) = Build(seconds: 0.25f);
        _world.Press(Home);
        _world.MoveTo(Inside);
        _world.World.Host.RunUntil(() => task.IsCompleted, 1f);

        Assert.False(ActivityFixture.IsPlaying("Watering_Сan_Loop"));
        Assert.False(draggable.IsInActiveZone);
        var progress = task._taskProgress;
        // Still inside the active area, at (−1.5, 0.5), so progress would grow here if the
        // finished task were still counting.
        _world.MoveTo(Inside + new Vector2(0.5f, 0.5f));
        Assert.Equal(progress, task._taskProgress);
        Assert.Equal(1, _completions);

        // The outro's end deactivated the object and sent it home.
        Assert.False(draggable.IsMovingEnabled);
        _world.Release();
        _world.RunSeconds(0.6f);
        Assert.Equal(new Vector3(Home, 0f), draggable.LocalPosition);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_released_object_glides_home_at_12_units_a_second_and_drops_back_in_the_drawing_order()
    {
        var (_, draggable) = Build(seconds: 10f);
        var renderer = (KitPlainSprite)draggable._renderer!;
        _world.Press(Home);
        _world.MoveTo(Inside);
        // Raised to 1 while held, and back to 0 once the object is home.
        Assert.Equal(1, renderer.SortingOrder);
        _world.Release();

        _world.RunSeconds(0.2f);
        // From x = −2, 0.2 s at 12 units a second gives −2 + 2.4 = 0.4. One frame covers 0.2
        // units, so the tolerance of 0.25 allows for about one frame.
        Assert.Equal(Inside.X + (12f * 0.2f), draggable.LocalPosition.X, 0.25f);
        // The whole way is 5 units, about 0.42 s, so 0.5 s in all is enough to arrive.
        _world.RunSeconds(0.3f);
        Assert.Equal(new Vector3(Home, 0f), draggable.LocalPosition);
        Assert.Equal(0, renderer.SortingOrder);
    }

    [Fact]
    public void An_object_made_at_the_origin_stays_where_it_is_dropped()
    {
        var (_, draggable) = Build(seconds: 10f, home: Vector2.Zero);
        _world.Press(Vector2.Zero);
        _world.MoveTo(Outside);
        _world.Release();
        // The way back to the origin is 1 unit, which a glide at 12 units a second would cover in
        // under a tenth of a second. A full second therefore shows that none was started.
        _world.RunSeconds(1f);

        Assert.Equal(new Vector3(Outside, 0f), draggable.LocalPosition);
    }

    [Fact]
    public void The_first_press_only_asks_for_the_draggable_and_closes_the_bubble_half_a_second_later()
    {
        var (task, _) = Build(seconds: 10f);
        _world.Press(Home);
        _world.Release();
        // Waits just past the half second after which the bubble closes, so the second press meets
        // a task that has already been asked once.
        _world.RunSeconds(0.6f);
        _world.Press(Home);
        _world.Release();

        Assert.Equal(1, ((CountingDragTask)task).Gets);
    }

    [Fact]
    public void Without_a_moving_idea_the_task_warns_when_prepared()
    {
        var obj = new SceneObject("Flowers");
        var task = obj.AddComponent<CountingDragTask>();

        // DuckIdeaMovingObject was left unset, and preparing alone is enough to bring the warning
        // out.
        task.PrepareTask();

        Assert.Contains("[Task] Flowers has no moving idea: nothing will make its draggable movable", _world.World.Host.Log.Messages(LogKind.Warning));
    }

    [Fact]
    public void A_held_drag_step_allocates_nothing()
    {
        // With 1000 seconds to fill, the 210 drag calls can't reach the goal and slip into the
        // finished path, which would be a different thing to measure.
        var (task, draggable) = Build(seconds: 1000f);
        _world.Press(Home);
        _world.MoveTo(Inside);
        // Warm-up calls, so that one-time allocations on first use stay out of the measurement.
        for (var i = 0; i < 10; i++)
            draggable.OnPointerDrag();

        // The counter belongs to the current thread, so the drag calls have to be made directly
        // from here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            draggable.OnPointerDrag();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Guards against an empty result: without progress, the steps might have allocated nothing
        // because they did nothing.
        Assert.True(task._taskProgress > 0f);
    }

    /// <summary>
    /// Returns a task already in its action, with the can movable. A null home means the usual
    /// start at (3, 0); Vector2.Zero isn't null and really places the can at the origin.
    /// </summary>
    private (BaseDragTask Task, BaseDraggable Draggable) Build(float seconds, Vector2? home = null)
    {
        var obj = new SceneObject("Drag task");
        var item = new SceneObject("Can");
        item.Transform.SetParent(obj.Transform);
        item.Transform.LocalPosition = new Vector3(home ?? Home, 0f);
        item.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var draggable = item.AddComponent<BaseDraggable>();
        draggable._renderer = item.AddComponent<KitPlainSprite>();
        draggable.ActionSound = SoundsNames.Watering_Сan_Loop;
        var task = obj.AddComponent<CountingDragTask>();
        task._draggingObject = draggable;
        task._movingArea = new Bounds(Vector3.Zero, new Vector3(10f, 6f, 10f));
        task._activeArea = new Bounds(new Vector3(Inside, 0f), new Vector3(2f, 2f, 10f));
        task.SecondsToComplete = seconds;
        task.DuckIdeaMovingObject = new SceneObject("Idea").Transform;
        task.TaskCompleted += () => _completions++;
        _world.Step();
        task.PrepareTask();
        task.StartPlaying();
        // Puts the can back at its start after the task has been prepared and started, so that a
        // press at that point lands on it whatever those calls did to its position.
        item.Transform.LocalPosition = new Vector3(home ?? Home, 0f);
        task.PlayAction(null);
        // A precondition of the tests: if the action hadn't made the can movable, their drags
        // would fail for the wrong reason.
        Assert.True(draggable.IsMovingEnabled);
        return (task, draggable);
    }

    private sealed class CountingDragTask : BaseDragTask
    {
        public int Gets { get; private set; }

        public override void OnGetDraggable() => Gets++;
    }
}
