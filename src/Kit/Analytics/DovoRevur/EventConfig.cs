namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// The rules of one event as the telemetry configuration gives them (<c>ev</c>, <c>en</c>, <c>mts</c>, <c>mp</c>,
/// <c>p</c>, <c>pr</c>), plus the counters of this process run: times left and the throttling window. Limits are
/// per run: nothing resets them, and <c>en</c> only goes from true to false.
/// </summary>
public sealed class EventConfig
{
    public string ev = "";
    public bool en;
    public int mts;
    public int mp;
    public double p;
    public List<KeyValue>? pr;

    /// <summary>Times left this run; -1 until the first count check.</summary>
    public int leftEvents { get; private set; } = -1;

    public bool eventThrottlingEnabled { get; private set; }

    public bool eventThrottlingReached { get; private set; }

    public double eventThrottlingWindow { get; private set; }

    public int eventThrottlingThreshold { get; private set; }

    /// <summary>Telemetry-clock times of this event's sends still inside the window, earliest first.</summary>
    public Queue<float> lastEvents { get; } = new();

    public string? GetString(string key, string? default_value)
    {
        if (pr is null)
            return default_value;
        foreach (var pair in pr)
        {
            if (string.Equals(pair.k, key, StringComparison.Ordinal))
                return pair.v;
        }
        return default_value;
    }

    public int GetInt(string key, int default_value) =>
        TelemetryFormat.TryParseInt(GetString(key, null), out var value) ? value : default_value;

    public float GetFloat(string key, float default_value) =>
        GetString(key, null) is { } text ? MathUtils.ParseFloat(text, default_value) : default_value;

    public bool GetBool(string key) => GetString(key, null)?.ToLowerInvariant() is "true" or "t" or "1";

    public bool CheckPercentage(double user_value) => user_value < p;

    public bool CheckEventTrackCount()
    {
        if (mts < 0)
            return true;
        if (leftEvents == -1)
            leftEvents = mts;
        return leftEvents > 0;
    }

    public bool CanSend(double user_value, out SendResult reason)
    {
        if (!en)
            reason = eventThrottlingReached ? SendResult.FailedThrottleLimitsReached : SendResult.FailedEventDisabled;
        else if (!CheckPercentage(user_value))
            reason = SendResult.FailedEventPercentage;
        else if (!CheckEventTrackCount())
            reason = SendResult.FailedEventTrackLimitsReached;
        else
            reason = SendResult.Success;
        return reason == SendResult.Success;
    }

    /// <summary>After a send: one time less, and the event's time into the throttling window (<paramref name="now"/> is the telemetry clock).</summary>
    public void UpdateStats(DovoRevurEvent sent, float now)
    {
        ArgumentNullException.ThrowIfNull(sent);
        if (mts >= 0)
            leftEvents--;
        if (eventThrottlingEnabled)
            UpdateThrottling(sent, now);
    }

    public void SetThrottlingParameters(double window, int threshold)
    {
        eventThrottlingWindow = window;
        eventThrottlingThreshold = threshold;
        eventThrottlingEnabled = true;
    }

    /// <summary>
    /// A sliding window over this event's send times: times older than the window are dropped; when the ones left
    /// reach the threshold the event is banned for the rest of the run (this send still goes out).
    /// </summary>
    public void UpdateThrottling(DovoRevurEvent sent, float now)
    {
        ArgumentNullException.ThrowIfNull(sent);
        lastEvents.Enqueue(sent.realtimeSinceStartup);
        while (lastEvents.Count > 0 && lastEvents.Peek() + eventThrottlingWindow < now)
            lastEvents.Dequeue();
        if (lastEvents.Count < eventThrottlingThreshold)
            return;
        en = false;
        eventThrottlingReached = true;
        DovoRevurLog.LogInfo("EventConfig::UpdateThrottling(DovoRevurEvent) - " + ev + " is banned for this session!");
    }
}
