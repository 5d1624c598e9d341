/*
 * Ties a configured placement to one ad and answers, by keyword text, whether a placement is
 * forced or soft. The static keywords are built first and the tables then list those same objects;
 * IsLocationForced and IsLocationSoft both search their table through Contains. A row and its
 * AdData can point at each other: AdService.ShowAd takes the row from the ad's ad_location, and
 * AdService.TrackEvent reads the row's ids, keyword and ad key into the tracking query. The fields
 * are public and mutable, so a change to a row reaches each holder of it.
 */
namespace NuvoKIDS;

/// <summary>
/// One placement row: a configured location's keyword tied to one of its ads, with the ad's campaign, fill rate
/// and priority. The class also holds the known placement keywords and which of them are forced or soft.
/// </summary>
public sealed class AdLocation
{
    /// <summary>
    /// Static initialisers run in textual order, so the keywords must stay above the tables below;
    /// a table placed before them would be filled with nulls and Contains would throw on the first
    /// entry.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_START = new("start");
    public static readonly AdLocationKeyword KEYWORD_BETWEEN_SCENES = new("between_scenes");
    public static readonly AdLocationKeyword KEYWORD_MOVIE_THEATER = new("movie_theater");
    public static readonly AdLocationKeyword KEYWORD_SCENE_BANNER = new("scene_banner");

    /// <summary>The branch-end placement; the configuration names it "forced".</summary>
    public static readonly AdLocationKeyword KEYWORD_BRANCH_END = new("forced");

    public static readonly AdLocationKeyword KEYWORD_PURCHASE_BRANCH = new("purchase_branch");
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_UNLOCK_ALL = new("purchase_unlock_all");
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_TIME_LIMIT = new("purchase_time_limit");
    /// <summary>
    /// The text is "dressup_item", with no underscore inside "dressup", unlike the field's name;
    /// lookups compare the text, so keep it exactly.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DRESS_UP_ITEM = new("dressup_item");
    public static readonly AdLocationKeyword KEYWORD_DECORATE_ITEM = new("decorate_item");
    public static readonly AdLocationKeyword KEYWORD_DRAWING_COLOR = new("drawing_color");
    public static readonly AdLocationKeyword KEYWORD_DRAWING_ITEM = new("drawing_item");
    public static readonly AdLocationKeyword KEYWORD_MAIN_MAP_PANEL = new("main_map_panel");
    public static readonly AdLocationKeyword KEYWORD_MAP_PANEL = new("map_panel");
    public static readonly AdLocationKeyword KEYWORD_START_PANEL = new("start_panel");
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_LIVE = new("purchase_live");
    public static readonly AdLocationKeyword KEYWORD_INCREASE_STATUS = new("increase_status");
    /// <summary>
    /// The text is "drag_and_drop_item", longer than the field's name suggests.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DRAG_ITEM = new("drag_and_drop_item");
    public static readonly AdLocationKeyword KEYWORD_REWARD_COINS = new("reward_coins");
    public static readonly AdLocationKeyword KEYWORD_DOUBLE_COINS = new("double_coins");
    public static readonly AdLocationKeyword KEYWORD_TOOL_UNLOCK = new("tool_unlock");
    public static readonly AdLocationKeyword KEYWORD_NOT_ENOUGH_COINS = new("not_enough_coins");
    public static readonly AdLocationKeyword KEYWORD_TIMED_GIFT = new("timed_gift");
    public static readonly AdLocationKeyword KEYWORD_CUSTOM_MORE_APPS = new("custom_more_apps");
    public static readonly AdLocationKeyword KEYWORD_WATCH_AD_BUTTON = new("watch_ad_button");
    /// <summary>
    /// A separate placement from KEYWORD_BRANCH_END, whose text is "forced"; both are in
    /// forced_locations.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_BRANCH_START_END = new("branch_start_end");
    public static readonly AdLocationKeyword KEYWORD_IN_GAME = new("in_game");
    public static readonly AdLocationKeyword KEYWORD_DEBUG_CONSOLE = new("debug_console");

