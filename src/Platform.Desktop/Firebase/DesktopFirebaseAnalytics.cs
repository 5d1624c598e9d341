using System.Text;
using Platform.Desktop.Common;
using Platform.Firebase;

namespace Platform.Desktop.Firebase;

/// <summary>
/// Firebase Analytics on the desktop: dependencies are always available, events go nowhere but are kept in
/// <see cref="Events"/> (the newest <see cref="MaxEvents"/>) and written as one line each to the given log.
/// </summary>
public sealed class DesktopFirebaseAnalytics : IFirebaseAnalytics
{
    public const int MaxEvents = 1000;

    private readonly Action<string>? _log;
    private readonly RecentRecords<FirebaseLoggedEvent> _events = new(MaxEvents);

    public DesktopFirebaseAnalytics(Action<string>? log = null)
    {
        _log = log;
    }

    public FirebaseApp DefaultApp { get; } = new("[DEFAULT]");

    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>The newest events logged, oldest first.</summary>
    public IReadOnlyList<FirebaseLoggedEvent> Events => _events.ToArray();

    public Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(FirebaseDependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        _log?.Invoke("Firebase Analytics: collection " + (enabled ? "enabled" : "disabled"));
    }

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Record(new FirebaseLoggedEvent(name, [new FirebaseParameter(parameterName, parameterValue)]));

    public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters) =>
        Record(new FirebaseLoggedEvent(name, parameters.ToArray()));

    private void Record(FirebaseLoggedEvent logged)
    {
        _events.Add(logged);
        if (_log is null)
            return;
        var line = new StringBuilder("Firebase Analytics: event ").Append(logged.Name);
        foreach (var parameter in logged.Parameters)
            line.Append(' ').Append(parameter.Name).Append('=').Append(parameter.ValueText);
        _log(line.ToString());
    }
}
