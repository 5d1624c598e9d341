using Corvani;

namespace App.PlayThrough;

/// <summary>The game's analytics events of a play-through, kept in order: an analytics provider that only records.</summary>
public sealed class AnalyticsJournal : IAnalytics
{
    public List<(string Name, Dictionary<string, object> Params)> Events { get; } = [];

    /// <summary>Whether an event of that name carries <paramref name="parameter"/> = <paramref name="value"/>.</summary>
    public bool Holds(string name, string parameter, int value) =>
        Events.Any(e => e.Name == name && e.Params.TryGetValue(parameter, out var v) && Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) == value);

    public void SetUserData()
    {
    }

    public void SendCustomEvent(string eventName, Dictionary<string, object> param) => Events.Add((eventName, new Dictionary<string, object>(param)));

    public void SendTutorialStep(int step)
    {
    }

    public void SendBufferedEvents()
    {
    }
}
