/*
 * Runs a real HttpListener inside the test process. The constructor picks a port, starts listening
 * and launches AcceptLoop, which gives each request its own task. That task reads the body, queues
 * a Received record and then calls the test's handler, which has to answer, for instance through
 * Reply. Dispose cancels a token that the loop uses to tell shutdown from a real failure.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Services.Web;

/// <summary>An HTTP server on 127.0.0.1 and a free port, answering with a handler and recording every request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, byte[], Task> _handler;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<HttpListenerContext, byte[], Task> handler)
    {
        _handler = handler;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>A task that ends when the server stops; a handler awaits it to never answer.</summary>
    public Task Stopped => Task.Delay(Timeout.Infinite, _stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);

    /// <summary>A port that nothing listens on: connecting to it is refused.</summary>
    public static int FreePort()
    {
        // Port 0 asks the system to choose a free port, which is known once the probe has started.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        // The port is released again, so the server can bind it or a test can have its connection
        // refused.
        probe.Stop();
        return port;
    }

    public static async Task Reply(HttpListenerContext context, int status, string body, string contentType = "text/plain")
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        // The length counts bytes, not characters ("é" takes two), and has to be set before the
        // body is written.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    public void Dispose()
    {
        // The order matters: closing the listener makes the pending accept throw, and AcceptLoop
        // swallows that only if the token is already cancelled.
        _stop.Cancel();
        _listener.Close();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            // The loop does not wait for this task, so a handler that never answers does not hold
            // up the next request.
            _ = Task.Run(async () =>
            {
                using var body = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(body);
                var bytes = body.ToArray();
                // The request is queued before the handler runs, so a test can see it arrive even
                // when no answer follows. Header names are looked up without regard to case.
                Requests.Enqueue(new Received(context.Request.HttpMethod, context.Request.Url!.PathAndQuery,
                    context.Request.Headers.AllKeys.ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase),
                    bytes));
                try
                {
                    await _handler(context, bytes);
                }
                catch (Exception) when (_stop.IsCancellationRequested)
                {
                }
            });
        }
    }

    public sealed record Received(string Method, string PathAndQuery, Dictionary<string, string> Headers, byte[] Body);
}
