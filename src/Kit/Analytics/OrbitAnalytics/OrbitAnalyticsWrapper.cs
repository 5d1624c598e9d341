using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Json;
using Platform.EngineAnalytics;

namespace NuvoKIDS;

/// <summary>
/// Starts the engine maker's analytics service on first use, answers its consent questions (PIPL always with
/// no) and records custom events once the start has ended. The start ends true when the service is ready (a
/// failed consent check is logged and passed over) and false on any other error or when it has not ended after
/// <see cref="INIT_TIMEOUT"/>; events sent while it runs wait, and go out or are dropped with it.
/// The service's answers may arrive on any thread: each step goes on on the main thread.
/// </summary>
public sealed class OrbitAnalyticsWrapper
{
    public const string PIPL_CONSENT = "PIPL";
    public static readonly TimeSpan INIT_TIMEOUT = TimeSpan.FromSeconds(30);

    private static OrbitAnalyticsWrapper? _instance;

    /// <summary>Completed once with the outcome of the start.</summary>
    public static TaskCompletionSource<bool>? initialized_source;

    private readonly Runtime _runtime;
    private readonly List<(string Name, Dictionary<string, object?>? Parameters)> _waiting = [];
    private ITimer? _time_out;

    private OrbitAnalyticsWrapper(Runtime runtime)
    {
        _runtime = runtime;
        Init();
    }

    /// <summary>The wrapper; the first use creates it and starts the service.</summary>
    public static OrbitAnalyticsWrapper instance
    {
        get
        {
            if (_instance is null)
            {
                initialized_source = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
                _instance = new OrbitAnalyticsWrapper(Runtime.Current);
            }
            return _instance;
        }
    }

    private static TaskCompletionSource<bool> Source => initialized_source!;

    /// <summary>
    /// Records the event once the start ended well; an empty name records nothing. Before that it waits;
    /// after a failed start it is dropped.
    /// </summary>
    public void TrackCustomEvent(string? _event_name, Dictionary<string, object?>? _parameters)
    {
        if (!Source.Task.IsCompleted)
        {
            _waiting.Add((_event_name ?? "", _parameters));
            return;
        }
        if (Source.Task.GetAwaiter().GetResult())
            Record(_event_name, _parameters);
    }

    /// <summary>Forgets the wrapper (a new process); answers still on their way are ignored.</summary>
    internal static void Reset()
    {
        _instance?._time_out?.Dispose();
        _instance = null;
        initialized_source = null;
    }

    /// <summary>"key: value" lines when the map cannot be written as JSON.</summary>
    internal static string Describe(Dictionary<string, object?> parameters)
    {
        try
        {
            return JsonMapper.ToJson(parameters, pretty: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var text = new StringBuilder();
            foreach (var (key, value) in parameters)
                text.Append(key).Append(": ").Append(SafeText(value)).Append('\n');
            return text.ToString();
        }
    }

    private static string SafeText(object? value)
    {
        try
        {
            return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "(" + value!.GetType().Name + ")";
        }
    }

    private void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.OrbitAnalytics);
        var service = _runtime.Services.TryGet<IOrbitAnalyticsService>();
        if (service is null)
        {
            Fail("no analytics service");
            return;
        }
        _time_out = _runtime.Time.Clock.CreateTimer(static state =>
        {
            var wrapper = (OrbitAnalyticsWrapper)state!;
            wrapper.OnMainThread(() => wrapper.Fail("the start did not end within " + INIT_TIMEOUT.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s"));
        }, this, INIT_TIMEOUT, Timeout.InfiniteTimeSpan);
        if (service.ServicesInitialized)
        {
            CheckConsents(service);
            return;
        }
        Then(Call(service.InitializeServicesAsync), started =>
        {
            if (started.IsCompletedSuccessfully)
                CheckConsents(service);
            else
                Fail(ErrorOf(started));
        });
    }

    private void CheckConsents(IOrbitAnalyticsService service)
    {
        Then(Call(service.CheckForRequiredConsentsAsync), checkedTask =>
        {
            if (checkedTask.IsCompletedSuccessfully)
            {
                var consents = ((Task<IReadOnlyList<string>>)checkedTask).GetAwaiter().GetResult() ?? [];
                var line = new StringBuilder("[OrbitAnalytics] Required Consents:\n");
                foreach (var identifier in consents)
                    line.Append(identifier).Append('\n');
                Log.Info(line.ToString());
                foreach (var identifier in consents)
                {
                    if (identifier == PIPL_CONSENT && !TryRun(() => service.ProvideOptInConsent(PIPL_CONSENT, false)))
                        return;
                }
            }
            else if (checkedTask.Exception?.InnerException is ConsentCheckException consentError)
            {
                Log.Info("[OrbitAnalytics] " + consentError.Message);
            }
            else
            {
                Fail(ErrorOf(checkedTask));
                return;
            }
            Log.Info("[OrbitAnalytics] SDK Initialized");
            Complete(true);
        });
    }

    private bool TryRun(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Fail(e.Message);
            return false;
        }
    }

    /// <summary>Starts an asynchronous call of the service; a call that throws gives a faulted task.</summary>
    private static Task Call(Func<Task> call)
    {
        try
        {
            return call() ?? Task.FromException(new InvalidOperationException("the service returned no task"));
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    private static string ErrorOf(Task task) =>
        task.Exception?.InnerException?.Message ?? (task.IsCanceled ? "cancelled" : "failed");

    /// <summary>Goes on with <paramref name="next"/> on the main thread once <paramref name="task"/> ended.</summary>
    private void Then(Task task, Action<Task> next) =>
        task.ContinueWith(done => OnMainThread(() => next(done)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    // Work of a wrapper that was reset, or of an engine that ended, is dropped.
    private void OnMainThread(Action action)
    {
        if (_runtime.IsShutDown)
            return;
        _runtime.MainThread.Post(() =>
        {
            if (_instance == this && !_runtime.IsShutDown)
                action();
        });
    }

    private void Fail(string reason)
    {
        if (Source.Task.IsCompleted)
            return;
        Log.Warning("[OrbitAnalytics] Not started: " + reason + "; " + _waiting.Count.ToString(CultureInfo.InvariantCulture)
            + " waiting events and every later one are not recorded");
        Complete(false);
    }

    private void Complete(bool started)
    {
        if (!Source.TrySetResult(started))
            return;
        _time_out?.Dispose();
        _time_out = null;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        if (!started)
            return;
        foreach (var (name, parameters) in waiting)
            Record(name, parameters);
    }

    private void Record(string? name, Dictionary<string, object?>? parameters)
    {
        if (string.IsNullOrEmpty(name))
            return;
        parameters ??= [];
        SDKDebug.Log(SDKDebug.ServiceName.OrbitAnalytics, "[OrbitAnalytics] Tracking event: " + name + ", with parameters: \n " + Describe(parameters));
        try
        {
            _runtime.Services.TryGet<IOrbitAnalyticsService>()?.CustomData(name, parameters);
        }
        catch (Exception e)
        {
            Log.Warning("OrbitAnalyticsWrapper::TrackCustomEvent: " + name + " failed: " + e.Message);
        }
    }
}
