using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Mathematics;

namespace NuvoKIDS;

public static partial class AdServices
{
    /// <summary>The exclusive top of the fill-rate pick's random integer.</summary>
    private const int FILL_RATE_RANDOM_RANGE = 65535;

    public static readonly HashSet<InGameAdUnit> in_game_ad_units = [];

    /// <summary>Where the fill-rate pick draws; the engine's random source unless one is set.</summary>
    internal static IRandomSource? random_source;

    public static event Action<InGameAdUnit>? OnAddInGameAdUnit;

    public static event Action<InGameAdUnit>? OnRemoveInGameAdUnit;

    /// <summary>A forced keyword needs the forced-ad count-down run out ("forced" also the branch-end one).</summary>
    public static bool CanShowForcedAd(string? _keyword)
    {
        if (!AdLocation.IsLocationForced(_keyword))
            return false;
        if (_keyword == AdLocation.KEYWORD_BRANCH_END.keyword)
            return forced_location_branch_end_timeout < 0 && forced_ads_timeout < 0;
        return forced_ads_timeout < 0;
    }

    /// <summary>Whether the placement can show an ad now: timers, the ".full" rule, the per-type switches and a showable row.</summary>
    public static bool CanShowAd(AdLocationKeyword _location, bool _skipNoFill)
    {
        ArgumentNullException.ThrowIfNull(_location);
        if (state != STATE_ENABLED)
            return false;
        var keyword = _location.keyword;
        if (AdLocation.IsLocationForced(keyword) && !CanShowForcedAd(keyword))
            return false;
        if (AppConfig.bundle_id_postfix == AppConfig.BUNDLE_ID_POSTFIX_FULL && !AdLocation.IsLocationSoft(keyword))
            return false;
        for (var i = 0; i < ad_locations.Count; i++)
        {
            var row = ad_locations[i];
            if (IsSwitchedOff(row) || row.keyword.keyword != keyword || !IsShowable(row))
                continue;
            if (_skipNoFill && row.ad!.ad_service!.service_id == AdService.SERVICE_NO_FILL)
                continue;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The showable rows of a keyword in the order a show tries them: by priority, one row picked by fill rate to
    /// the front, then the type's next listed network to the front, and no-fill rows last.
    /// </summary>
    public static List<AdLocation> SelectLocations(string _keyword)
    {
        var candidates = new List<AdLocation>();
        foreach (var row in ad_locations)
        {
            if (row.keyword.keyword == _keyword && IsShowable(row))
                candidates.Add(row);
        }
        if (candidates.Count <= 1)
            return candidates;
        SortByPriority(candidates);
        PickByFillRate(candidates);
        PreferListedNetwork(candidates);
        MoveNoFillLast(candidates);
        return candidates;
    }

    /// <summary>
    /// Tries the selected rows in order until a network accepts the show; true when one did (or an in-game unit
    /// took the ad). Rows of a type the configuration switched off are not tried. On false the callback is never
    /// called.
    /// </summary>
    public static bool ShowAd(AdLocationKeyword _location, OnAdFinished? _callback = null, AdShowParameters? _parameters = null)
    {
        ArgumentNullException.ThrowIfNull(_location);
        if (state != STATE_ENABLED || !CanShowAd(_location, false))
            return false;
        foreach (var row in SelectLocations(_location.keyword))
        {
            if (IsSwitchedOff(row))
                continue;
            var ad = row.ad!;
            var service = ad.ad_service!;
            try
            {
                ad.UpdateAdLocation(row);
                if (_parameters?.in_game_ad_unit is { } unit && unit.IsAlive())
                {
                    if (service.ShowInGameAd(ad, _parameters))
                        return true;
                    continue;
                }
                if (!service.ShowAd(ad))
                    continue;
                StartShow(row, service, _callback);
                return true;
            }
            catch (Exception e)
            {
                Log.Error("Failed to show ad from ad service ID: " + service.title + " with error: " + e.Message);
            }
        }
        return false;
    }

    public static void HidePanelAd(bool _show_animation)
    {
        foreach (var service in ad_services)
            service.HidePanelAd(_show_animation);
    }

    public static void HideBannerAd()
    {
        foreach (var service in ad_services)
            service.HideBannerAd();
    }

    public static void SetPanelAdOffset(AdOffset _offset) => panel_offset = _offset;

    public static AdOffset GetPanelAdOffset() => panel_offset;

    public static void SetAdLoadPreferences(AdPreferences? _preferences) => ad_load_preferences = _preferences;

    public static bool RewardedAdsEnabled() =>
        (AppConfig.settings is null || AppConfig.settings.rewarded_ads_enabled) && state != STATE_DISABLED;

    /// <summary>The load marks of "between_scenes" then "movie_theater", for the debug console.</summary>
    public static string GetAdsLog() =>
        GetAdsLogForLocation(AdLocation.KEYWORD_BETWEEN_SCENES.keyword) + GetAdsLogForLocation(AdLocation.KEYWORD_MOVIE_THEATER.keyword);

    /// <summary>One line per row of the keyword: its service, type and a rich-text mark of its load state.</summary>
    public static string GetAdsLogForLocation(string _keyword)
    {
        var text = new StringBuilder();
        foreach (var row in ad_locations)
        {
            if (row.keyword.keyword != _keyword || row.ad?.ad_service is not { } service)
                continue;
            var mark = row.ad.state switch
            {
                AdData.STATE_LOADING => "?",
                AdData.STATE_LOADED => "<color=green>+</color>",
                _ => "<color=red>-</color>",
            };
            text.Append(_keyword).Append(": ").Append(service.title).Append(' ').Append(row.ad.type)
                .Append(" (<b>").Append(mark).Append("</b>)\n");
        }
        return text.ToString();
    }

    public static HashSet<InGameAdUnit> GetInGameAdUnits() => in_game_ad_units;

    public static void AddInGameAdUnit(InGameAdUnit _unit)
    {
        if (in_game_ad_units.Add(_unit))
            OnAddInGameAdUnit?.Invoke(_unit);
    }

    public static void RemoveInGameAdUnit(InGameAdUnit _unit)
    {
        if (in_game_ad_units.Remove(_unit))
            OnRemoveInGameAdUnit?.Invoke(_unit);
    }

    private static void StartShow(AdLocation row, AdService service, OnAdFinished? callback)
    {
        start_show_ad = Runtime.Current.Time.Now;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "AdServices.ShowAd, service: {0}, no_comp: {1}, data: {2}",
            service.service_id, age_over_kids_protection_limit, consent_to_collect_data));
        active_service = service;
        if (row.keyword.keyword == AdLocation.KEYWORD_BRANCH_END.keyword)
            ResetForcedLocationBranchEndTimeout();
        m_onAdFinishedCallback = callback;
        state = STATE_SHOWING_AD;
    }

