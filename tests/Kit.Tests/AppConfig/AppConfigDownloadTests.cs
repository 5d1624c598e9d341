/*
 * Runs configuration loading end to end against the fake publisher server. Config.Init tries the
 * first URL, then the second, then the cached file and then the packaged copy, and applies the
 * first usable one. Tests prepare server modes and local copies, call Init, pump frames until a
 * condition holds, and then inspect Config, the request list, the log and the files. The server is
 * shared through the class fixture, while each case gets its own ConfigHost.
 */
using Config = NuvoKIDS.AppConfig;
using FakePublisherServer;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Configuration;

public sealed class AppConfigDownloadTests : IClassFixture<ServerFixture>, IDisposable
{
    private const string ConfigPath = "/" + ConfigHost.BundleId + ".android.json";

    private readonly ConfigHost _kit = new();
    private readonly PublisherServer _server;

    public AppConfigDownloadTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        // Several tests count requests from zero, so the shared server is reset before it gets
        // this test's configuration. The ConfigHost field initializer has already run by now, so
        // the server addresses set below are the ones in effect.
        _server.Reset();
        _server.PutConfig(ConfigHost.BundleId, "android", TestConfigs.Json());
        AppConfigServers.Current = new AppConfigServers { config_url_1 = _server.BaseUrl("one"), config_url_2 = _server.BaseUrl("two") };
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// BaseUrl ends in a slash, so the file name follows directly, whereas ConfigPath brings its
    /// own slash for comparing request paths.
    /// </summary>
    private string Url(string basePath) => _server.BaseUrl(basePath) + ConfigHost.BundleId + ".android.json?lang=de&production_app_id=4711";

    /// <summary>
    /// Serves as the signal that a configuration was applied. The state cannot, because it is still
    /// STATE_LOADING after an apply in the tests that check it.
    /// </summary>
    private bool Applied => Config.initializing_app_config_data;

    [Fact]
    public void The_first_url_carries_the_language_and_the_production_app_id()
    {
        Config.Init();
        _kit.PumpUntil(() => Applied, "the download");

        var request = Assert.Single(_server.Requests);
        Assert.Equal("/one" + ConfigPath, request.Path);
        Assert.Equal("de", request.QueryValue("lang"));
        Assert.Equal("4711", request.QueryValue("production_app_id"));
        Assert.True(_kit.Host.Log.Contains("Config loaded from: " + Url("one")));
    }

    [Fact]
    public void Without_a_production_app_id_the_url_ends_after_the_language()
    {
        // An id of "0" counts as none. The settings must be replaced before Init, which builds
        // config_urls from them.
        KitSettings.Current = new KitSettings { bundle_id = ConfigHost.BundleId, production_app_id = "0" };
        Config.Init();

        Assert.Equal(_server.BaseUrl("one") + ConfigHost.BundleId + ".android.json?lang=de", Config.config_urls[0]);
    }

