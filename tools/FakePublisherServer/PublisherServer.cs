using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace FakePublisherServer;

/// <summary>
/// A stand-in for the publisher's servers on 127.0.0.1. It serves configuration files by bundle id and platform
/// under any base path ("/{base}/{bundle id}.{platform}.json"), answers each base path in the mode it was told,
/// answers the ad tracker under "/ad_tracker/", serves a telemetry configuration at "/api/v1/config" and takes
/// telemetry events at "/telemetry/events", and records every request. Tests start it in-process; a local run
/// starts it from the command line.
/// </summary>
public sealed partial class PublisherServer : IAsyncDisposable
{
    private const string ControlPrefix = "/_control";
    private const string AdTrackerPrefix = "/ad_tracker";
    public const string TelemetryConfigPath = "/api/v1/config";
    public const string TelemetryEventsPath = "/telemetry/events";

    /// <summary>The telemetry configuration file of the configs folder.</summary>
    public const string TelemetryConfigFile = "telemetry.json";

    private readonly WebApplication _app;
    private readonly FakeServerOptions _options;
    private readonly ConcurrentDictionary<string, string> _configs = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ResponseMode> _modes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly CancellationTokenSource _stopping = new();
    private TaskCompletionSource _release = NewRelease();
    private string? _telemetryConfig;
    private int _requestCount;

    private PublisherServer(WebApplication app, FakeServerOptions options)
    {
        _app = app;
        _options = options;
    }

    /// <summary>"http://127.0.0.1:{port}/".</summary>
    public Uri BaseAddress { get; private set; } = null!;

    /// <summary>The mode of base paths that were not given one.</summary>
    public ResponseMode DefaultMode { get; set; }

    /// <summary>Every request received so far, oldest first.</summary>
    public IReadOnlyList<RecordedRequest> Requests => _requests.ToArray();

    /// <summary>The query of every ad-tracker call so far, oldest first, as decoded pairs in the order sent.</summary>
    public IReadOnlyList<IReadOnlyList<(string Key, string Value)>> AdTrackerCalls =>
        [.. Requests.Where(r => r.Path.StartsWith(AdTrackerPrefix + "/", StringComparison.Ordinal)).Select(r => r.QueryPairs())];

    /// <summary>Requests received so far (cheap to poll).</summary>
    public int RequestCount => Volatile.Read(ref _requestCount);

    public static async Task<PublisherServer> StartAsync(FakeServerOptions? options = null)
    {
        options ??= new FakeServerOptions();
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
        builder.Logging.ClearProviders();
        if (options.ConsoleLog)
            builder.Logging.AddSimpleConsole();
        var app = builder.Build();
        var server = new PublisherServer(app, options);
        server.Map();
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Urls.First();
        server.BaseAddress = new Uri(new Uri(address).GetLeftPart(UriPartial.Authority) + "/");
        return server;
    }

    /// <summary>The URL of a base path on this server, ending in "/" (e.g. "config1" → "http://127.0.0.1:port/config1/").</summary>
    public string BaseUrl(string basePath) => new Uri(BaseAddress, basePath.Trim('/') + "/").ToString();

    /// <summary>Stores the configuration served for a bundle id and platform (it replaces a file of the folder).</summary>
    public void PutConfig(string bundleId, string platform, string json) => _configs[bundleId + "." + platform] = json;

    public void RemoveConfig(string bundleId, string platform) => _configs.TryRemove(bundleId + "." + platform, out _);

    /// <summary>Stores the telemetry configuration (it replaces "telemetry.json" of the folder); "{base}" in it becomes this server's address without the final "/".</summary>
    public void PutTelemetryConfig(string json) => Volatile.Write(ref _telemetryConfig, json);

    /// <summary>The bodies of every telemetry POST so far, oldest first.</summary>
    public IReadOnlyList<string> TelemetryPosts =>
        [.. Requests.Where(r => r.Method == "POST" && r.Path == TelemetryEventsPath).Select(r => r.Body)];

    /// <summary>How requests under <paramref name="basePath"/> are answered from now on.</summary>
    public void SetMode(string basePath, ResponseMode mode) => _modes[basePath.Trim('/')] = mode;

    /// <summary>Lets every held request (slow or hanging) go on and be served.</summary>
    public void ReleaseHeld() => Interlocked.Exchange(ref _release, NewRelease()).TrySetResult();

