using Engine.Mathematics;
using Engine.Services.Web;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// Posts telemetry bodies to the tracking endpoint: at most <see cref="MAX_IN_FLIGHT"/> at a time, each with a
/// 30 s time-out. A body that fails for a passing reason (no connection, time-out, 5xx, 408, 429) goes back into
/// the outbox and is tried again after a capped back-off; any other refusal drops it and counts it. The outbox
/// keeps the newest <see cref="MAX_BODIES"/> bodies and at most <see cref="MAX_BYTES"/> characters; older ones
/// are dropped and counted. Main thread only: <see cref="Update"/> runs once per frame.
/// </summary>
public sealed class TelemetryOutbox
{
    public const int MAX_IN_FLIGHT = 4;
    public const int MAX_BODIES = 50;
    public const int MAX_BYTES = 1024 * 1024;
    public const int POST_TIMEOUT_SECONDS = 30;

    private readonly LinkedList<string> _waiting = new();
    private readonly List<(UrlRequest Request, string Body)> _inFlight = new(MAX_IN_FLIGHT);
    private readonly IRandomSource _random;
    private int _waitingChars;
    private int _failures;
    private double _retryIn;

    public TelemetryOutbox(IRandomSource random)
    {
        _random = random;
    }

    /// <summary>The URL bodies are posted to; none posts nothing.</summary>
    public string? Endpoint { get; set; }

    public int Posted { get; private set; }

    /// <summary>Bodies refused for good, or pushed out of a full outbox.</summary>
    public int Dropped { get; private set; }

    public int InFlight => _inFlight.Count;

    public int Waiting => _waiting.Count;

    /// <summary>Seconds until the next retry after a passing failure; 0 when not waiting.</summary>
    public double RetryIn => _retryIn;

    /// <summary>"200 OK" style text of the last answer, or the connection error.</summary>
    public string LastResponse { get; private set; } = "";

    /// <summary>Set when what must survive a restart (waiting and in-flight bodies) changed.</summary>
    public bool Changed { get; set; }

    /// <summary>Queues a body; it goes out on the next <see cref="Update"/> with a free slot.</summary>
    public void Enqueue(string body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Length > MAX_BYTES)
        {
            Dropped++;
            return;
        }
        _waiting.AddLast(body);
        _waitingChars += body.Length;
        Changed = true;
        while (_waiting.Count > MAX_BODIES || _waitingChars > MAX_BYTES)
        {
            _waitingChars -= _waiting.First!.Value.Length;
            _waiting.RemoveFirst();
            Dropped++;
        }
    }

    /// <summary>Every body not yet answered: in flight first, then waiting, oldest first.</summary>
    public List<string> Pending()
    {
        var bodies = new List<string>(_inFlight.Count + _waiting.Count);
        foreach (var (_, body) in _inFlight)
            bodies.Add(body);
        bodies.AddRange(_waiting);
        return bodies;
    }

    public void Update(double frameTime)
    {
        if (_retryIn > 0)
        {
            _retryIn = Math.Max(0, _retryIn - frameTime);
            if (_retryIn > 0)
                return;
        }
        if (Endpoint is not { } endpoint)
            return;
        while (_inFlight.Count < MAX_IN_FLIGHT && _waiting.First is { } next)
        {
            _waiting.RemoveFirst();
            _waitingChars -= next.Value.Length;
            Post(endpoint, next.Value);
        }
    }

    /// <summary>Stops every request in flight without counting it (the engine is ending; the bodies were saved).</summary>
    public void Dispose()
    {
        foreach (var (request, _) in _inFlight)
            request.Dispose();
        _inFlight.Clear();
    }

    /// <summary>Passing failures are tried again; other error answers are not.</summary>
    public static bool IsTransient(UrlRequest done)
    {
        ArgumentNullException.ThrowIfNull(done);
        return done.Result == UrlRequestResult.ConnectionError
            || done.StatusCode is >= 500 or 408 or 429;
    }

    private void Post(string endpoint, string body)
    {
        DovoRevurLog.LogRequest("DovoRevurWrapper::RequestAsync(String)\n" + body);
        var request = UrlRequest.Post(endpoint, body, "application/json");
        request.TimeoutSeconds = POST_TIMEOUT_SECONDS;
        request.Completed += OnCompleted;
        _inFlight.Add((request, body));
        MainThreadRequests.Send(request);
    }

    private void OnCompleted(UrlRequest done)
    {
        var index = _inFlight.FindIndex(entry => ReferenceEquals(entry.Request, done));
        if (index < 0)
            return;
        var body = _inFlight[index].Body;
        _inFlight.RemoveAt(index);
        Changed = true;
        LastResponse = done.Result == UrlRequestResult.ConnectionError
            ? "no answer: " + done.Error
            : done.StatusCode + " " + done.Text;
        DovoRevurLog.LogInfo("DovoRevurWrapper::RequestAsync(String) Response:\n" + LastResponse);
        if (done.Result == UrlRequestResult.Success)
        {
            Posted++;
            _failures = 0;
        }
        else if (IsTransient(done))
        {
            _waiting.AddFirst(body);
            _waitingChars += body.Length;
            _failures++;
            _retryIn = RetryBackoff.Delay(_failures, _random);
        }
        else
        {
            Dropped++;
        }
        done.Dispose();
    }
}
