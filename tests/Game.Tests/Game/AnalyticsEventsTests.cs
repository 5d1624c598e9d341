/*
 * Checks the name, order and integer values of the parameters that AnalyticsEvents sends. The
 * constructor registers a provider whose callback turns each call into one line of text in
 * _tracked, so an event with three parameters leaves three lines. The theory runs one delegate per
 * table row and compares those lines, and the last test sends two events in a row to show that
 * their parameters stay apart.
 */
using Corvani;
using Game.Tests.Support;

namespace Game.Tests.Game;

public sealed class AnalyticsEventsTests : IDisposable
{
    private readonly GameHost _game = new(recordAnalytics: false);
    private readonly List<string> _tracked = [];

    /// <summary>
    /// Field initialisers run before this body, so the game host already exists when the provider
    /// is registered.
    /// </summary>
    public AnalyticsEventsTests() =>
        Analytics.RegisterProvider(new NuvoGoogleAnalyticsProvider((category, action, label, value) => _tracked.Add($"{category} {action} {label} {value}")));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row holds a label, the call to make and the expected lines without their leading
    /// category. The lambdas run only when the test invokes them. Enum arguments are expected as
    /// their numbers, for example ItemType.Cinema as 10 and PlayerState.Cutscene as 3.
    /// </summary>
    public static TheoryData<string, Action, string[]> Events => new()
    {
        { "ItemPurchased", () => AnalyticsEvents.ItemPurchased(ItemType.Cinema, 40), ["global_item_purchased item 10", "global_item_purchased cost 40"] },
        { "ItemPurchaseFailed", () => AnalyticsEvents.ItemPurchaseFailed(ItemType.Wheel, 50, 12), ["global_item_not_purchased item 14", "global_item_not_purchased cost 50", "global_item_not_purchased currentCoins 12"] },
        { "CoinsEarned", () => AnalyticsEvents.CoinsEarned(7), ["global_earned_coins amount 7"] },
        { "SoundChanged", () => AnalyticsEvents.SoundChanged(0), ["settings_sound_pressed isActive 0"] },
        { "MusicChanged", () => AnalyticsEvents.MusicChanged(1), ["settings_music_pressed isActive 1"] },
        { "VibrationChanged", () => AnalyticsEvents.VibrationChanged(1), ["settings_vibration_pressed isActive 1"] },
        { "LevelLoaded", () => AnalyticsEvents.LevelLoaded(3, 850), ["gameplay_level_loaded levelIndex 3", "gameplay_level_loaded loadTime 850"] },
        { "StageCompleted", () => AnalyticsEvents.StageCompleted(3, 4), ["gameplay_stage_completed levelIndex 3", "gameplay_stage_completed stageIndex 4"] },
        { "LevelCompleted", () => AnalyticsEvents.LevelCompleted(4, 23), ["gameplay_level_completed levelIndex 4", "gameplay_level_completed totalCollectedCoins 23"] },
        { "CampItemUsed", () => AnalyticsEvents.CampItemUsed(ItemType.Fishing), ["gameplay_camp_item_used item 1"] },
        { "LevelClosed", () => AnalyticsEvents.LevelClosed(2, 1, PlayerState.Cutscene), ["gameplay_level_closed levelIndex 2", "gameplay_level_closed stageIndex 1", "gameplay_level_closed playerState 3"] },
        { "CutsceneStarted", () => AnalyticsEvents.CutsceneStarted(3, 5), ["gameplay_cutscene_started levelIndex 3", "gameplay_cutscene_started stageIndex 5"] },
        { "CutsceneInteracted", () => AnalyticsEvents.CutsceneInteracted(3, 5), ["gameplay_cutscene_player_interacted levelIndex 3", "gameplay_cutscene_player_interacted stageIndex 5"] },
        { "CutsceneCompleted", () => AnalyticsEvents.CutsceneCompleted(3, 5), ["gameplay_cutscene_completed levelIndex 3", "gameplay_cutscene_completed stageIndex 5"] },
        { "DotConnectionPlayed", () => AnalyticsEvents.DotConnectionPlayed(1, 2, 3), ["gameplay_dot_connection isCompleted 1", "gameplay_dot_connection stageIndex 2", "gameplay_dot_connection attempts 3"] },
        { "BlocksPlayed", () => AnalyticsEvents.BlocksPlayed(0, 6, 17), ["gameplay_blocks isCompleted 0", "gameplay_blocks stageIndex 6", "gameplay_blocks steps 17"] },
        { "PickupItemReceived", () => AnalyticsEvents.PickupItemReceived(5), ["gameplay_pickup_received levelIndex 5"] },
        { "DangerousItemReceived", () => AnalyticsEvents.DangerousItemReceived(6), ["gameplay_dangerous_received levelIndex 6"] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_reaches_the_provider_with_its_name_and_ordered_int_parameters(string method, Action send, string[] expected)
    {
        // The name serves only to label the row; the check itself uses the other two arguments.
        Assert.NotNull(method);

        send();

        // The sequences must match in length and order. CoinsEarned(7), for instance, must give
        // exactly "CustomEvent global_earned_coins amount 7".
        Assert.Equal(expected.Select(e => "CustomEvent " + e), _tracked);
        // IsType demands the exact type, so an enum value left boxed as ItemType or PlayerState
        // would fail even though its number is right.
        Assert.All(AnalyticsEvents.Params.Values, value => Assert.IsType<int>(value));
    }

    [Fact]
    public void No_parameter_of_one_event_is_carried_into_the_next()
    {
        AnalyticsEvents.LevelClosed(2, 1, PlayerState.Minigame);
        // Drops the three lines of LevelClosed, so that only what the second event sends is
        // compared. Both events use levelIndex, so the expected 4 also shows that the earlier 2
        // was replaced.
        _tracked.Clear();

        AnalyticsEvents.PickupItemReceived(4);

        Assert.Equal(["CustomEvent gameplay_pickup_received levelIndex 4"], _tracked);
    }
}
