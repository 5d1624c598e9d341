namespace Platform.Firebase;

/// <summary>The Firebase Analytics operations the kit uses. Called on the main thread; no call reports a failure.</summary>
public interface IFirebaseAnalytics
{
    /// <summary>Checks, and where possible fixes, the SDK's dependencies; only <see cref="FirebaseDependencyStatus.Available"/> lets callers go on.</summary>
    Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The SDK's default app.</summary>
    FirebaseApp DefaultApp { get; }

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters);
}
