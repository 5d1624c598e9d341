/*
 * Turns happenings in the game into telemetry events with short string keys. The Track methods
 * build a parameter map and pass it to TryTrackEvent, which sends through SendEvent once
 * initialized is set and until then adds the event to cachedEvents. OnGameOpened connects engine
 * exceptions and ANR reports, which take the same path through HandleLog and HandleANR. The
 * handlingLog flag keeps an exception raised during tracking from starting another round.
 */
using Engine.Core.Logging;

namespace NuvoKIDS.NuvoPulse;

public sealed partial class DovoRevurWrapper
{
    /// <summary>A crash text caught before initialisation is kept up to this size until the configured cut is known.</summary>
    public const int PENDING_CRASH_TEXT_LIMIT = 4096;

    /// <summary>
    /// SendAppStartEvents calls this ahead of TrackAppOpen when SavedData.first_run is set.
    /// </summary>
    public static void TrackFirstOpen() => TryTrackEvent(EVENT_NAME_FIRST_OPEN, null);

    public static void TrackAppOpen() => TryTrackEvent(EVENT_NAME_APP_OPEN, null);

    /// <summary>
    /// TryTrackSessionStart calls this once per component, when the configured clicks and session
    /// length are reached (3 and 5 seconds by default).
    /// </summary>
    public static void TrackSessionStart() => TryTrackEvent(EVENT_NAME_SESSION_START, null);

    /// <summary>
    /// Sent on pause unless an ad is showing. Both times lose their fraction: 125.9 is sent as 125.
    /// </summary>
    public static void TrackGameplayTime(double total_play_time, double session_time) =>
        TryTrackEvent(EVENT_NAME_GAMEPLAY_TIME, Parameters(("t", Whole(total_play_time)), ("c", Whole(session_time))));

    public static void TrackConfigLoaded(string source, int load_time_ms) =>
        TryTrackEvent(EVENT_NAME_CONFIG_LOADED, Parameters(("u", source), ("t", TelemetryFormat.Integer(load_time_ms))));

    public static void TrackDovorevurConfigLoaded(string link, int time_ms) =>
        TryTrackEvent(EVENT_NAME_DOVOREVUR_CONFIG, Parameters(("u", link), ("t", TelemetryFormat.Integer(time_ms))));

    public static void TrackFPS(int seconds, int session_fps, int minute_fps) =>
        TryTrackEvent(EVENT_NAME_FPS, Parameters(
            ("t", TelemetryFormat.Integer(seconds)), ("sf", TelemetryFormat.Integer(session_fps)), ("mf", TelemetryFormat.Integer(minute_fps))));

    public static void TrackLocationFPS(string location, int fps) =>
        TryTrackEvent(EVENT_NAME_FPS_LOCATION, Parameters(("n", location), ("f", TelemetryFormat.Integer(fps))));

    /// <summary>
    /// A "crash" with the text cut to the configured <c>stacktrace_size</c> (128 without one). Before
    /// initialisation the cut is not known yet: the text is kept up to 4096 characters and cut when it is sent.
    /// </summary>
    public static void TrackException(string text, string scene)
    {
        text ??= "";
        // Without a configuration StackTraceLimit would give 128 and throw away text that a larger
        // setting allows. With a configured size of 1000, a text of 6000 characters is held as
        // 4096 and sent as 1000.
        var limit = initialized ? StackTraceLimit() : PENDING_CRASH_TEXT_LIMIT;
        var telemetryEvent = TryTrackEvent(EVENT_NAME_EXCEPTION, Parameters(("e", Cut(text, limit)), ("s", scene)));
        // The queue holds this same object, so marking it after the call still takes effect. Once
        // initialised, the text already has its final cut.
        if (telemetryEvent is not null && !initialized)
            telemetryEvent.cutAtInitialisation = true;
    }

    public static void TrackANR() => TryTrackEvent(EVENT_NAME_ANR, null);

