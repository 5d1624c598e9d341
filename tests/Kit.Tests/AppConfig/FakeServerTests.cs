/*
 * Checks the fake publisher server itself over real HTTP: what it serves, which failures it can be
 * told to give and what it records. The tests share one server from the class fixture, so each new
 * test instance resets it before use. Requests block through Call and Status, which keeps the
 * tests synchronous.
 */
using System.Net;
using System.Text;
using FakePublisherServer;

namespace Kit.Tests.Configuration;

public sealed class FakeServerTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    private readonly PublisherServer _server = Reset(fixture.Server);
    private readonly HttpClient _http = new();

    public void Dispose() => _http.Dispose();

    /// <summary>
    /// Hands its argument back so that the reset can run inside a field initializer.
    /// </summary>
    private static PublisherServer Reset(PublisherServer server)
    {
        server.Reset();
        return server;
    }

    // Runs off the test thread, whose context may belong to an engine that is gone.
    private static T Call<T>(Func<Task<T>> call) => Task.Run(call).GetAwaiter().GetResult();

    private HttpStatusCode Status(string url) => Call(() => _http.GetAsync(url)).StatusCode;

    [Fact]
    public void It_listens_on_loopback_and_serves_configurations_by_bundle_id_and_platform()
    {
        _server.PutConfig("com.a.b", "android", "{\"a\":1}");

        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(_server.BaseAddress.Host)));
        // The base path may have several segments and the query does not affect the look-up; the
        // file name is bundle id, platform and ".json".
        Assert.Equal("{\"a\":1}", Call(() => _http.GetStringAsync(_server.BaseUrl("any/base") + "com.a.b.android.json?lang=en")));
        Assert.Equal(HttpStatusCode.NotFound, Status(_server.BaseUrl("x") + "com.a.b.ios.json"));
        // The client does not treat %2F as a separator, so the dots reach the server as written
        // and must end in a 404.
        Assert.Equal(HttpStatusCode.NotFound, Status(_server.BaseUrl("x") + "..%2Fsecret.android.json"));
    }

    [Fact]
    public void Modes_can_be_set_over_the_control_endpoint_and_every_request_is_recorded()
    {
        _server.PutConfig("com.a.b", "android", "{}");

        // The mode applies to base path "one"; "two" still answers 200 below.
        Call(() => _http.PostAsync(new Uri(_server.BaseAddress, "_control/mode/servererror?basePath=one"), null));
        var failed = Call(() => _http.GetAsync(_server.BaseUrl("one") + "com.a.b.android.json"));
        Call(() => _http.PostAsync(new Uri(_server.BaseAddress, "events"), new StringContent("{\"e\":1}", Encoding.UTF8, "application/json")));

        Assert.Equal(HttpStatusCode.InternalServerError, failed.StatusCode);
        Assert.StartsWith("{", Call(() => failed.Content.ReadAsStringAsync()), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.OK, Status(_server.BaseUrl("two") + "com.a.b.android.json"));
        // The failed request is listed, the control call is not. Entries keep the order of
        // arrival.
        Assert.Equal(["GET /one/com.a.b.android.json", "POST /events", "GET /two/com.a.b.android.json"],
            _server.Requests.Select(r => r.Method + " " + r.Path));
        Assert.Equal("{\"e\":1}", _server.Requests[1].Body);
    }

    [Fact]
    public void The_ad_tracker_answers_each_call_and_keeps_its_decoded_pairs_in_order()
    {
        _server.SetMode("ad_tracker/down", ResponseMode.ServerError);

        var ok = Status(_server.BaseUrl("ad_tracker") + "track?action=show&ad_network=A%26B%20Ads&flag");
        var down = Status(_server.BaseUrl("ad_tracker/down") + "track?action=load");

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.InternalServerError), (ok, down));
        // Pairs are split before decoding, so %26 stays inside its value as "&". A name without
        // "=" gets an empty value, and the call answered with an error is kept as well.
        Assert.Equal(
            [[("action", "show"), ("ad_network", "A&B Ads"), ("flag", "")], [("action", "load")]],
            _server.AdTrackerCalls.Select(call => call.ToList()).ToList());
    }
}