    /// <summary>
    /// Covers error statuses as well as replies whose body is cut off, not gzip or not UTF-8; each
    /// must count as a failed download.
    /// </summary>
    [Theory]
    [InlineData(ResponseMode.NotFound)]
    [InlineData(ResponseMode.ServerError)]
    [InlineData(ResponseMode.Truncated)]
    [InlineData(ResponseMode.NotGzip)]
    [InlineData(ResponseMode.NotUtf8)]
    public void A_failing_first_url_falls_to_the_second_whose_text_is_cached_and_applied(ResponseMode failure)
    {
        _server.SetMode("one", failure);
        var served = TestConfigs.Json(title: "second");
        // The configuration is stored per bundle and platform, not per base path, so the request
        // list and the log are what prove which URL delivered it.
        _server.PutConfig(ConfigHost.BundleId, "android", served);

        Config.Init();
        _kit.PumpUntil(() => Applied, "the second download");

        Assert.Equal("second", Config.info!.title);
        Assert.Equal(["/one" + ConfigPath, "/two" + ConfigPath], _server.Requests.Select(r => r.Path));
        Assert.True(_kit.Host.Log.Contains("Config loaded from: " + Url("two")));
        Assert.Equal(Config.STATE_LOADING, Config.state);
        // The files are read only after the cache write has finished, since the apply can be
        // visible earlier.
        ConfigHost.WaitForCache();
        Assert.Equal(served, File.ReadAllText(_kit.File(Config.CONFIG_FILE_NAME_JSON)));
        Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?><data><settings><production_app_id>4711</production_app_id></settings></data>",
            File.ReadAllText(_kit.File(Config.CONFIG_FILE_NAME_XML)));
    }

    /// <summary>
    /// The id is escaped for XML, so "12&lt;3" becomes "12&amp;lt;3". An info without an id still
    /// gives a digest, with an empty element.
    /// </summary>
    [Theory]
    [InlineData("{\"info\":{\"production_app_id\":\"12<3\"}}", "12&lt;3")]
    [InlineData("{\"info\":{\"bundle_id\":\"x\"}}", "")]
    public void The_xml_digest_holds_the_production_app_id_of_the_info(string json, string id)
    {
        Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?><data><settings><production_app_id>" + id + "</production_app_id></settings></data>",
            Config.GenerateAppConfigXML(json));
    }

    /// <summary>
    /// Valid JSON that lacks an info and JSON that breaks off both end in an empty string and a log
    /// entry, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"settings\":{}}")]
    [InlineData("{\"info\":")]
    public void Without_an_info_the_xml_digest_is_empty_and_logged(string json)
    {
        Assert.Equal("", Config.GenerateAppConfigXML(json));
        Assert.Contains(_kit.Host.Log.Messages(), m => m.StartsWith("AppConfig: Failed to generate AppConfig with error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Error_pages_from_both_urls_leave_the_cached_copy_in_place_and_apply_it()
    {
        var cached = TestConfigs.Json(title: "cached");
        File.WriteAllText(_kit.File(Config.CONFIG_FILE_NAME_JSON), cached);
        // The default mode covers both URLs, so the cached file is the next source.
        _server.DefaultMode = ResponseMode.ServerError;

        Config.Init();
        _kit.PumpUntil(() => Applied, "the cached copy");

        Assert.Equal("cached", Config.info!.title);
        Assert.True(_kit.Host.Log.Contains("Config loaded from: cached"));
        Assert.Equal("cached", Assert.Single(_kit.Telemetry.ConfigLoads).Source);
        Assert.Equal(Config.STATE_LOADING, Config.state);
        Assert.Equal(cached, File.ReadAllText(_kit.File(Config.CONFIG_FILE_NAME_JSON)));
        // The digest is written along with a download; falling back to the cache must not create
        // one.
        Assert.False(File.Exists(_kit.File(Config.CONFIG_FILE_NAME_XML)));
    }

    [Fact]
    public void A_cached_copy_with_bytes_that_are_not_utf8_is_passed_over_for_the_packaged_copy()
    {
        var cached = System.Text.Encoding.UTF8.GetBytes(TestConfigs.Json(title: "cached")).ToList();
        // The byte 0xFF never occurs in valid UTF-8. A lenient decoder would swap in a replacement
        // character and might still accept the file, so this checks that decoding is strict.
        cached.Insert(cached.IndexOf((byte)'c'), 0xFF);
        File.WriteAllBytes(_kit.File(Config.CONFIG_FILE_NAME_JSON), cached.ToArray());
        _kit.Package(TestConfigs.Json(title: "packaged"));
        _server.DefaultMode = ResponseMode.NotFound;

        Config.Init();
        _kit.PumpUntil(() => Applied, "the packaged copy");

        Assert.Equal("packaged", Config.info!.title);
    }

    /// <summary>
    /// The bodies lack an info, lack settings, hold a string where ads_enabled needs another type,
    /// or are not JSON at all. The downloads themselves succeed, so it is the content check that
    /// must reject them.
    /// </summary>
    [Theory]
    [InlineData("{\"settings\":{}}")]
    [InlineData("{\"info\":{\"bundle_id\":\"x\"}}")]
    [InlineData("{\"info\":{\"bundle_id\":\"x\"},\"settings\":{\"ads_enabled\":\"yes\"}}")]
    [InlineData("<html>maintenance</html>")]
    public void An_unusable_record_is_neither_applied_nor_cached(string body)
    {
        _server.PutConfig(ConfigHost.BundleId, "android", body);
        _kit.Package(TestConfigs.Json(country: "US", title: "packaged"));

        Config.Init();
        _kit.PumpUntil(() => Applied, "the packaged copy");

        Assert.Equal("packaged", Config.info!.title);
        // Caching such a body would hand it to the next launch as its fallback.
        Assert.False(File.Exists(_kit.File(Config.CONFIG_FILE_NAME_JSON)));
    }

    [Fact]
    public void With_nothing_cached_the_packaged_copy_is_applied_with_country_XX()
    {
        _server.DefaultMode = ResponseMode.NotFound;
        // The test is limited to "US" with a share of 1, so it is assigned only if the country is
        // still "US" at that moment. "XX" must therefore replace it after the assignment.
        _kit.Package(TestConfigs.Json(country: "US", title: "packaged", settings: s => s.ab_tests = new AppConfigABTests
        {
            tests = [new AppConfigABTest { test_id = 5, percentage = 1, enabled_countries = "US", variants = [new AppConfigABTestVariant { variant_id = 1 }] }],
        }));
        // ABTesting.Init is not called in this test, so the state that awaits an assignment is set
        // by hand.
        ABTesting.state = ABTesting.STATE_INITIALIZING;

        Config.Init();
        _kit.PumpUntil(() => Applied, "the packaged copy");

        Assert.Equal("XX", Config.info!.country);
        Assert.True(Config.using_embeded_config);
        Assert.True(_kit.Host.Log.Contains("Config loaded from: embedded"));
        Assert.Equal("embedded", Assert.Single(_kit.Telemetry.ConfigLoads).Source);
        // The assignment made during the apply saw the packaged copy's own country.
        Assert.Equal(5, ABTesting.test_id);
    }

    [Fact]
    public void With_no_source_at_all_the_state_fails_and_the_first_url_is_retried_after_30_seconds()
    {
        _server.DefaultMode = ResponseMode.ServerError;

        Config.Init();
        _kit.PumpUntil(() => Config.state == Config.STATE_FAILED, "the failure");
        // One request per URL; the wait for the retry starts after both have failed.
        Assert.Equal(2, _server.RequestCount);
        Assert.False(File.Exists(_kit.File(Config.CONFIG_FILE_NAME_JSON)));

        // 29.9 s and then 0.2 s bracket the 30 s limit: still failed just before it, loading again
        // just after.
        _kit.Host.RunSeconds(29.9f);
        Assert.Equal(Config.STATE_FAILED, Config.state);
        _kit.Host.RunSeconds(0.2f);
        Assert.Equal(Config.STATE_LOADING, Config.state);
        _kit.PumpUntil(() => _server.RequestCount == 3, "the retry");
        Assert.Equal("/one" + ConfigPath, _server.Requests[2].Path);
    }

    [Fact]
    public void A_silent_server_times_out_after_30_seconds_of_frame_time()
    {
        _server.SetMode("one", ResponseMode.Hang);

        Config.Init();
        // The request must have reached the server before time advances, so that the timeout hits
        // a download under way.
        _kit.PumpUntil(() => _server.RequestCount == 1, "the first request");
        _kit.Host.RunSeconds(29.9f);
        Assert.Equal(0, Config.url_index);
        _kit.Host.RunSeconds(0.2f);

        Assert.Equal(1, Config.url_index);
        _kit.PumpUntil(() => Applied, "the second download");
        Assert.True(_kit.Host.Log.Contains("Config loaded from: " + Url("two")));
        var (source, milliseconds) = Assert.Single(_kit.Telemetry.ConfigLoads);
        Assert.Equal(Url("two"), source);
        // The reported time spans the whole load, including the hanging first attempt, and not
        // just the successful request. The 30.1 s stepped above fall inside this range.
        Assert.InRange(milliseconds, 30_000, 30_200);
    }

    [Fact]
    public void After_an_offline_apply_the_state_stays_loading_and_a_late_download_changes_nothing()
    {
        _kit.Online = false;
        _server.DefaultMode = ResponseMode.Hang;
        _kit.Package(TestConfigs.Json(title: "packaged"));

        Config.Init();
        _kit.PumpUntil(() => Applied, "the packaged copy");
        // 40 s is longer than both the download timeout and the retry delay, so neither may alter
        // the state after an apply.
        _kit.Host.RunSeconds(40f);
        Assert.Equal(Config.STATE_LOADING, Config.state);

        _kit.Online = true;
        // Lets held replies go out now that the kit is online; the applied title must stay and no
        // cache file may appear.
        _server.ReleaseHeld();
        _kit.Host.RunSeconds(1f);
        Assert.Equal("packaged", Config.info!.title);
        Assert.False(File.Exists(_kit.File(Config.CONFIG_FILE_NAME_JSON)));
    }

    [Fact]
    public void Events_are_raised_on_the_main_thread()
    {
        var threads = new List<int>();
        Config.OnConfigInitialized += () => threads.Add(Environment.CurrentManagedThreadId);
        Config.OnStateChanged += _ => threads.Add(Environment.CurrentManagedThreadId);
        // With this call the state goes on to STATE_LOADED after the apply, which the wait below
        // relies on.
        SoomlaWrapper.Init();
        _server.SetMode("one", ResponseMode.NotFound);

        Config.Init();
        _kit.PumpUntil(() => Config.state == Config.STATE_LOADED, "the hand-off");

        // Assert.All passes on an empty list, so the count first proves that the handlers ran,
        // twice in total.
        Assert.Equal(2, threads.Count);
        Assert.All(threads, id => Assert.Equal(_kit.MainThreadId, id));
    }
}
