namespace Corvani;

/// <summary>
/// The studio's analytics entry point: every event goes to each registered provider in registration order, with
/// the extra parameters whose values are read at send time, and is mirrored into <see cref="AnalyticsDebug"/>
/// while the overlay is on. Disabled until the first provider registers. Main thread only: the reused
/// parameter dictionary makes <see cref="SendCustomEvent"/> non-reentrant. Errors of providers and of
/// extra-parameter functions reach the caller.
/// </summary>
public static class Analytics
{
    private static readonly List<IAnalytics> _providers = [];
    private static readonly Dictionary<string, object> _cachedEventParams = [];
    private static readonly Dictionary<string, Func<object>> _customEventsExtraParams = [];
    private static readonly Dictionary<string, Func<object>> _tutorialEventsExtraParams = [];
    private static bool _enabled;

    /// <summary>The providers, in registration order.</summary>
    public static IReadOnlyList<IAnalytics> Providers => _providers;

    public static bool IsEnabled => _enabled;

    public static void RegisterProvider(IAnalytics analytics)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        _providers.Add(analytics);
        _enabled = true;
    }

    public static void AddOrUpdateCustomEventsParam(string name, Func<object> value) => _customEventsExtraParams[name] = value;

    public static void RemoveCustomEventsParam(string name) => _customEventsExtraParams.Remove(name);

    public static void AddOrUpdateTutorialEventsParam(string name, Func<object> value) => _tutorialEventsExtraParams[name] = value;

    public static void RemoveTutorialEventsParam(string name) => _tutorialEventsExtraParams.Remove(name);

    /// <summary>
    /// Sends an event. Without a dictionary the facade's reused one is sent, emptied first. The extra parameters
    /// are written into the dictionary that is sent (the caller's own when one is given); one whose name the
    /// caller already used replaces the caller's value.
    /// </summary>
    public static void SendCustomEvent(string eventName, Dictionary<string, object>? param = null)
    {
        if (!_enabled && !AnalyticsDebug.Enabled)
            return;
        if (param is null)
        {
            _cachedEventParams.Clear();
            param = _cachedEventParams;
        }
        foreach (var (name, value) in _customEventsExtraParams)
            param[name] = value();
        if (AnalyticsDebug.Enabled)
            AnalyticsDebug.AnalyticsDebugData = new AnalyticsDebugData(eventName, param, AnalyticsDebug.EventShowTime);
        if (!_enabled)
            return;
        for (var i = 0; i < _providers.Count; i++)
            _providers[i].SendCustomEvent(eventName, param);
    }

    /// <summary>
    /// Sends an onboarding step to every provider; with <paramref name="sendCustomEvent"/> it first sends the
    /// event "Tutorial" with "step" and the extra tutorial parameters.
    /// </summary>
    public static void SendTutorialStep(int step, bool sendCustomEvent)
    {
        if (!_enabled && !AnalyticsDebug.Enabled)
            return;
        if (sendCustomEvent)
        {
            var param = new Dictionary<string, object> { ["step"] = step };
            foreach (var (name, value) in _tutorialEventsExtraParams)
                param[name] = value();
            SendCustomEvent("Tutorial", param);
        }
        if (!_enabled)
            return;
        for (var i = 0; i < _providers.Count; i++)
            _providers[i].SendTutorialStep(step);
    }

    public static void SetUserData()
    {
        if (!_enabled)
            return;
        for (var i = 0; i < _providers.Count; i++)
            _providers[i].SetUserData();
    }

    public static void SendBufferedEvents()
    {
        if (!_enabled)
            return;
        for (var i = 0; i < _providers.Count; i++)
            _providers[i].SendBufferedEvents();
    }

    internal static void Reset()
    {
        _providers.Clear();
        _cachedEventParams.Clear();
        _customEventsExtraParams.Clear();
        _tutorialEventsExtraParams.Clear();
        _enabled = false;
    }
}
