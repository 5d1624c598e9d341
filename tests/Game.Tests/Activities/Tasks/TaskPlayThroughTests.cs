using System.Numerics;
using Corvani;
using Engine.Motion.Physics;
using Game.Tests.Support;
using Minigames;
using Minigames.CatchTheCat;
using Minigames.FeedTheCat;

namespace Game.Tests.Activities.Tasks;

/// <summary>
/// Each task tryout played as a child would, through the input queue: from the duck's arrival at the first
/// segment's finish to the thumbs-up, and on to the next segment.
/// </summary>
public sealed class TaskPlayThroughTests
{
    public static TheoryData<string, int> Tryouts => new()
    {
        { "dove", 1 },
        { "koala", 1 },
        { "firefight", 3 },
        { "gasstation", 1 },
        { "feedcat", 0 },
        { "catchcat", 2 },
        { "flowers", 2 },
        { "sheep", 4 },
    };

    [Theory]
    [MemberData(nameof(Tryouts))]
    public void A_task_plays_from_its_start_to_the_thumbs_up_and_the_location_moves_on(string tryout, int interactions)
    {
        using var play = new ActivityFixture(tryout);
        var task = play.Runtime.Scenes.FindFirstOfType<BaseTask>()!;
        var completions = 0;
        task.TaskCompleted += () => completions++;
        var coins = CoinsManager.Coins;
        play.RunUntil(() => task.Phase != TaskPhase.Ready, 10f, "the task starts");

        Play(play, task);
        play.RunUntil(() => completions > 0, 30f, "the task completes");
        play.RunUntil(() => ActivityFixture.IsPlaying("like"), 2f, "the thumbs-up");
        play.RunSeconds(1f);

        Assert.Equal(1, completions);
        Assert.Equal(TaskPhase.Completed, task.Phase);
        var events = play.Recorder.Events.Where(e => e.Name.StartsWith("gameplay_cutscene", StringComparison.Ordinal)).ToList();
        Assert.Equal("gameplay_cutscene_started", events[0].Name);
        Assert.Equal("gameplay_cutscene_completed", events[^1].Name);
        Assert.Equal(interactions, events.Count(e => e.Name == "gameplay_cutscene_player_interacted"));
        Assert.Equal(interactions + 2, events.Count);
        Assert.All(events, e => Assert.Equal(0, (int)e.Params.Single(p => p.Key == "stageIndex").Value));
        Assert.Equal(1, LocationController.Instance!.CurrentSegmentIndex);
        Assert.Equal(1, play.Runtime.Preferences.GetInt(LocationController.CityName, 0));
        Assert.Equal(coins, CoinsManager.Coins);
    }

    /// <summary>The child's part of each task.</summary>
    private static void Play(ActivityFixture play, BaseTask task)
    {
        switch (task)
        {
            case DoveTask:
                play.RunUntil(() => PlayerController.Instance!.BubbleCollider!.Enabled, 3f, "the SOS bubble");
                play.Tap(Centre(PlayerController.Instance!.BubbleCollider!));
                TapWhenWaiting(play, task);
                break;
            case FirefightTask:
                for (var i = 0; i < 3; i++)
                    TapWhenWaiting(play, task);
                break;
            case FeedTheCatTask feed:
                for (var i = 0; i < 4; i++)
                {
                    play.RunUntil(() => task.PressCollider!.Enabled, 5f, "the cow waits for a tap");
                    play.Tap(Centre(task.PressCollider!));
                }
                play.RunUntil(() => feed._milkBowl!.IsMovingEnabled, 5f, "the full bowl");
                play.Drag(Position(feed._milkBowl!), Position(feed.BowlTarget!) + new Vector2(0f, 0.3f), 10);
                break;
            case CatchTheCatTask catcher:
                play.RunUntil(() => catcher._trampoline!.IsActive, 5f, "the trampoline");
                play.Drag(Position(catcher._trampoline!) + new Vector2(0f, 0.3f), Position(catcher._cat1!) + new Vector2(0f, -1.5f), 10);
                break;
            case BaseDragTask drag:
                var draggable = drag._draggingObject!;
                play.RunUntil(() => draggable.IsMovingEnabled, 5f, "the draggable");
                var inside = new Vector2(drag.ActiveArea.Center.X, drag.ActiveArea.Center.Y) + Position(drag.Transform);
                play.Press(Position(draggable));
                play.MoveTo(inside);
                play.RunUntil(() => task.Phase != TaskPhase.Action, 20f, "held long enough");
                play.Release();
                break;
            default:
                TapWhenWaiting(play, task);
                break;
        }
    }

    private static void TapWhenWaiting(ActivityFixture play, BaseTask task)
    {
        play.RunUntil(() => task.Phase == TaskPhase.WaitingForAction && task.PressCollider!.Enabled, 10f, "the task waits for its tap");
        play.Tap(Centre(task.PressCollider!));
    }

    private static Vector2 Centre(Collider2D collider)
    {
        var centre = collider.Bounds.Center;
        return new Vector2(centre.X, centre.Y);
    }

    private static Vector2 Position(Engine.Core.Objects.Component component) => Position(component.SceneObject.Transform);

    private static Vector2 Position(Engine.Core.Objects.Transform transform) => new(transform.Position.X, transform.Position.Y);
}