    /// <summary>Back to a fresh server: no configurations stored, every base path served, no requests recorded.</summary>
    public void Reset()
    {
        ReleaseHeld();
        _configs.Clear();
        _modes.Clear();
        Volatile.Write(ref _telemetryConfig, null);
        _snapshotUsers.Clear();
        _tokens.Clear();
        _snapshotStores.Clear();
        _snapshotReplies.Clear();
        DefaultMode = ResponseMode.Serve;
        ClearRequests();
    }

    public void ClearRequests()
    {
        _requests.Clear();
        Interlocked.Exchange(ref _requestCount, 0);
    }

    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync().ConfigureAwait(false);
        // Open connections get a moment to finish, then are dropped.
        using (var grace = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
            await _app.StopAsync(grace.Token).ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _stopping.Dispose();
    }

    private static TaskCompletionSource NewRelease() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void Map()
    {
        // Every request but the control ones is recorded before an endpoint sees it; the body stays readable.
        _app.Use(async (context, next) =>
        {
            if (!context.Request.Path.StartsWithSegments(ControlPrefix, StringComparison.Ordinal))
                await RecordAsync(context).ConfigureAwait(false);
            await next(context).ConfigureAwait(false);
        });
        _app.MapGet(ControlPrefix + "/requests", () => Results.Json(Requests));
        _app.MapDelete(ControlPrefix + "/requests", () =>
        {
            ClearRequests();
            return Results.NoContent();
        });
        _app.MapPost(ControlPrefix + "/mode/{mode}", (string mode, string? basePath) =>
        {
            if (!Enum.TryParse<ResponseMode>(mode, ignoreCase: true, out var parsed) || !Enum.IsDefined(parsed))
                return Results.BadRequest("unknown mode");
            if (basePath is null)
                DefaultMode = parsed;
            else
                SetMode(basePath, parsed);
            return Results.NoContent();
        });
        _app.MapPost(ControlPrefix + "/release", () =>
        {
            ReleaseHeld();
            return Results.NoContent();
        });
        _app.MapGet(AdTrackerPrefix + "/{**path}", ServeAdTrackerAsync);
        _app.MapGet(TelemetryConfigPath, ServeTelemetryConfigAsync);
        _app.MapPost(TelemetryEventsPath, context => ServeByModeAsync(context, "telemetry", "application/json", static () => "ok"));
        MapSnapshots();
        _app.MapGet("/{**path}", ServeConfigAsync);
    }

