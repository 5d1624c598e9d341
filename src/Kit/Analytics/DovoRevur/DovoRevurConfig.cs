namespace NuvoKIDS.NuvoPulse;

/// <summary>The telemetry configuration the configuration request returns, read by field name.</summary>
public sealed class DovoRevurConfig
{
    public string country = "";
    public string trackingEndpoint = "";
    public bool defaultEventsEnabled;
    public bool customEventsEnabled;
    public double maxSessionLength;
    public string value_schema = "";
    public int platformId;

    /// <summary>The server's time in milliseconds; event time stamps count from it.</summary>
    public long timestamp;

    public bool eventThrottlingEnabled;
    public int eventThrottlingWindow;
    public int eventThrottlingThreshold;
    public List<EventConfig>? defaultEvents;
    public List<EventConfig>? customEvents;

    /// <summary>Usable: it has a list of default events and a tracking endpoint.</summary>
    public bool IsUsable => defaultEvents is not null && !string.IsNullOrEmpty(trackingEndpoint);

    /// <summary>With throttling switched on, gives every event configuration this configuration's window and threshold.</summary>
    public void UpdateEventThrottling()
    {
        if (!eventThrottlingEnabled)
            return;
        foreach (var rule in defaultEvents ?? [])
            rule.SetThrottlingParameters(eventThrottlingWindow, eventThrottlingThreshold);
        foreach (var rule in customEvents ?? [])
            rule.SetThrottlingParameters(eventThrottlingWindow, eventThrottlingThreshold);
    }

    /// <summary>The first default-event rule of that name, else the first custom one, else none.</summary>
    public EventConfig? GetConfigForEvent(string name) =>
        Find(defaultEvents, name) ?? Find(customEvents, name);

    private static EventConfig? Find(List<EventConfig>? rules, string name)
    {
        if (rules is null)
            return null;
        foreach (var rule in rules)
        {
            if (string.Equals(rule.ev, name, StringComparison.Ordinal))
                return rule;
        }
        return null;
    }
}
