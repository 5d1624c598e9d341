/*
 * Turns game moments into named events with int parameters. Each public method supplies an event
 * name and its keys to the Send overload that takes one, two or three pairs; that overload refills
 * the one shared dictionary and hands it to Analytics.SendCustomEvent. The entries of the last
 * event stay in the dictionary until the next send or Reset.
 */
namespace Corvani;

/// <summary>
/// The game's own analytics events: each method empties the shared <see cref="Params"/>, adds its parameters in
/// a fixed order and sends them through <see cref="Analytics"/>. Every value is a boxed int; camp item types and
/// player states are sent as their numbers.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// The same instance goes out with every event, so a reference kept after the call shows the
    /// next event's values once another is sent.
    /// </summary>
    public static readonly Dictionary<string, object> Params = [];

    /// <summary>
    /// The cast sends the enum's number, so renumbering ItemType would change what a reported
    /// "item" means.
    /// </summary>
    public static void ItemPurchased(ItemType item, int cost) =>
        Send("global_item_purchased", "item", (int)item, "cost", cost);

    public static void ItemPurchaseFailed(ItemType item, int cost, int currentCoins) =>
        Send("global_item_not_purchased", "item", (int)item, "cost", cost, "currentCoins", currentCoins);

    /// <summary>
    /// CoinsManager.SaveCoins passes the net change since its last save: +5 and then -2 arrive here
    /// as one event with 3, and a net of zero or less sends none.
    /// </summary>
    public static void CoinsEarned(int amount) => Send("global_earned_coins", "amount", amount);

    public static void SoundChanged(int isActive) => Send("settings_sound_pressed", "isActive", isActive);

    public static void MusicChanged(int isActive) => Send("settings_music_pressed", "isActive", isActive);

    public static void VibrationChanged(int isActive) => Send("settings_vibration_pressed", "isActive", isActive);

    /// <summary>A scene finished loading, <paramref name="loadTime"/> whole milliseconds after the load began.</summary>
    public static void LevelLoaded(int levelIndex, int loadTime) =>
        Send("gameplay_level_loaded", "levelIndex", levelIndex, "loadTime", loadTime);

    public static void StageCompleted(int levelIndex, int stageIndex) =>
        Send("gameplay_stage_completed", "levelIndex", levelIndex, "stageIndex", stageIndex);

    public static void LevelCompleted(int levelIndex, int totalCollectedCoins) =>
        Send("gameplay_level_completed", "levelIndex", levelIndex, "totalCollectedCoins", totalCollectedCoins);

    public static void CampItemUsed(ItemType item) => Send("gameplay_camp_item_used", "item", (int)item);

    public static void LevelClosed(int levelIndex, int stageIndex, PlayerState playerState) =>
        Send("gameplay_level_closed", "levelIndex", levelIndex, "stageIndex", stageIndex, "playerState", (int)playerState);

    public static void CutsceneStarted(int levelIndex, int stageIndex) =>
        Send("gameplay_cutscene_started", "levelIndex", levelIndex, "stageIndex", stageIndex);

    /// <summary>
    /// Cutscene also sends this without a tap when it has no actor, so started, interacted and
    /// completed still come as a full set.
    /// </summary>
    public static void CutsceneInteracted(int levelIndex, int stageIndex) =>
        Send("gameplay_cutscene_player_interacted", "levelIndex", levelIndex, "stageIndex", stageIndex);

    public static void CutsceneCompleted(int levelIndex, int stageIndex) =>
        Send("gameplay_cutscene_completed", "levelIndex", levelIndex, "stageIndex", stageIndex);

    public static void DotConnectionPlayed(int isCompleted, int stageIndex, int attempts) =>
        Send("gameplay_dot_connection", "isCompleted", isCompleted, "stageIndex", stageIndex, "attempts", attempts);

    public static void BlocksPlayed(int isCompleted, int stageIndex, int steps) =>
        Send("gameplay_blocks", "isCompleted", isCompleted, "stageIndex", stageIndex, "steps", steps);

    public static void PickupItemReceived(int levelIndex) => Send("gameplay_pickup_received", "levelIndex", levelIndex);

    public static void DangerousItemReceived(int levelIndex) => Send("gameplay_dangerous_received", "levelIndex", levelIndex);

    internal static void Reset() => Params.Clear();

    /// <summary>
    /// Clearing comes first because the keys differ between events: without it, coins earned after
    /// a purchase would still carry "item" and "cost".
    /// </summary>
    private static void Send(string eventName, string key, int value)
    {
        Params.Clear();
        Params[key] = value;
        Analytics.SendCustomEvent(eventName, Params);
    }

    /// <summary>
    /// The two keys must differ, since the indexer overwrites: a repeated key would leave one
    /// entry, holding value2.
    /// </summary>
    private static void Send(string eventName, string key1, int value1, string key2, int value2)
    {
        Params.Clear();
        Params[key1] = value1;
        Params[key2] = value2;
        Analytics.SendCustomEvent(eventName, Params);
    }

    /// <summary>
    /// The largest overload; an event with a fourth parameter needs another one that also clears
    /// before filling.
    /// </summary>
    private static void Send(string eventName, string key1, int value1, string key2, int value2, string key3, int value3)
    {
        Params.Clear();
        Params[key1] = value1;
        Params[key2] = value2;
        Params[key3] = value3;
        Analytics.SendCustomEvent(eventName, Params);
    }
}
