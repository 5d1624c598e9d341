namespace Platform.EngineAnalytics;

/// <summary>
/// The engine maker's analytics service. Its asynchronous calls may complete on any thread, fail, or never
/// complete; <see cref="CheckForRequiredConsentsAsync"/> reports a failed consent check as a
/// <see cref="ConsentCheckException"/>.
/// </summary>
public interface IOrbitAnalyticsService
{
    /// <summary>True once the engine maker's services are initialised.</summary>
    bool ServicesInitialized { get; }

    Task InitializeServicesAsync();

    /// <summary>The identifiers of the consents the service needs answered (such as "PIPL").</summary>
    Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync();

    void ProvideOptInConsent(string identifier, bool consent);

    void CustomData(string eventName, IDictionary<string, object?> parameters);
}
