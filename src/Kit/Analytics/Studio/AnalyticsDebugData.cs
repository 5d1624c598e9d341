using System.Text;

namespace Corvani;

/// <summary>One entry of the analytics overlay: the event's text and how long it is still shown.</summary>
public sealed class AnalyticsDebugData
{
    /// <summary>"name: " followed by "key: value; " for every parameter in the dictionary's order.</summary>
    public AnalyticsDebugData(string eventName, Dictionary<string, object>? param, float showTime)
    {
        var message = new StringBuilder(eventName).Append(": ");
        if (param is not null)
        {
            foreach (var (key, value) in param)
                message.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}; ", key, value);
        }
        Message = message.ToString();
        ShowTime = showTime;
    }

    public string Message { get; }

    /// <summary>Seconds left on screen.</summary>
    public float ShowTime { get; set; }
}
