/*
 * Connects the ad service base to the SuperAwesome SDK, from registration at engine load to the
 * events of a finished show. SetData has to come before Init, because Init stays off without the
 * app key chosen there, and loads and shows need the SDK that Init stores. LoadAd and ShowAd only
 * start work and report whether it started; the outcome arrives later in OnEvent, where both
 * formats' callbacks meet. OnEvent runs on the main thread and moves the shared state on: the ad's
 * load state, the running show and whether that show counts as completed.
 */
using System.Globalization;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Startup;
using Engine.Mathematics;
using Platform.Ads.SuperAwesome;

namespace NuvoKIDS;

/// <summary>
/// The kids-safe network SuperAwesome as the mediation's service 3: interstitials and videos, each ad's key a
/// ";"-separated list of placement ids. The SDK calls back with (placement id, event) on any thread: every
/// callback is carried to the main thread before it touches any state.
/// </summary>
public sealed class SuperAwesomeWrapper : AdService
{
    public const string PLATFORM = "SuperAwesome";

    /// <summary>
    /// Holds the result of the current show between events: adShown resets it, a video's adEnded
    /// raises it, and adClosed passes it to AdCompleted.
    /// </summary>
    public bool completed;
    public string? app_key;

    /// <summary>Where the placement picks draw; the kit's random source unless one is set.</summary>
    internal IRandomSource? random_source;

    private ISuperAwesomeSdk? _sdk;
    /// <summary>
    /// The SDK instance that has already been set up. It is kept apart from _sdk so that a repeated
    /// Init on the same instance does not start it or set its callbacks again.
    /// </summary>
    private ISuperAwesomeSdk? _configured;

    public SuperAwesomeWrapper() => service_id = SERVICE_SUPER_AWESOME;

    [OnEngineLoad]
    public static void RegisterAdService() => AdServices.RegisterAdService(new SuperAwesomeWrapper());

