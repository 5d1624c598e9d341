using Platform.Firebase;

namespace NuvoKIDS;

/// <summary>
/// Firebase Analytics where the host set up none (a bare engine in a tool or test): the SDK reports itself
/// available and drops every event, so the kit's calls never fail.
/// </summary>
internal sealed class UnconnectedFirebaseAnalytics : IFirebaseAnalytics
{
    public FirebaseApp DefaultApp { get; } = new("[DEFAULT]");

    public Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(FirebaseDependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
    }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
    }

    public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters)
    {
    }
}
