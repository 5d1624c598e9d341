using System.Collections;
using System.Globalization;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Platform.Firebase;

namespace NuvoKIDS;

/// <summary>
/// Starts Firebase Analytics and logs the kit's events through it. On start it has the SDK check its
/// dependencies; once they are available and the configuration is LOADED, collection is switched on or off by
/// <see cref="GoogleAnalytics.CanSendEvent"/>, read once for the process. Events logged before that wait in one
/// queue of at most <see cref="MAX_PENDING_EVENTS"/> and go out in order at initialisation; after a failed
/// dependency check the queue is dropped and later events are dropped and counted.
/// </summary>
public sealed class FirebaseWrapper : Component
{
    public const string CUSTOM_EVENT_NAME = "custom_event";

    /// <summary>How often the start-up looks at the configuration again, in ms.</summary>
    public const int TASK_DELAY_TIME = 1000;

    public const int MAX_PENDING_EVENTS = 100;

    public static readonly int[] IMPRESSION_MILESTONES = [10, 20, 30, 40, 50];
    public static readonly int[] FIRST_DAY_IMPRESSION_MILESTONES = [2, 4, 6, 8, 10, 15, 20, 25];

    public static bool analytics_enabled;
    public static bool firebase_initialized;

    /// <summary>True after a failed dependency check: no wrapper event is sent for the rest of the process.</summary>
    public static bool dependencies_failed;

    /// <summary>Events that were dropped: logged after a failed check, or beyond a full queue.</summary>
    public static int dropped_events;

    private static readonly Queue<(string Name, FirebaseParameter[] Parameters)> pending = new();
    private static bool overflow_reported;

    public FirebaseDependencyStatus dependency_status = FirebaseDependencyStatus.UnavailableOther;
    public FirebaseApp? app;

    public static bool is_initialized => firebase_initialized;

    /// <summary>Events waiting for initialisation.</summary>
    public static int pending_events => pending.Count;

    /// <summary>"ad_finished" with the network, type and count, the impression's details when known, then the milestone.</summary>
    public static void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _finished_count, ImpressionData? _impression_data)
    {
        FirebaseParameter[] parameters = _impression_data is null
            ? [
                new("ad_network", _ad_network),
                new("ad_type", _ad_type),
                new("finished_count", _finished_count),
            ]
            : [
                new("ad_network", _ad_network),
                new("ad_type", _ad_type),
                new("finished_count", _finished_count),
                new("ad_platform", _impression_data.ad_platform ?? ""),
                new("ad_source", _impression_data.ad_source ?? ""),
                new("ad_unit_name", _impression_data.ad_unit_name ?? ""),
                new("ad_format", _impression_data.ad_format ?? ""),
                new("currency", FirebaseAdTrackingListener.DEFAULT_CURRENCY),
                new("revenue", _impression_data.value),
            ];
        LogEvent("ad_finished", parameters);
        TrackAdImpressionMilestoneEvents(_finished_count);
    }

    /// <summary>"ad_finished_" + the count when the count is a lifetime milestone.</summary>
    public static void TrackAdImpressionMilestoneEvents(string _finished_count)
    {
        if (IsMilestone(_finished_count, IMPRESSION_MILESTONES))
            LogEvent("ad_finished_" + _finished_count, []);
    }

    public static void TrackAdImpressionDay(string _day) => LogEvent("ad_impression_day", [new FirebaseParameter("day", _day)]);

    /// <summary>"ad_finished_24h_" + the count on the day of install when the count is a first-day milestone.</summary>
    public static void TrackAdFirst24hImpressions(int _days_since_install, string _finished_count)
    {
        if (_days_since_install <= 0 && IsMilestone(_finished_count, FIRST_DAY_IMPRESSION_MILESTONES))
            LogEvent("ad_finished_24h_" + _finished_count, []);
    }

    public static void TrackEvent(string _category, string _action, string _label, double _value) =>
        LogEvent(CUSTOM_EVENT_NAME, [
            new FirebaseParameter("category", _category),
            new FirebaseParameter("action", _action),
            new FirebaseParameter("label", _label),
            new FirebaseParameter("value", _value),
        ]);

    /// <summary>An event without parameters; only once initialised, never queued.</summary>
    public static void TrackGenericEvent(string _name)
    {
        if (firebase_initialized)
            LogEvent(_name, []);
    }

    /// <summary>Sends the event when initialised with collection on; before that it waits in the queue.</summary>
    public static void LogEvent(string _name, FirebaseParameter[] _parameters)
    {
        if (firebase_initialized)
        {
            if (analytics_enabled)
                FirebaseCalls.Analytics.LogEvent(_name, _parameters);
            return;
        }
        if (dependencies_failed)
        {
            dropped_events++;
            return;
        }
        if (pending.Count >= MAX_PENDING_EVENTS)
        {
            dropped_events++;
            if (!overflow_reported)
            {
                overflow_reported = true;
                Log.Warning("FirebaseWrapper::LogEvent: " + MAX_PENDING_EVENTS + " events already wait for Firebase; later ones are dropped until it starts");
            }
            return;
        }
        pending.Enqueue((_name, _parameters));
    }

    /// <summary>A whole number in invariant digits that is one of <paramref name="milestones"/>.</summary>
    internal static bool IsMilestone(string? count, int[] milestones) =>
        int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && Array.IndexOf(milestones, value) >= 0;

    /// <summary>Back to the state before the first start (a new process).</summary>
    internal static void Reset()
    {
        analytics_enabled = false;
        firebase_initialized = false;
        dependencies_failed = false;
        dropped_events = 0;
        overflow_reported = false;
        pending.Clear();
    }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossLoads();
        Log.Info("Initializing Firebase Analytics");
        StartRoutine(CheckDependencies(FirebaseCalls.Analytics.CheckAndFixDependenciesAsync()));
    }

    /// <summary>Waits for the dependency check, then for the LOADED configuration, then switches collection.</summary>
    private IEnumerator CheckDependencies(Task<FirebaseDependencyStatus> check)
    {
        yield return check;
        dependency_status = check.IsCompletedSuccessfully ? check.GetAwaiter().GetResult() : FirebaseDependencyStatus.UnavailableOther;
        if (dependency_status != FirebaseDependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies: " + dependency_status);
            DropPending();
            yield break;
        }
        app = FirebaseCalls.Analytics.DefaultApp;
        yield return InitializeFirebase();
    }

    private static IEnumerator InitializeFirebase()
    {
        if (firebase_initialized)
            yield break;
        while (AppConfig.state != AppConfig.STATE_LOADED)
            yield return Wait.RealSeconds(TASK_DELAY_TIME / 1000f);
        analytics_enabled = GoogleAnalytics.CanSendEvent;
        var sdk = FirebaseCalls.Analytics;
        sdk.SetAnalyticsCollectionEnabled(analytics_enabled);
        Log.Info("Firebase Analytics initialized");
        firebase_initialized = true;
        while (pending.Count > 0)
        {
            var (name, parameters) = pending.Dequeue();
            if (analytics_enabled)
                sdk.LogEvent(name, parameters);
        }
    }

    private static void DropPending()
    {
        dependencies_failed = true;
        dropped_events += pending.Count;
        Log.Warning("FirebaseWrapper: Firebase is unavailable; " + pending.Count.ToString(CultureInfo.InvariantCulture)
            + " waiting events and every later one are dropped");
        pending.Clear();
    }
}
