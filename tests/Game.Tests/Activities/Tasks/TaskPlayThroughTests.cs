/*
 * Runs one theory over the task tryouts. The fixture starts the tryout, TaskPlayer makes the
 * gestures that fit the task, and the test waits in turn for the start, the completion and the
 * thumbs-up sound. It then checks the reported events, the saved progress and the coins together,
 * so a task that looks finished but leaves the location behind is caught.
 */
using Corvani;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities.Tasks;

/// <summary>
/// Each task tryout played as a child would, through the input queue: from the duck's arrival at the first
/// segment's finish to the thumbs-up, and on to the next segment.
/// </summary>
public sealed class TaskPlayThroughTests
{
    /// <summary>
    /// The number is how many player interactions the tryout must report, not how many taps or
    /// drags it takes: feeding the cat needs several gestures and reports none.
    /// </summary>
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

        TaskPlayer.Play(play, task);
        play.RunUntil(() => completions > 0, 30f, "the task completes");
        play.RunUntil(() => ActivityFixture.IsPlaying("like"), 2f, "the thumbs-up");
        // Gives the location time to move to the next segment, and a repeated completion time to
        // appear.
        play.RunSeconds(1f);

        Assert.Equal(1, completions);
        Assert.Equal(TaskPhase.Completed, task.Phase);
        var events = play.Recorder.Events.Where(e => e.Name.StartsWith("gameplay_cutscene", StringComparison.Ordinal)).ToList();
        Assert.Equal("gameplay_cutscene_started", events[0].Name);
        Assert.Equal("gameplay_cutscene_completed", events[^1].Name);
        Assert.Equal(interactions, events.Count(e => e.Name == "gameplay_cutscene_player_interacted"));
        // The interactions plus one started and one completed event, so no other cutscene event
        // may slip in.
        Assert.Equal(interactions + 2, events.Count);
        Assert.All(events, e => Assert.Equal(0, (int)e.Params.Single(p => p.Key == "stageIndex").Value));
        Assert.Equal(1, LocationController.Instance!.CurrentSegmentIndex);
        // The new segment index must also be stored, since this is the value a later visit is
        // restored from.
        Assert.Equal(1, play.Runtime.Preferences.GetInt(LocationController.CityName, 0));
        Assert.Equal(coins, CoinsManager.Coins);
    }
}