    /// <summary>
    /// An empty failure reason is stored as null, while network and format are stored as given.
    /// </summary>
    public static void TrackAdLoaded(int load_time_ms, bool success, string? failure_reason, int attempt, string? network, string? format) =>
        TryTrackEvent(EVENT_NAME_AD_LOADED, Parameters(
            ("t", TelemetryFormat.Integer(load_time_ms)), ("s", success ? "1" : "0"), ("e", NullIfEmpty(failure_reason)),
            ("a", TelemetryFormat.Integer(attempt)), ("n", network), ("f", format)));

    public static void TrackAdImpression(string? network, string? ad_source, string? format, int impression, string? location, double revenue, string? currency) =>
        TryTrackEvent(EVENT_NAME_AD_IMPRESSION, Parameters(
            ("n", network), ("s", ad_source), ("f", format), ("i", TelemetryFormat.Integer(impression)), ("l", location),
            ("r", TelemetryFormat.Real(revenue)), ("c", currency)));

    /// <summary>
    /// Uses the same event name as the longer overload but leaves out s, r and c, so it counts as
    /// four parameters instead of seven against the configured limit.
    /// </summary>
    public static void TrackAdImpression(string? network, string? format, int impression, string? location) =>
        TryTrackEvent(EVENT_NAME_AD_IMPRESSION, Parameters(("n", network), ("f", format), ("i", TelemetryFormat.Integer(impression)), ("l", location)));

    /// <summary>Without a time, the seconds since the previous page view (or since the clock started).</summary>
    public static void TrackPageView(string? label, int? time_spent)
    {
        int seconds;
        if (time_spent is { } given)
        {
            seconds = given;
        }
        else
        {
            var now = RealtimeSinceStartup;
            // The cast drops the fraction: a previous view at 12.0 and a clock of 19.8 give 7.
            seconds = (int)(now - lastPageViewEventTime);
            lastPageViewEventTime = now;
        }
        TryTrackEvent(EVENT_NAME_PAGE_VIEW, Parameters(("l", label), ("t", TelemetryFormat.Integer(seconds))));
    }

