using Platform.Attribution;

namespace Kit.Testing.Attribution;

/// <summary>An attribution SDK for tests: keeps every call in order, the credentials it was given and every revenue record.</summary>
public sealed class ScriptedSingularSdk : ISingularSdk
{
    /// <summary>The calls in order: "timeout 43200", "stop", "resume", "credentials", "limit True", "under13", "initialize", "event NAME".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The events in order with their arguments as "key=value" text.</summary>
    public List<(string Name, string Arguments)> Events { get; } = [];

    public List<SingularAdData> Revenues { get; } = [];

    public (string Key, string Secret)? Credentials { get; private set; }

    /// <summary>What <see cref="IsAllTrackingStopped"/> answers; stopping and resuming change it.</summary>
    public bool TrackingStopped { get; set; }

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    public void SetSessionTimeout(int seconds) => Calls.Add("timeout " + seconds);

    public bool IsAllTrackingStopped() => TrackingStopped;

    public void StopAllTracking()
    {
        TrackingStopped = true;
        Calls.Add("stop");
    }

    public void ResumeAllTracking()
    {
        TrackingStopped = false;
        Calls.Add("resume");
    }

    public void SetCredentials(string apiKey, string apiSecret)
    {
        Credentials = (apiKey, apiSecret);
        Calls.Add("credentials");
    }

    public void LimitDataSharing(bool limit) => Calls.Add("limit " + limit);

    public void TrackingUnder13() => Calls.Add("under13");

    public void InitializeSingularSDK() => Calls.Add("initialize");

    public void Event(string name)
    {
        Events.Add((name, ""));
        Calls.Add("event " + name);
    }

    public void Event(string name, IReadOnlyList<KeyValuePair<string, string>> arguments)
    {
        Events.Add((name, string.Join(" ", arguments.Select(a => a.Key + "=" + a.Value))));
        Calls.Add("event " + name);
    }

    public void AdRevenue(SingularAdData data) => Revenues.Add(data);
}
