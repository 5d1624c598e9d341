using Platform.EngineAnalytics;

namespace Kit.Testing.EngineAnalytics;

/// <summary>
/// The engine maker's analytics service for tests: the start and the consent check answer, hang or fail as
/// scripted; consents and events are kept.
/// </summary>
public sealed class ScriptedOrbitAnalyticsService : IOrbitAnalyticsService
{
    public bool ServicesInitialized { get; set; }

    public OrbitAnswer InitAnswer { get; set; }

    public OrbitAnswer ConsentAnswer { get; set; }

    public List<string> RequiredConsents { get; } = [];

    public List<(string Identifier, bool Consent)> Consents { get; } = [];

    public List<(string Name, Dictionary<string, object?> Parameters)> Events { get; } = [];

    public int InitCalls { get; private set; }

    public Task InitializeServicesAsync()
    {
        InitCalls++;
        return InitAnswer switch
        {
            OrbitAnswer.Answer => Complete(),
            OrbitAnswer.Hang => new TaskCompletionSource().Task,
            _ => Task.FromException(new InvalidOperationException("services failed to start")),
        };
    }

    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync() => ConsentAnswer switch
    {
        OrbitAnswer.Answer => Task.FromResult<IReadOnlyList<string>>(RequiredConsents.ToArray()),
        OrbitAnswer.Hang => new TaskCompletionSource<IReadOnlyList<string>>().Task,
        OrbitAnswer.ConsentCheckError => Task.FromException<IReadOnlyList<string>>(new ConsentCheckException("consent check unavailable")),
        _ => Task.FromException<IReadOnlyList<string>>(new InvalidOperationException("service broke")),
    };

    public void ProvideOptInConsent(string identifier, bool consent) => Consents.Add((identifier, consent));

    public void CustomData(string eventName, IDictionary<string, object?> parameters) =>
        Events.Add((eventName, new Dictionary<string, object?>(parameters)));

    private Task Complete()
    {
        ServicesInitialized = true;
        return Task.CompletedTask;
    }
}