    public static void TrackCustomEvent(string? name, string? category, string? action, string? label, double? value, Action<SendResult>? callback)
    {
        // Ends before an event exists, so the callback is not run.
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("DovoRevurWrapper::TrackCustomEvent() - " + name + ", Name is null or empty ...");
            return;
        }
        var parameters = new OrderedDictionary<string, string?>();
        AddEventParameter(name, parameters, "c", category);
        AddEventParameter(name, parameters, "a", action);
        AddEventParameter(name, parameters, "l", label);
        // Only a missing value is left out; 0 is formatted and passed on.
        AddEventParameter(name, parameters, "v", value is { } number ? TelemetryFormat.Real(number) : null);
        // An empty map is replaced by null, the form that events without parameters use elsewhere.
        TryTrackEvent(name, parameters.Count > 0 ? parameters : null, EventType.customEvent, callback);
    }

    /// <summary>Adds a non-empty value, cut to 80 characters with a warning.</summary>
    public static void AddEventParameter(string event_name, OrderedDictionary<string, string?> parameters, string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(value))
            return;
        // Exactly 80 characters pass untouched; of 95, the first 80 are kept.
        if (value.Length > EVENT_FIELDS_LENGTH_LIMIT)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}::{1} - {2}, Name '{3}' exceeds {4} characters. Trimming...",
                nameof(DovoRevurWrapper), nameof(AddEventParameter), event_name, key, EVENT_FIELDS_LENGTH_LIMIT));
            value = value[..EVENT_FIELDS_LENGTH_LIMIT];
        }
        // The indexer replaces the value of a repeated key, where Add would throw.
        parameters[key] = value;
    }

    /// <summary>Sends at once when initialised; before that the event joins the bounded queue. Returns the event made.</summary>
    public static DovoRevurEvent? TryTrackEvent(string name, OrderedDictionary<string, string?>? parameters, EventType type = EventType.defaultEvent, Action<SendResult>? callback = null)
    {
        // Creation time and session number are taken now because a queued event may be saved and
        // only sent in a later run.
        var telemetryEvent = new DovoRevurEvent(name, type, parameters, RealtimeSinceStartup, callback)
        {
            createdUtcMs = KitContext.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            sessionNumber = TelemetryFormat.Integer(SavedData.session_num),
        };
        if (initialized)
        {
            DovoRevurLog.LogInfo("DovoRevurWrapper::TryTrackEvent(DovoRevurEvent) - " + name + ", Sending instantly");
            SendEvent(telemetryEvent);
            // The event is returned even if the rules refused it; the outcome reaches the caller
            // through the callback.
            return telemetryEvent;
        }
        DovoRevurLog.LogInfo("DovoRevurWrapper::TryTrackEvent(DovoRevurEvent) - " + name + ", Adding to cache and will be sent later.");
        AddToCache(telemetryEvent);
        return telemetryEvent;
    }

    /// <summary>The engine's exceptions become "crash" events with the scene they happened in; one raised while one is handled is not caught again.</summary>
    public static void HandleLog(string text, string stack_trace, LogKind kind)
    {
        if (kind != LogKind.Exception || handlingLog)
            return;
        handlingLog = true;
        try
        {
            var scene = Engine.Core.Runtime.CurrentOrNull?.Scenes.ActiveScene?.Name ?? "";
            // The message comes before the stack, so the cut takes the end of the stack first.
            // With a limit of 128, a message of 50 characters leaves room for the line break and
            // 77 characters of stack.
            TrackException(text + "\n" + stack_trace, scene);
        }
        finally
        {
            // Reset even when tracking throws; otherwise later exceptions would be ignored for the
            // rest of the run.
            handlingLog = false;
        }
    }

    /// <summary>
    /// The parameter is there to fit the event's signature; the report's text is not sent.
    /// </summary>
    public static void HandleANR(string _) => TrackANR();

    /// <summary>Engine load: exceptions of the engine log and ANR reports of the tools bridge reach the client.</summary>
    [Engine.Core.Startup.OnEngineLoad]
    public static void OnGameOpened(Engine.Core.Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Both handlers are static and need no component, so reports that come before
        // initialisation simply join the queue.
        runtime.Log.MessageLogged += HandleLog;
        Tools.NuvoTools.onReceivedANR += HandleANR;
    }

    private static int StackTraceLimit()
    {
        // Falls back to 128 in two places: inside GetInt when the entry lacks the setting, and
        // after it when there is no configuration or no entry for crashes.
        var limit = GetConfigForEvent(EVENT_NAME_EXCEPTION)?.GetInt("stacktrace_size", STACK_TRACE_LENGTH_LIMIT) ?? STACK_TRACE_LENGTH_LIMIT;
        // A negative limit would make the range in Cut throw. Zero is kept and sends an empty
        // text.
        return limit < 0 ? STACK_TRACE_LENGTH_LIMIT : limit;
    }

    /// <summary>
    /// At 500 events the one at index 0 goes to make room, so restored events at the front are lost
    /// before newer ones.
    /// </summary>
    private static void AddToCache(DovoRevurEvent telemetryEvent)
    {
        if (cachedEvents.Count >= MAX_CACHED_EVENTS)
        {
            cachedEvents.RemoveAt(0);
            droppedCachedEvents++;
        }
        cachedEvents.Add(telemetryEvent);
        cacheChanged = true;
    }

    /// <summary>
    /// Null values keep their key and count as parameters, and long values are not cut.
    /// AddEventParameter differs on both points.
    /// </summary>
    private static OrderedDictionary<string, string?> Parameters(params ReadOnlySpan<(string Key, string? Value)> pairs)
    {
        var map = new OrderedDictionary<string, string?>(pairs.Length);
        foreach (var (key, value) in pairs)
            map[key] = value;
        return map;
    }

    private static string Whole(double seconds) => TelemetryFormat.Integer((long)seconds);

    /// <summary>
    /// Needs a limit of zero or more; a text no longer than the limit comes back unchanged.
    /// </summary>
    private static string Cut(string text, int limit) => text.Length > limit ? text[..limit] : text;

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
