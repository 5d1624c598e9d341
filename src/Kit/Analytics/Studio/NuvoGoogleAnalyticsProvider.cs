using System.Globalization;
using Engine.Core.Logging;
using NuvoKIDS;

namespace Corvani;

/// <summary>
/// The game's analytics provider: every event parameter becomes one <see cref="GoogleAnalytics.TrackEvent"/>
/// ("CustomEvent", event, parameter, value) and every onboarding step one ("Onboarding", "Step", no label, step).
/// Values must be whole numbers that fit an int: enumeration values and any integral type are converted; anything
/// else is logged and skipped, and the other parameters still go out.
/// </summary>
public sealed class NuvoGoogleAnalyticsProvider : IAnalytics
{
    public const string CUSTOM_EVENT_CATEGORY = "CustomEvent";
    public const string ONBOARDING_CATEGORY = "Onboarding";
    public const string ONBOARDING_ACTION = "Step";

    private readonly Action<string, string, string?, int> _trackEvent;

    public NuvoGoogleAnalyticsProvider()
        : this(GoogleAnalytics.TrackEvent)
    {
    }

    /// <summary>A provider that hands its tracking calls to <paramref name="trackEvent"/> instead of the publisher's.</summary>
    internal NuvoGoogleAnalyticsProvider(Action<string, string, string?, int> trackEvent) => _trackEvent = trackEvent;

    public void SendCustomEvent(string eventName, Dictionary<string, object> param)
    {
        ArgumentNullException.ThrowIfNull(param);
        foreach (var (name, value) in param)
        {
            if (TryGetInt(value, out var number))
                _trackEvent(CUSTOM_EVENT_CATEGORY, eventName, name, number);
            else
                Log.Error($"NuvoGoogleAnalyticsProvider.SendCustomEvent: {eventName}.{name} = {Describe(value)} is not a whole number; skipped");
        }
    }

    public void SendTutorialStep(int step) => _trackEvent(ONBOARDING_CATEGORY, ONBOARDING_ACTION, null, step);

    public void SetUserData() => throw new NotImplementedException();

    public void SendBufferedEvents() => throw new NotImplementedException();

    private static bool TryGetInt(object? value, out int number)
    {
        if (value is int i)
        {
            number = i;
            return true;
        }
        if (value is Enum or sbyte or byte or short or ushort or uint or long or ulong)
        {
            var whole = Convert.ToDecimal(value, CultureInfo.InvariantCulture);
            if (whole is >= int.MinValue and <= int.MaxValue)
            {
                number = (int)whole;
                return true;
            }
        }
        number = 0;
        return false;
    }

    private static string Describe(object? value) =>
        value is null ? "null" : $"{Convert.ToString(value, CultureInfo.InvariantCulture)} ({value.GetType().Name})";
}
