using Platform.Firebase;

namespace Kit.Testing.Firebase;

/// <summary>
/// Firebase Analytics for tests: the dependency check answers <see cref="DependencyStatus"/> at once, or, with
/// <see cref="HoldCheck"/>, only when the test calls <see cref="AnswerCheck"/> or <see cref="FaultCheck"/>.
/// Every event and collection switch is kept.
/// </summary>
public sealed class ScriptedFirebaseAnalytics : IFirebaseAnalytics
{
    private readonly List<TaskCompletionSource<FirebaseDependencyStatus>> _checks = [];

    public FirebaseDependencyStatus DependencyStatus { get; set; } = FirebaseDependencyStatus.Available;

    /// <summary>Checks wait for <see cref="AnswerCheck"/> or <see cref="FaultCheck"/>.</summary>
    public bool HoldCheck { get; set; }

    public FirebaseApp DefaultApp { get; } = new("[DEFAULT]");

    public List<FirebaseLoggedEvent> Events { get; } = [];

    public List<bool> CollectionSwitches { get; } = [];

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    public Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (!HoldCheck)
            return Task.FromResult(DependencyStatus);
        var check = new TaskCompletionSource<FirebaseDependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        _checks.Add(check);
        return check.Task;
    }

    /// <summary>Answers every held check with <paramref name="status"/>.</summary>
    public void AnswerCheck(FirebaseDependencyStatus status)
    {
        foreach (var check in _checks)
            check.TrySetResult(status);
    }

    public void FaultCheck(Exception error)
    {
        foreach (var check in _checks)
            check.TrySetException(error);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionSwitches.Add(enabled);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Events.Add(new FirebaseLoggedEvent(name, [new FirebaseParameter(parameterName, parameterValue)]));

    public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters) =>
        Events.Add(new FirebaseLoggedEvent(name, parameters.ToArray()));

    /// <summary>The named parameter of an event as invariant text, or null.</summary>
    public static string? Parameter(FirebaseLoggedEvent logged, string name)
    {
        ArgumentNullException.ThrowIfNull(logged);
        foreach (var parameter in logged.Parameters)
        {
            if (parameter.Name == name)
                return parameter.ValueText;
        }
        return null;
    }
}