    public override void SetData(AppConfigAdNetwork _data)
    {
        base.SetData(_data);
        // Chosen once, when the data is set: a later change of the age setting does not alter
        // app_key until SetData runs again. Missing settings give null, which makes Init return
        // early.
        app_key = PrivacySettings.age_over_kids_protection_limit ? _data.settings?.key1_no_comp : _data.settings?.key1;
    }

    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.SuperAwesome);
        Write("SuperAwesome: Init");
        if (string.IsNullOrEmpty(app_key))
            return;
        var runtime = Runtime.Current;
        if (tv.superawesome.sdk.publisher.AwesomeAds.Of(runtime) is not { } sdk)
        {
            Log.Warning("SuperAwesome: no SuperAwesome SDK on this platform; the service stays off.");
            return;
        }
        _sdk = sdk;
        if (!ReferenceEquals(_configured, sdk))
        {
            _configured = sdk;
            sdk.initSDK(true);
            // The handlers are bound to the runtime of this Init, so an event that arrives after
            // that engine has shut down is dropped instead of changing ad state.
            Configure(sdk.Interstitial, SdkCallbacks.OnMain<int, SAEvent>(runtime, InterstitialEvent));
            Configure(sdk.Video, SdkCallbacks.OnMain<int, SAEvent>(runtime, RewardedVideoEvent));
            if (AppConfig.settings?.super_awesome_skipable_ads == true)
                sdk.Video.enableCloseButtonWithWarning();
            else
                sdk.Video.disableCloseButton();
        }
        // Reached on a repeated Init too, so the service is enabled again even when the set-up
        // above was skipped.
        state = STATE_ENABLED;
    }

    /// <summary>
    /// True means only that the SDK accepted the request. An ad that is not EMPTY, a type other
    /// than interstitial or video, or an exception gives false.
    /// </summary>
    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            if (_ad.state != AdData.STATE_EMPTY)
                return false;
            var id = SelectKeyForLoad(_ad);
            var text = id.ToString(CultureInfo.InvariantCulture);
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    Write("SuperAwesome: Load Interstitial ad with key: " + text);
                    Sdk.Interstitial.load(id);
                    break;
                case AdData.TYPE_VIDEO:
                    Write("SuperAwesome: Load Video ad with key: " + text);
                    Sdk.Video.load(id);
                    break;
                default:
                    return false;
            }
            // Marked after load has returned, so a throwing call does not leave the ad marked as
            // loading. The SDK's answer cannot overtake this line, since its callback waits for
            // the main thread's next pump.
            _ad.SetStartedLoading();
            return true;
        }
        catch (Exception e)
        {
            Log.Error("SuperAwesome: LoadAd exception: " + e.Message);
            return false;
        }
    }

    public override bool ShowAd(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        try
        {
            base.ShowAd(_ad);
            var format = _ad.type switch
            {
                AdData.TYPE_INTERSTITIAL => Sdk.Interstitial,
                AdData.TYPE_VIDEO => Sdk.Video,
                _ => null,
            };
            if (format is null)
                return false;
            var id = SelectKeyForShow(_ad);
            // This also covers the 0 that SelectKeyForShow returns when nothing is available. The
            // ad is then emptied, because LoadAd accepts only EMPTY ads and could not refill it
            // otherwise.
            if (!format.hasAdAvailable(id))
            {
                _ad.SetEmpty();
                return false;
            }
            var name = _ad.type == AdData.TYPE_VIDEO ? "Video" : "Interstitial";
            Write("SuperAwesome: Show " + name + " ad with key: " + id.ToString(CultureInfo.InvariantCulture));
            format.play(id);
            // Set only once play has returned, so a throwing play does not leave the service in a
            // show. OnEvent needs this state to accept the end and close events.
            state = STATE_SHOWING_AD;
            return true;
        }
        catch (Exception e)
        {
            Log.Error("SuperAwesome: ShowAd exception: " + e.Message);
            return false;
        }
    }

    public override void Update() => base.Update();

    /// <summary>One of the ad's placement ids (its no-comp list over the age limit), picked uniformly at random.</summary>
    public int SelectKeyForLoad(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        var ids = PlacementIds(_ad);
        // The upper bound is exclusive, and the list has at least one entry because Split returns
        // one part even for an empty key. A repeated id weighs more: "11;11;22" gives 11 in two
        // draws out of three.
        return ids[(random_source ?? KitContext.Current.Random).Range(0, ids.Length)];
    }

    /// <summary>The ad's first placement id with an ad of its type available; 0 when none has one.</summary>
    public int SelectKeyForShow(AdData _ad)
    {
        ArgumentNullException.ThrowIfNull(_ad);
        var format = _ad.type == AdData.TYPE_VIDEO ? Sdk.Video : Sdk.Interstitial;
        // List order is the priority here, independent of the id drawn for the load: with "11;22"
        // and only 22 available, 22 is returned.
        foreach (var id in PlacementIds(_ad))
        {
            if (format.hasAdAvailable(id))
                return id;
        }
        return 0;
    }

    /// <summary>Each part as an integer; a part that is not one counts as 0.</summary>
    public static int[] ParseStringArrToIntArr(string[] _parts)
    {
        ArgumentNullException.ThrowIfNull(_parts);
        var ids = new int[_parts.Length];
        // Positions are kept, so the result is as long as the input. Spaces around a number are
        // accepted, while overflow counts as unreadable: " 42 ", "12a" and "3000000000" become 42,
        // 0 and 0.
        for (var i = 0; i < _parts.Length; i++)
            ids[i] = int.TryParse(_parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        return ids;
    }

    public void InterstitialEvent(int _placement_id, SAEvent _event) => OnEvent(_placement_id, _event, AdData.TYPE_INTERSTITIAL, "Interstitial");

    public void RewardedVideoEvent(int _placement_id, SAEvent _event) => OnEvent(_placement_id, _event, AdData.TYPE_VIDEO, "Video");

    /// <summary>
    /// LoadAd and ShowAd catch this exception and return false; a direct call to SelectKeyForShow
    /// before a successful Init lets it through.
    /// </summary>
    private ISuperAwesomeSdk Sdk => _sdk ?? throw new InvalidOperationException("SuperAwesome: the SDK was not started.");

    private static void Configure(ISuperAwesomeFormat format, Action<int, SAEvent> callback)
    {
        format.setConfigurationProduction();
        format.disableTestMode();
        format.setOrientationLandscape();
        format.setCallback(callback);
    }

    private static int[] PlacementIds(AdData ad)
    {
        // Read afresh on each call, so a changed age setting switches lists at the next pick. A
        // null key is treated as empty and yields the single id 0.
        var key = (PrivacySettings.age_over_kids_protection_limit ? ad.key_no_comp : ad.key) ?? "";
        return ParseStringArrToIntArr(key.Split(';'));
    }

    private void OnEvent(int id, SAEvent code, string type, string name)
    {
        var video = type == AdData.TYPE_VIDEO;
        // Both the state and the type must match: a video's adClosed that arrives while an
        // interstitial is on screen must not complete the interstitial's show.
        var showing = state == STATE_SHOWING_AD && ad_showing?.type == type;
        var line = "SuperAwesome: Event " + name + " ad " + code switch
        {
            SAEvent.adLoaded => "loaded",
            SAEvent.adEmpty => "empty",
            SAEvent.adFailedToLoad => "failed to load",
            SAEvent.adAlreadyLoaded => "already loaded",
            SAEvent.adShown => "shown",
            SAEvent.adFailedToShow => "failed to show",
            SAEvent.adClicked => "clicked",
            SAEvent.adEnded => "ended",
            SAEvent.adClosed => "closed",
            _ => "event " + ((int)code).ToString(CultureInfo.InvariantCulture),
        } + " with placement id: " + id.ToString(CultureInfo.InvariantCulture);
        // A failed show, an end or a close outside a show of its type is ignored, line and all.
        if (code is SAEvent.adFailedToShow or SAEvent.adEnded or SAEvent.adClosed && !showing)
            return;
        Write(line);
        switch (code)
        {
            case SAEvent.adLoaded:
                SetAdLoaded(null, type);
                TrackEvent(EVENT_LOADED, location_showing, type, null, true);
                // For Firebase and attribution an interstitial counts as an impression when it loads.
                if (!video)
                    AnalyticsHelper.TrackAdImpressions(title ?? "", EVENT_SHOW, location_showing, type, GetRateImpression(type, PLATFORM), AnalyticsHelper.Trackers.firebase | AnalyticsHelper.Trackers.singular);
                TrackAdLoadResult(ReportedAd(id, type), null);
                break;
            case SAEvent.adEmpty or SAEvent.adFailedToLoad:
                SetAdFailedToLoad(null, type);
                TrackAdLoadResult(ReportedAd(id, type), code == SAEvent.adEmpty ? "nofill" : "failedToLoad");
                break;
            // Marks the ad as loaded without tracking a load event, an impression or a load
            // result, so a repeated load request is not counted as a new load.
            case SAEvent.adAlreadyLoaded:
                SetAdLoaded(null, type);
                break;
            case SAEvent.adShown:
                AdStarted();
                // An interstitial counts as completed once shown, while a video must first reach
                // adEnded. A video shown and closed early therefore reports false; shown, ended
                // and closed, it reports true.
                completed = !video;
                if (video)
                {
                    TrackEvent(EVENT_SHOW, location_showing, type, GetRateImpression(type, PLATFORM), true);
                }
                else
                {
                    var impression = GetRateImpression(type, PLATFORM);
                    TrackEvent(EVENT_SHOW, location_showing, type, impression, false);
                    // Names only the tracker that was left out at load time; adding firebase or
                    // singular here would count the same interstitial twice.
                    AnalyticsHelper.TrackAdImpressions(title ?? "", EVENT_SHOW, location_showing, type, impression, AnalyticsHelper.Trackers.dovorevur);
                }
                break;
            case SAEvent.adFailedToShow:
                AdCompleted(false);
                break;
            case SAEvent.adClicked:
                TrackEvent(EVENT_CLICK, location_showing, type, null, true);
                break;
            // The end of a video does not finish the show: the ad stays on screen until adClosed,
            // which reports the result.
            case SAEvent.adEnded:
                if (video)
                    completed = true;
                break;
            case SAEvent.adClosed:
                AdCompleted(completed);
                TrackEvent(EVENT_FINISHED, location_showing, type, null, true);
                SetAdEmpty(null, type);
                break;
        }
    }

    // The first ad of the callback's type whose placement list (the one its loads pick from) holds the id as a
    // whole entry, not as a part of a longer id.
    private AdData? ReportedAd(int id, string type)
    {
        foreach (var ad in ads)
        {
            if (ad.type == type && Array.IndexOf(PlacementIds(ad), id) >= 0)
                return ad;
        }
        // Possible when the age setting changed between the load and its answer, since the ids are
        // then read from the other list. The load result is still tracked, with no ad attached.
        return null;
    }

    private static void Write(string line) => SDKDebug.Log(SDKDebug.ServiceName.SuperAwesome, line);
}