    /// <summary>A row whose ad is loaded or cached and whose service is ready to show.</summary>
    private static bool IsShowable(AdLocation row) =>
        row.ad is { } ad
        && (ad.state == AdData.STATE_LOADED || ad.is_ad_cached)
        && ad.ad_service is { state: AdService.STATE_ENABLED };

    /// <summary>A row of a type the configuration switched off (interstitials or rewarded videos).</summary>
    private static bool IsSwitchedOff(AdLocation row)
    {
        if (AppConfig.settings is not { } settings)
            return false;
        var type = row.ad?.type;
        if (!settings.interstitial_ads_enabled && type is AdData.TYPE_INTERSTITIAL or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_STATIC)
            return true;
        return !settings.rewarded_ads_enabled && type == AdData.TYPE_VIDEO;
    }

    /// <summary>Neighbour swaps until none is needed: ascending priority, equal priorities in list order.</summary>
    private static void SortByPriority(List<AdLocation> rows)
    {
        bool swapped;
        do
        {
            swapped = false;
            for (var i = 0; i + 1 < rows.Count; i++)
            {
                if (rows[i + 1].priority < rows[i].priority)
                {
                    (rows[i], rows[i + 1]) = (rows[i + 1], rows[i]);
                    swapped = true;
                }
            }
        }
        while (swapped);
    }

    /// <summary>Draws a point on the summed fill rates and swaps the row it lands on (if not the first) to the front.</summary>
    private static void PickByFillRate(List<AdLocation> rows)
    {
        var sum = 0.0;
        foreach (var row in rows)
            sum += row.fill_rate;
        var r = (random_source ?? KitContext.Current.Random).Range(0, FILL_RATE_RANDOM_RANGE);
        var threshold = sum * (r * (1.0 / 65536));
        var total = 0.0;
        for (var j = 0; j < rows.Count; j++)
        {
            total += rows[j].fill_rate;
            if (threshold > total)
                continue;
            if (j >= 1)
                (rows[0], rows[j]) = (rows[j], rows[0]);
            return;
        }
    }

    /// <summary>The first listed network of the front row's type that has a candidate goes to the front, and leaves the list.</summary>
    private static void PreferListedNetwork(List<AdLocation> rows)
    {
        if (rows[0].ad?.type is not { } type || !ad_priorities.TryGetValue(type, out var networks))
            return;
        for (var n = 0; n < networks.Count; n++)
        {
            var k = rows.FindIndex(row => row.ad!.ad_network_id == networks[n]);
            if (k < 0)
                continue;
            networks.RemoveAt(n);
            if (k > 0)
                (rows[0], rows[k]) = (rows[k], rows[0]);
            return;
        }
    }

    private static void MoveNoFillLast(List<AdLocation> rows)
    {
        var end = rows.Count;
        for (var i = 0; i < end;)
        {
            if (rows[i].ad!.ad_network_id == AdService.SERVICE_NO_FILL)
            {
                var row = rows[i];
                rows.RemoveAt(i);
                rows.Add(row);
                end--;
            }
            else
            {
                i++;
            }
        }
    }
}
