using System.Text;
using Platform.Desktop.Common;
using Platform.EngineAnalytics;

namespace Platform.Desktop.EngineAnalytics;

/// <summary>
/// The engine maker's analytics service on the desktop: it starts at once, needs no consent, and keeps the
/// newest <see cref="MaxRecords"/> consents and events it was given as one line each in <see cref="Records"/>.
/// </summary>
public sealed class DesktopOrbitAnalyticsService : IOrbitAnalyticsService
{
    public const int MaxRecords = 500;

    private static readonly IReadOnlyList<string> NoConsents = [];

    private readonly RecentRecords<string> _records = new(MaxRecords);

    public bool ServicesInitialized { get; private set; }

    /// <summary>The newest records, oldest first: "consent ID yes|no" or "event NAME key=value …".</summary>
    public IReadOnlyList<string> Records => _records.ToArray();

    public Task InitializeServicesAsync()
    {
        ServicesInitialized = true;
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync() => Task.FromResult(NoConsents);

    public void ProvideOptInConsent(string identifier, bool consent) =>
        _records.Add("consent " + identifier + (consent ? " yes" : " no"));

    public void CustomData(string eventName, IDictionary<string, object?> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var line = new StringBuilder("event ").Append(eventName);
        foreach (var (key, value) in parameters)
            line.Append(' ').Append(key).Append('=').Append(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        _records.Add(line.ToString());
    }
}