    /// <summary>An ad-tracker call: "ok", or what the mode of its base path says.</summary>
    private Task ServeAdTrackerAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "/";
        return ServeByModeAsync(context, path[..path.LastIndexOf('/')].Trim('/'), "text/plain", static () => "ok");
    }

    private Task ServeTelemetryConfigAsync(HttpContext context) => ServeByModeAsync(context, "api/v1", "application/json", () =>
    {
        var stored = Volatile.Read(ref _telemetryConfig);
        if (stored is null && _options.ConfigFolder is { } folder && File.Exists(Path.Combine(folder, TelemetryConfigFile)))
            stored = File.ReadAllText(Path.Combine(folder, TelemetryConfigFile));
        return stored?.Replace("{base}", BaseAddress.ToString().TrimEnd('/'), StringComparison.Ordinal);
    });

    /// <summary>An endpoint in the mode of its base path: the body that <paramref name="serve"/> gives with 200, or 404 when it gives none.</summary>
    private async Task ServeByModeAsync(HttpContext context, string basePath, string contentType, Func<string?> serve)
    {
        var mode = _modes.TryGetValue(basePath, out var m) ? m : DefaultMode;
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping.Token);
        try
        {
            switch (mode)
            {
                case ResponseMode.NotFound:
                    await WriteAsync(context, StatusCodes.Status404NotFound, "text/plain", "not found").ConfigureAwait(false);
                    return;
                case ResponseMode.ServerError:
                    await WriteAsync(context, StatusCodes.Status500InternalServerError, "text/plain", "internal server error").ConfigureAwait(false);
                    return;
                case ResponseMode.Reject:
                    await WriteAsync(context, StatusCodes.Status400BadRequest, "text/plain", "rejected").ConfigureAwait(false);
                    return;
                case ResponseMode.Slow:
                    await Task.WhenAny(Task.Delay(_options.SlowDelay, _options.Clock, aborted.Token), Volatile.Read(ref _release).Task)
                        .ConfigureAwait(false);
                    aborted.Token.ThrowIfCancellationRequested();
                    break;
                case ResponseMode.Hang:
                    await Volatile.Read(ref _release).Task.WaitAsync(aborted.Token).ConfigureAwait(false);
                    break;
            }
            if (serve() is { } body)
                await WriteAsync(context, StatusCodes.Status200OK, contentType, body).ConfigureAwait(false);
            else
                await WriteAsync(context, StatusCodes.Status404NotFound, "text/plain", "no telemetry configuration").ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            context.Abort();
        }
    }

    private async Task ServeConfigAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "/";
        var split = path.LastIndexOf('/');
        var basePath = path[..split].Trim('/');
        var match = ConfigFileName().Match(path[(split + 1)..]);
        if (!match.Success)
        {
            await WriteAsync(context, StatusCodes.Status404NotFound, "text/plain", "not found").ConfigureAwait(false);
            return;
        }
        var mode = _modes.TryGetValue(basePath, out var m) ? m : DefaultMode;
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping.Token);
        try
        {
            switch (mode)
            {
                case ResponseMode.NotFound:
                    await WriteAsync(context, StatusCodes.Status404NotFound, "text/html", "<html><body>404 Not Found</body></html>").ConfigureAwait(false);
                    return;
                case ResponseMode.ServerError:
                    await WriteAsync(context, StatusCodes.Status500InternalServerError, "application/json",
                        "{\"error\":\"internal server error\",\"info\":{\"bundle_id\":\"error\"},\"settings\":{}}").ConfigureAwait(false);
                    return;
                case ResponseMode.Slow:
                    await Task.WhenAny(Task.Delay(_options.SlowDelay, _options.Clock, aborted.Token), Volatile.Read(ref _release).Task)
                        .ConfigureAwait(false);
                    aborted.Token.ThrowIfCancellationRequested();
                    break;
                case ResponseMode.Hang:
                    await Volatile.Read(ref _release).Task.WaitAsync(aborted.Token).ConfigureAwait(false);
                    break;
            }
            var config = FindConfig(match.Groups["bundle"].Value, match.Groups["platform"].Value);
            if (config is null)
            {
                await WriteAsync(context, StatusCodes.Status404NotFound, "text/plain", "no configuration").ConfigureAwait(false);
                return;
            }
            if (mode == ResponseMode.Truncated)
            {
                await WriteTruncatedAsync(context, config).ConfigureAwait(false);
                return;
            }
            if (mode is ResponseMode.NotGzip or ResponseMode.NotUtf8)
            {
                await WriteBrokenAsync(context, config, mode).ConfigureAwait(false);
                return;
            }
            await WriteAsync(context, StatusCodes.Status200OK, "application/json", config).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            context.Abort();
        }
    }

    private string? FindConfig(string bundleId, string platform)
    {
        var name = bundleId + "." + platform;
        if (_configs.TryGetValue(name, out var stored))
            return stored;
        if (_options.ConfigFolder is null)
            return null;
        var file = Path.Combine(_options.ConfigFolder, name + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    private async Task RecordAsync(HttpContext context)
    {
        var request = context.Request;
        request.EnableBuffering();
        // Bodies are kept as bytes: an uploaded archive is no text.
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, context.RequestAborted).ConfigureAwait(false);
        request.Body.Position = 0;
        var headers = request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        _requests.Enqueue(new RecordedRequest(request.Method, request.Path.Value ?? "/", request.QueryString.Value ?? "",
            headers, body.ToArray(), _options.Clock.GetUtcNow()));
        Interlocked.Increment(ref _requestCount);
    }

    private static async Task WriteAsync(HttpContext context, int status, string contentType, string body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType + "; charset=utf-8";
        await context.Response.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
    }

    private static async Task WriteTruncatedAsync(HttpContext context, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), context.RequestAborted).ConfigureAwait(false);
        await context.Response.Body.FlushAsync(context.RequestAborted).ConfigureAwait(false);
        context.Abort();
    }

    private static async Task WriteBrokenAsync(HttpContext context, string body, ResponseMode mode)
    {
        var bytes = Encoding.UTF8.GetBytes(body).ToList();
        if (mode == ResponseMode.NotGzip)
            context.Response.Headers.ContentEncoding = "gzip";
        else
            bytes.Insert(Encoding.UTF8.GetByteCount(body.AsSpan(0, body.IndexOf(":\"", StringComparison.Ordinal) + 2)), 0xFF);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.Body.WriteAsync(bytes.ToArray(), context.RequestAborted).ConfigureAwait(false);
    }

    // The last path segment: a bundle id (letters, digits, '.', '_', '-'), a platform name and ".json".
    [GeneratedRegex(@"^(?<bundle>[A-Za-z0-9_\-]+(\.[A-Za-z0-9_\-]+)*)\.(?<platform>[A-Za-z0-9]+)\.json$")]
    private static partial Regex ConfigFileName();
}
