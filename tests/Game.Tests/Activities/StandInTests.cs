using Corvani;
using Engine.Core.Objects;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities;

public sealed class StandInTests : IDisposable
{
    private readonly GameHost _game = new();

    public StandInTests()
    {
        // The 3 given here is the segment number that comes back in the logged messages checked
        // below.
        TestLocation.Create("Forest", 3);
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_stand_in_minigame_completes_once_on_the_next_frame_and_pays_its_reward()
    {
        var minigame = new SceneObject("Dots").AddComponent<StandInMinigame>();
        var completions = 0;
        minigame.MinigameCompleted += () => completions++;
        _game.Host.Step();
        // Read after the first step and before the minigame begins, so the later difference of 5
        // can only come from the completion.
        var coins = CoinsManager.Coins;

        minigame.ShowGame();
        minigame.Begin();

        Assert.True(minigame.IsPlaying);
        // Begin has returned but no frame has passed, so the event must not have fired yet:
        // completion is never raised from within the call itself.
        Assert.Equal(0, completions);
        Assert.Contains("[StandIn] minigame Dots at segment 3 completes at once (not built yet)", _game.Host.Log.Messages());
        _game.Host.Step();
        Assert.Equal(1, completions);
        Assert.False(minigame.IsPlaying);
        Assert.Equal(coins + 5, CoinsManager.Coins);
        // Five more frames would show a completion that repeats each frame, or a reward paid
        // twice.
        _game.Host.RunFrames(5);
        Assert.Equal(1, completions);
        Assert.Equal(coins + 5, CoinsManager.Coins);
    }

    [Fact]
    public void A_stand_in_minigame_begun_inside_a_frame_completes_on_the_frame_after()
    {
        // The segment's update runs before the minigame's within the frame in which it begins it.
        var starter = new SceneObject("Segment").AddComponent<StartOnUpdate>();
        var minigame = new SceneObject("Dots").AddComponent<StandInMinigame>();
        starter.Minigame = minigame;
        // Starts at −1, which no frame has, so a completion that never comes fails the comparison
        // below.
        var completedOnFrame = -1;
        minigame.MinigameCompleted += () => completedOnFrame = _game.Runtime.Time.FrameCount;

        // Three frames leave room for the begin, the completion on the frame after and one to
        // spare.
        _game.Host.RunFrames(3);

        Assert.Equal(starter.BeganOnFrame + 1, completedOnFrame);
    }

    [Fact]
    public void A_stand_in_task_starts_reports_and_completes_on_the_next_frame()
    {
        var task = new SceneObject("Koala").AddComponent<StandInTask>();
        _game.Host.Step();
        var completions = 0;
        task.TaskCompleted += () => completions++;

        task.PrepareTask();
        task.StartPlaying();

        Assert.Equal(0, completions);
        Assert.Contains("[StandIn] task Koala at segment 3 completes at once (not built yet)", _game.Host.Log.Messages());
        _game.Host.Step();
        Assert.Equal(1, completions);
        Assert.Equal(
            ["gameplay_cutscene_started", "gameplay_cutscene_player_interacted", "gameplay_cutscene_completed"],
            _game.Recorder.EventNames);
        _game.Host.RunFrames(3);
        Assert.Equal(1, completions);
    }

    private sealed class StartOnUpdate : Component
    {
        public StandInMinigame? Minigame;
        public int BeganOnFrame = -1;

        protected override void OnUpdate()
        {
            // Begins the minigame a single time: once the frame is recorded, later updates return
            // early.
            if (BeganOnFrame >= 0 || Minigame is null)
                return;
            BeganOnFrame = Runtime.Time.FrameCount;
            Minigame.Begin();
        }
    }
}
