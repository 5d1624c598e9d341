/*
 * Runs a bare minigame through begin, win and destruction, and checks what reaches the analytics
 * overlay, the coins, the haptics and the completion event. The constructor turns the analytics
 * overlay on, hooks the event to a journal and steps the host once, so a test only has to call
 * Begin, let time pass, and then either call OnComplete or destroy the object.
 */
using Corvani;
using Engine.Core.Objects;
using Engine.Services.Haptics;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities.Minigames;

public sealed class BaseMinigameTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the location and the
    /// minigame object are created.
    /// </summary>
    private readonly GameHost _game = new();
    private readonly TestLocation _location = TestLocation.Create("Forest", 3);
    private readonly WinnableMinigame _minigame = new SceneObject("Board").AddComponent<WinnableMinigame>();
    private readonly List<string> _journal = [];

    public BaseMinigameTests()
    {
        AnalyticsDebug.Enabled = true;
        // The coin count is read at the moment the event is raised, so a journal entry of 5 shows
        // that the reward was paid before the listeners ran.
        _minigame.MinigameCompleted += () => _journal.Add($"completed with {CoinsManager.Coins} coins");
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    private IEnumerable<string> Overlay => AnalyticsDebug.Data.Select(d => d.Message);

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void A_win_reports_pays_a_positive_reward_and_raises_the_event_once(int reward, int paid)
    {
        _minigame.Reward = reward;
        _minigame.Begin();
        // The 2.5 seconds played here appear as "Duration: 2" in the report below.
        _game.Host.RunSeconds(2.5f);

        _minigame.OnComplete();

        Assert.False(_minigame.IsPlaying);
        Assert.Equal([$"completed with {paid} coins"], _journal);
        Assert.Equal(["StartProgression: Forest_3: ", "EndProgression: Forest_3: IsComplete: True; Duration: 2; "], Overlay);
        // The win changes the coin count in memory, while the stored preference still reads 0 at
        // this point.
        Assert.Equal(0, _game.Preferences.GetInt("Coins"));
        Assert.Equal([HapticPattern.Success], ((HapticsStandIn)HapticsStandIn.Of(_game.Runtime)).History);
    }

    [Fact]
    public void A_win_plays_no_haptic_while_vibration_is_off()
    {
        Settings.SetVibration(false);
        _minigame.Begin();

        _minigame.OnComplete();

        Assert.Empty(((HapticsStandIn)HapticsStandIn.Of(_game.Runtime)).History);
    }

    [Fact]
    public void Destroying_a_playing_minigame_reports_it_unfinished_under_the_segment_it_began_at()
    {
        _minigame.Begin();
        // Segment and location both change after Begin, so "Forest_3" in the final report can only
        // come from what was kept at the start.
        _location.Segment = 4;
        _game.Host.RunSeconds(4.2f);
        _location.SceneObject.Destroy();
        _game.Host.Step();

        _minigame.SceneObject.Destroy();
        _game.Host.Step();

        Assert.Equal("EndProgression: Forest_3: IsComplete: False; Duration: 4; ", Overlay.Last());
        Assert.Empty(_journal);
    }

    [Fact]
    public void Destroying_a_won_minigame_reports_nothing_more()
    {
        _minigame.Begin();
        _minigame.OnComplete();

        _minigame.SceneObject.Destroy();
        _game.Host.Step();

        Assert.Single(Overlay, m => m.StartsWith("EndProgression", StringComparison.Ordinal));
    }

    [Fact]
    public void Show_and_hide_switch_the_object()
    {
        _minigame.HideGame(false);
        Assert.False(_minigame.SceneObject.ActiveSelf);

        _minigame.ShowGame();

        Assert.True(_minigame.SceneObject.ActiveSelf);
    }

    private sealed class WinnableMinigame : BaseMinigame
    {
        /// <summary>
        /// Nothing starts here because the tests win by calling OnComplete themselves.
        /// </summary>
        protected override void StartGame()
        {
        }
    }
}
