/*
 * Tests UrlRequest from sending to completion, mostly against a LoopbackServer, with a
 * PumpedContext as the main thread and a fake clock for timeouts. A request is sent while that
 * context is current, so its completion is posted there, and PumpUntil then runs the posted work
 * on the test thread. The private Run method does both steps. ReplyRaw produces damaged answers,
 * and StallingTransport replaces the network where cancellation has to be observed.
 */
using System.Net;
using System.Text;
using Engine.Services.Web;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Services.Web;

public sealed class UrlRequestTests : IDisposable
{
    private readonly PumpedContext _main = new();
    /// <summary>
    /// This clock moves just when a test advances it, so a slow machine cannot cause a timeout.
    /// </summary>
    private readonly FakeTimeProvider _time = new();
    private readonly UrlRequestSender _client;

    public UrlRequestTests()
    {
        _client = new UrlRequestSender(timeProvider: _time);
    }

    public void Dispose()
    {
        _client.Dispose();
        _main.Dispose();
    }

    [Fact]
    public void A_success_completes_on_the_main_thread_with_status_text_and_headers()
    {
        using var server = new LoopbackServer(async (context, _) =>
        {
            context.Response.AddHeader("X-Session", "abc");
            await LoopbackServer.Reply(context, 200, "{\"ok\":1}", "application/json");
        });
        // No managed thread has the id -1, so the check below also fails if the event was never
        // raised.
        var completedOn = -1;
        using var request = UrlRequest.Get(server.Url("/config?lang=en"));
        request.Completed += r => completedOn = Environment.CurrentManagedThreadId;

        _main.Run(() => request.Send(_client));
        // Even if the server has already answered, the request cannot be done yet, because its
        // completion waits in the queue until the test pumps.
        Assert.False(request.IsDone);
        _main.PumpUntil(() => request.IsDone);

        Assert.Equal(_main.MainThreadId, completedOn);
        Assert.Equal(UrlRequestResult.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        Assert.Null(request.Error);
        Assert.Equal("{\"ok\":1}", request.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("{\"ok\":1}"), request.Bytes);
        // The server sent "X-Session", so the lookup ignores case.
        Assert.Equal("abc", request.GetResponseHeader("x-session"));
        Assert.Equal("application/json", request.GetResponseHeader("Content-Type"));
        Assert.Equal("/config?lang=en", Assert.Single(server.Requests).PathAndQuery);
    }

    [Fact]
    public void An_error_status_is_a_protocol_error_whose_body_stays_readable()
    {
        using var server = new LoopbackServer((context, _) => LoopbackServer.Reply(context, 404, "{\"status\":\"failed\"}"));

        var request = Run(UrlRequest.Get(server.Url("/missing")));

        Assert.Equal(UrlRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.StatusCode);
        // An answer with an error status fills Error as well, yet code, text and body stay
        // available to the caller.
        Assert.Contains("404", request.Error);
        Assert.Equal("{\"status\":\"failed\"}", request.Text);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    public void An_unreachable_or_unusable_address_is_a_connection_error(string url)
    {
        // Attribute arguments must be constants, so this marker is replaced by an address with a
        // free port at run time.
        if (url == "refused")
            url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/";

        // The unusable addresses do not make Send throw; they come back as a normal result, like a
        // refused connection.
        var request = Run(UrlRequest.Get(url));

        Assert.Equal(UrlRequestResult.ConnectionError, request.Result);
        // The status code stays 0 when no answer arrived.
        Assert.Equal(0, request.StatusCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void A_request_without_an_answer_times_out_on_the_injected_clock()
    {
        // The handler never answers, so the timeout alone can end the request.
        using var server = new LoopbackServer((_, _) => Task.Delay(Timeout.Infinite));
        using var request = UrlRequest.Get(server.Url("/slow"));
        request.TimeoutSeconds = 30;

        _main.Run(() => request.Send(_client));
        // Waiting for the request to reach the server makes sure that it is under way before the
        // clock moves.
        _main.PumpUntil(() => !server.Requests.IsEmpty);
        // After 29 of the 30 seconds the request must still be open; the one second added below
        // reaches the limit.
        _time.Advance(TimeSpan.FromSeconds(29));
        _main.Pump();
        Assert.False(request.IsDone);
        _time.Advance(TimeSpan.FromSeconds(1));
        _main.PumpUntil(() => request.IsDone);

        Assert.Equal(UrlRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
    }

    /// <summary>
    /// The first case labels plain bytes as gzip, so unpacking fails. The second announces 4096
    /// bytes, sends 64 and drops the connection.
    /// </summary>
    public static TheoryData<string, Func<HttpListenerContext, Task>> BrokenBodies => new()
    {
        { "not gzip under a gzip header", context => ReplyRaw(context, "{\"plain\":\"text\"}"u8.ToArray(), announced: null, gzip: true) },
        { "connection reset mid-body", context => ReplyRaw(context, new byte[64], announced: 4096, gzip: false) },
    };

    [Theory]
    [MemberData(nameof(BrokenBodies))]
    public void A_body_that_cannot_be_read_completes_at_once_as_a_connection_error(string what, Func<HttpListenerContext, Task> reply)
    {
        using var server = new LoopbackServer((context, _) => reply(context));
        using var request = UrlRequest.Get(server.Url("/config"));
        request.TimeoutSeconds = 30;

        // The injected clock never moves: only the failure itself can complete the request.
        Run(request);

        // The case name is passed as the failure message, since the delegate in the test data says
        // little by itself.
        Assert.True(request.Result == UrlRequestResult.ConnectionError, what);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Empty(request.Bytes);
    }

    /// <summary>
    /// Each body holds bytes that are not valid UTF-8, under content types with and without a
    /// charset.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x7D }, "application/json")]
    [InlineData(new byte[] { 0x61, 0xED, 0xA0, 0x80 }, "text/plain; charset=utf-8")]
    [InlineData(new byte[] { 0x61, 0xFF }, "text/plain")]
    public void Strict_text_refuses_bytes_that_the_lenient_text_replaces(byte[] body, string contentType)
    {
        using var server = new LoopbackServer((context, _) => ReplyRaw(context, body, body.Length, gzip: false, contentType));
        var request = Run(UrlRequest.Get(server.Url("/")));

        Assert.Equal(UrlRequestResult.Success, request.Result);
        // The lenient text puts U+FFFD in place of the bad bytes, so a caller of Text alone would
        // not notice the damage.
        Assert.Contains('\uFFFD', request.Text);
        // The strict variant returns false and null instead, although the request itself
        // succeeded.
        Assert.False(request.TryGetStrictText(out var strict));
        Assert.Null(strict);
    }

    [Fact]
    public void Strict_text_decodes_valid_text_without_its_byte_order_mark()
    {
        // Encoded as UTF-8, the leading U+FEFF becomes a byte order mark, which the strict text
        // has to leave out.
        using var server = new LoopbackServer((context, _) => LoopbackServer.Reply(context, 200, "\uFEFF{\"é\":\"😀\"}", "application/json"));
        var request = Run(UrlRequest.Get(server.Url("/")));

        Assert.True(request.TryGetStrictText(out var strict));
        Assert.Equal("{\"é\":\"😀\"}", strict);
    }

    [Fact]
    public void A_multipart_post_reaches_the_server_as_fields_and_files()
    {
        using var server = new LoopbackServer((context, _) => LoopbackServer.Reply(context, 200, "{\"status\":\"success\"}"));
        // The zero byte, 0xFF and the line break at the end would be damaged by text conversion or
        // by careless trimming at the part's end.
        byte[] archive = [0x50, 0x4B, 0x03, 0x04, 0x00, 0xFF, 0x0D, 0x0A];
        var form = new MultipartForm().AddField("note", "snap 1").AddFile("snap 1", "snap 1.zip", "application/zip", archive);

        // The query has a name without a value, "T", which has to reach the server exactly as
        // written.
        Run(UrlRequest.PostMultipart(server.Url("/saved_data_manager/upload?T&bundle_id=b"), form));

        var received = Assert.Single(server.Requests);
        Assert.Equal("POST", received.Method);
        Assert.Equal("/saved_data_manager/upload?T&bundle_id=b", received.PathAndQuery);
        Assert.StartsWith("multipart/form-data; boundary=", received.Headers["Content-Type"]);
        var parts = MultipartReader.Parse(received.Headers["Content-Type"], received.Body);
        Assert.Collection(parts,
            p => { Assert.Equal("note", p.Name); Assert.Null(p.FileName); Assert.Equal("snap 1", Encoding.UTF8.GetString(p.Data)); },
            p =>
            {
                Assert.Equal(("snap 1", "snap 1.zip", "application/zip"), (p.Name, p.FileName, p.ContentType));
                Assert.Equal(archive, p.Data);
            });
    }

    [Fact]
    public void Raw_and_form_posts_send_their_bodies_and_request_headers()
    {
        using var server = new LoopbackServer((context, _) => LoopbackServer.Reply(context, 200, ""));
        var raw = UrlRequest.Post(server.Url("/events"), "{\"records\":[\"é\"]}", "application/json");
        raw.SetRequestHeader("login-username", "duck%20one");
        // The same name in other letter case replaces the earlier value instead of adding a second
        // header.
        raw.SetRequestHeader("Login-Username", "duck%20two");

        Run(raw);
        // Form encoding turns the space into "+" and the "&" inside the value into "%26", so it
        // does not start a new field.
        Run(UrlRequest.PostForm(server.Url("/form"), [new("a", "1"), new("b", "x y&z")]));

        // Sorting by path puts "/events" before "/form", so the indexes below do not rest on
        // arrival order.
        var requests = server.Requests.OrderBy(r => r.PathAndQuery).ToArray();
        Assert.Equal("{\"records\":[\"é\"]}", Encoding.UTF8.GetString(requests[0].Body));
        Assert.Equal("application/json", requests[0].Headers["Content-Type"]);
        Assert.Equal("duck%20two", requests[0].Headers["login-username"]);
        Assert.Equal("a=1&b=x+y%26z", Encoding.UTF8.GetString(requests[1].Body));
        Assert.Equal("application/x-www-form-urlencoded", requests[1].Headers["Content-Type"]);
    }

    [Fact]
    public void Disposing_a_running_request_cancels_it_and_it_never_completes()
    {
        // The transport completes this when its wait ends, which shows that the cancellation got
        // through to it.
        var cancelled = new TaskCompletionSource();
        using var transport = new StallingTransport(cancelled);
        using var client = new UrlRequestSender(transport);
        var completions = 0;
        // The address is never contacted, because the transport handles the send itself.
        var request = UrlRequest.Get("http://example.invalid/");
        request.Completed += _ => completions++;

        _main.Run(() => request.Send(client));
        // The request has to be inside the transport before it is disposed, or the test would not
        // cover a running one.
        _main.PumpUntil(() => transport.Started);
        request.Dispose();
        _main.PumpUntil(() => cancelled.Task.IsCompleted);
        // One more pump runs whatever the cancellation may have posted, so a late completion would
        // be counted below.
        _main.Pump();

        Assert.False(request.IsDone);
        Assert.Equal(0, completions);
        Assert.Throws<ObjectDisposedException>(() => request.Send(client));
    }

    /// <summary>
    /// The cases are a space and a colon in the name, a line break that would begin another header,
    /// and a nul character.
    /// </summary>
    [Theory]
    [InlineData("Bad Name", "v")]
    [InlineData("Name:", "v")]
    [InlineData("X-Ok", "line\r\nInjected: 1")]
    [InlineData("X-Ok", "nul\0")]
    public void Header_names_and_values_that_would_break_the_request_are_refused(string name, string value)
    {
        using var request = UrlRequest.Get("http://127.0.0.1/");
        // The refusal comes when the header is set, so no request has to be sent to find the
        // mistake.
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader(name, value));
    }

    [Fact]
    public void A_sent_request_takes_no_new_headers_and_cannot_be_sent_again()
    {
        using var server = new LoopbackServer((context, _) => LoopbackServer.Reply(context, 204, ""));
        var request = Run(UrlRequest.Get(server.Url("/")));

        // Both refusals leave the finished request intact, as the result checked below shows.
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X-Late", "1"));
        Assert.Throws<InvalidOperationException>(() => request.Send(_client));
        Assert.Equal(UrlRequestResult.Success, request.Result);
        // An answer without a body gives an empty string, not null.
        Assert.Equal("", request.Text);
    }

    private UrlRequest Run(UrlRequest request)
    {
        // Send has to run inside the context, since the completion is posted to the one current at
        // that time. The pumping that follows then runs it.
        _main.Run(() => request.Send(_client));
        _main.PumpUntil(() => request.IsDone);
        return request;
    }

    // Announces a length (or none), sends the bytes, then ends the answer: when fewer bytes than announced went out,
    // the connection is dropped mid-body.
    private static async Task ReplyRaw(HttpListenerContext context, byte[] body, int? announced, bool gzip, string contentType = "application/json")
    {
        context.Response.StatusCode = 200;
        context.Response.ContentType = contentType;
        if (gzip)
            context.Response.AddHeader("Content-Encoding", "gzip");
        // Without an announced length the header is not set, so the client cannot tell from it how
        // much to expect.
        if (announced is { } length)
            context.Response.ContentLength64 = length;
        await context.Response.OutputStream.WriteAsync(body);
        // Flushing sends the bytes out before the abort, so the client fails while reading the
        // body and not before.
        await context.Response.OutputStream.FlushAsync();
        // With 4096 announced and 64 sent the connection is aborted; with equal lengths or none
        // announced the answer ends normally.
        if (announced is { } expected && expected > body.Length)
            context.Response.Abort();
        else
            context.Response.Close();
    }

    /// <summary>
    /// Never gives an answer: its wait ends through the cancellation token, and the finally block
    /// then reports that to the test.
    /// </summary>
    private sealed class StallingTransport(TaskCompletionSource cancelled) : HttpMessageHandler
    {
        /// <summary>
        /// Volatile, because the test thread polls it while the send may run on another thread.
        /// </summary>
        public volatile bool Started;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Started = true;
            try
            {
                await Task.Delay(Timeout.Infinite, token);
            }
            finally
            {
                // Runs while the cancellation exception passes through, so the return below is not
                // reached in that case.
                cancelled.TrySetResult();
            }
            return new HttpResponseMessage(HttpStatusCode.OK);
        }
    }
}
