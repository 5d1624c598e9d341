using Corvani;

namespace Kit.Testing;

/// <summary>An analytics provider that keeps every event (with a copy of its parameters) and every onboarding step.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, KeyValuePair<string, object>[] Params)> Events { get; } = [];

    public List<int> TutorialSteps { get; } = [];

    /// <summary>The names of the events, in the order sent.</summary>
    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    public void SetUserData()
    {
    }

    public void SendCustomEvent(string eventName, Dictionary<string, object> param) => Events.Add((eventName, param.ToArray()));

    public void SendTutorialStep(int step) => TutorialSteps.Add(step);

    public void SendBufferedEvents()
    {
    }

    public void Clear()
    {
        Events.Clear();
        TutorialSteps.Clear();
    }
}