    /// <summary>Placements held back by the forced-ad timers.</summary>
    public static readonly AdLocationKeyword[] forced_locations =
        [KEYWORD_START, KEYWORD_BETWEEN_SCENES, KEYWORD_BRANCH_END, KEYWORD_BRANCH_START_END];

    /// <summary>Placements an app with the ".full" postfix still shows.</summary>
    public static readonly AdLocationKeyword[] soft_locations =
        [KEYWORD_START_PANEL, KEYWORD_MAIN_MAP_PANEL, KEYWORD_MAP_PANEL, KEYWORD_MOVIE_THEATER];

    /// <summary>Every known placement but the debug console's, in declaration order.</summary>
    public static readonly AdLocationKeyword[] all_locations =
    [
        KEYWORD_START, KEYWORD_BETWEEN_SCENES, KEYWORD_MOVIE_THEATER, KEYWORD_SCENE_BANNER, KEYWORD_BRANCH_END,
        KEYWORD_PURCHASE_BRANCH, KEYWORD_PURCHASE_UNLOCK_ALL, KEYWORD_PURCHASE_TIME_LIMIT, KEYWORD_DRESS_UP_ITEM,
        KEYWORD_DECORATE_ITEM, KEYWORD_DRAWING_COLOR, KEYWORD_DRAWING_ITEM, KEYWORD_MAIN_MAP_PANEL, KEYWORD_MAP_PANEL,
        KEYWORD_START_PANEL, KEYWORD_PURCHASE_LIVE, KEYWORD_INCREASE_STATUS, KEYWORD_DRAG_ITEM, KEYWORD_REWARD_COINS,
        KEYWORD_DOUBLE_COINS, KEYWORD_TOOL_UNLOCK, KEYWORD_NOT_ENOUGH_COINS, KEYWORD_TIMED_GIFT,
        KEYWORD_CUSTOM_MORE_APPS, KEYWORD_WATCH_AD_BUTTON, KEYWORD_BRANCH_START_END, KEYWORD_IN_GAME,
    ];

    /// <summary>
    /// TrackEvent reads this without a null check, so a row must be given a keyword.
    /// </summary>
    public AdLocationKeyword keyword;
    public int location_id;
    public int campaign_id;
    public int ad_id;
    public double fill_rate;
    public int priority;
    /// <summary>
    /// The constructor leaves this null, so it has to be assigned afterwards; until then TrackEvent
    /// sends an empty ad_key.
    /// </summary>
    public AdData? ad;

    /// <summary>
    /// Copies the values as given, with no range check, and does not link the row to an AdData.
    /// </summary>
    public AdLocation(AdLocationKeyword keyword, int location_id, int campaign_id, int ad_id, double fill_rate, int priority)
    {
        this.keyword = keyword;
        this.location_id = location_id;
        this.campaign_id = campaign_id;
        this.ad_id = ad_id;
        this.fill_rate = fill_rate;
        this.priority = priority;
    }

    /// <summary>
    /// Takes the configuration's text, not the field's name: "forced" gives true, "branch_end"
    /// gives false.
    /// </summary>
    public static bool IsLocationForced(string? _keyword) => Contains(forced_locations, _keyword);

    /// <summary>
    /// The whole text must match: "start_panel" is soft, while "start" is only forced.
    /// </summary>
    public static bool IsLocationSoft(string? _keyword) => Contains(soft_locations, _keyword);

    /// <summary>
    /// Compares text because AdLocationKeyword does not override Equals, so two objects with the
    /// same text would differ by reference.
    /// </summary>
    private static bool Contains(AdLocationKeyword[] table, string? keyword)
    {
        // A null keyword belongs to no table, so callers need not check first.
        if (keyword is null)
            return false;
        foreach (var entry in table)
        {
            // Ordinal comparison is case-sensitive and independent of culture: "Start" does not
            // match "start".
            if (string.Equals(entry.keyword, keyword, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
