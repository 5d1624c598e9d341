/*
 * Takes the client from no configuration to initialised as a state machine over static fields.
 * LoadConfig starts a request, OnConfigRequestDone parses the answer for OnConfigLoaded, and a
 * failure sets a back-off that UpdateLoading counts down before asking again. An accepted
 * configuration waits in STATE_ACCEPTING until the A/B test and the install referrer are settled;
 * ContinueAccepting then opens the outbox and sends the cached events.
 */
using Engine.Services.Json;
using Engine.Services.Web;

namespace NuvoKIDS.NuvoPulse;

public sealed partial class DovoRevurWrapper
{
    public const int STATE_NO_SERVER = 0;
    public const int STATE_LOADING = 1;
    public const int STATE_RETRY = 2;
    public const int STATE_ACCEPTING = 3;
    public const int STATE_INITIALIZED = 4;

    public const int CONFIG_TIMEOUT_SECONDS = 30;

    /// <summary>Where the client is on its way to initialisation.</summary>
    public static int state;

    /// <summary>Seconds until the next configuration request while <see cref="STATE_RETRY"/>.</summary>
    public static double retry_in;

    /// <summary>Configuration requests that failed or gave an unusable configuration, in a row.</summary>
    public static int config_failures;

    /// <summary>
    /// The request whose answer counts; completions of other requests are ignored.
    /// </summary>
    private static UrlRequest? configRequest;
    /// <summary>
    /// Kept so that a retry repeats the same link.
    /// </summary>
    private static string configLink = "";
    /// <summary>
    /// True from acceptance until the A/B values are copied, so that step of ContinueAccepting runs
    /// once per accepted configuration.
    /// </summary>
    private static bool waitingForAbTest;
    private static double referrerWait;

    /// <summary>The configuration request of this app: the build's telemetry base URL + "/api/v1/config" and the app's id and platform; empty without a base URL.</summary>
    public static string ConfigLink()
    {
        var baseUrl = KitSettings.Current.telemetry_base_url;
        if (baseUrl.Length == 0)
            return "";
        // Trimming avoids a double slash before the path, and escaping keeps a character such as
        // "&" in a value from splitting the query.
        return baseUrl.TrimEnd('/') + CONFIG_PATH + "?app_id=" + Uri.EscapeDataString(AppConfig.app_id)
            + "&platform=" + Uri.EscapeDataString(AppConfig.platform_name);
    }

    /// <summary>Requests the configuration; an empty link (no server configured) leaves the client holding its events.</summary>
    public static void LoadConfig(string link)
    {
        configLink = link;
        if (link.Length == 0)
        {
            state = STATE_NO_SERVER;
            DovoRevurLog.LogError("DovoRevurWrapper::LoadConfig(string) - no telemetry server is configured");
            return;
        }
        DovoRevurLog.LogInfo("DovoRevurWrapper::LoadConfig(string) - Config Link\n" + link);
        state = STATE_LOADING;
        // Drops a request still running before the field is overwritten.
        configRequest?.Dispose();
        var request = UrlRequest.Get(link);
        request.TimeoutSeconds = CONFIG_TIMEOUT_SECONDS;
        request.Completed += OnConfigRequestDone;
        configRequest = request;
        MainThreadRequests.Send(request);
    }

    /// <summary>
    /// Accepts a usable configuration once: keeps it, applies its throttling, takes the user's id and sampling
    /// value, and goes on to initialisation as soon as the A/B assignment and the install referrer allow. False
    /// for an unusable configuration (logged), which the caller retries.
    /// </summary>
    public static bool OnConfigLoaded(DovoRevurConfig? loaded)
    {
        if (loaded is null || !loaded.IsUsable)
        {
            DovoRevurLog.LogError("DovoRevurWrapper::OnConfigLoaded(DovoRevurConfig) - Config is null");
            return false;
        }
        if (!AppConfigServers.IsAllowed(loaded.trackingEndpoint))
        {
            DovoRevurLog.LogError("DovoRevurWrapper::OnConfigLoaded(DovoRevurConfig) - not an https tracking endpoint: " + loaded.trackingEndpoint);
            return false;
        }
        // The first configuration stays in force; returning true keeps the caller from scheduling
        // a retry.
        if (config is not null)
        {
            DovoRevurLog.LogError("DovoRevurWrapper::OnConfigLoaded(DovoRevurConfig) - Config is not null, package is already initialized!");
            return true;
        }
        stringBuilder ??= new PostBody();
        config = loaded;
        config.UpdateEventThrottling();
        userID = GetUserPseudoId();
        userEventsPercentage = GetUserEventsPercentage();
        state = STATE_ACCEPTING;
        waitingForAbTest = true;
        // Tried at once: if neither wait is pending, initialisation completes inside this call,
        // before true is returned.
        ContinueAccepting();
        return true;
    }

    /// <summary>The referrer's answer: kept when it names a source; in every case the client stops waiting for it.</summary>
    public static void OnReceivedInstallReferrer(Tools.InstallRefererData? data)
    {
        // Unsubscribing makes this a one-time handler; removing one that is not subscribed does
        // nothing.
        Tools.NuvoTools.onReceivedInstallReferer -= OnReceivedInstallReferrer;
        if (data is not null && !string.IsNullOrEmpty(data.source))
            installSource = data;
        installSourceLoaded = true;
    }

    private static void ResetLoading()
    {
        state = STATE_NO_SERVER;
        retry_in = 0;
        config_failures = 0;
        configRequest?.Dispose();
        configRequest = null;
        configLink = "";
        waitingForAbTest = false;
        referrerWait = 0;
    }

    /// <summary>
    /// Without a tools instance no answer can come, so the wait ends here. Otherwise the handler is
    /// added before the request, so even an immediate answer is caught.
    /// </summary>
    private static void RequestInstallReferrer()
    {
        if (Tools.NuvoTools.instance is not { } tools)
        {
            installSourceLoaded = true;
            return;
        }
        Tools.NuvoTools.onReceivedInstallReferer += OnReceivedInstallReferrer;
        tools.RequestInstallReferer();
    }

    /// <summary>
    /// The referrer's wait is counted in every state, so it may be over before a configuration
    /// arrives. It is checked before the switch, so a time-out lets ContinueAccepting finish in the
    /// same call.
    /// </summary>
    private static void UpdateLoading(double frameTime)
    {
        if (!installSourceLoaded)
        {
            referrerWait += frameTime;
            if (referrerWait >= INSTALL_REFERRER_TIMEOUT)
            {
                DovoRevurLog.LogError("DovoRevurWrapper::OnConfigLoaded(DovoRevurConfig) - no install referrer after 10 s, going on without it");
                Tools.NuvoTools.onReceivedInstallReferer -= OnReceivedInstallReferrer;
                installSourceLoaded = true;
            }
        }
        switch (state)
        {
            case STATE_RETRY:
                retry_in -= frameTime;
                // LoadConfig leaves STATE_RETRY, so each delay starts a single request.
                if (retry_in <= 0)
                    LoadConfig(configLink);
                break;
            case STATE_ACCEPTING:
                ContinueAccepting();
                break;
        }
    }

    private static void OnConfigRequestDone(UrlRequest done)
    {
        if (!ReferenceEquals(done, configRequest))
            return;
        configRequest = null;
        var accepted = false;
        if (done.Result == UrlRequestResult.Success)
        {
            try
            {
                accepted = OnConfigLoaded(JsonMapper.FromJson<DovoRevurConfig>(done.Text));
                if (accepted)
                    TrackDovorevurConfigLoaded(done.Url, (int)(realtimeOffset * 1000));
            }
            catch (JsonMappingException e)
            {
                // Malformed JSON is only logged here and goes on to the retry below, as a failed
                // download does.
                DovoRevurLog.LogError("DovoRevurWrapper::LoadConfig(string) - " + e.Message);
            }
        }
        else
        {
            DovoRevurLog.LogError("DovoRevurWrapper::LoadConfig(string) - Could not download config\n" + (done.Error ?? done.Text));
        }
        done.Dispose();
        if (accepted)
            return;
        // Counted before the delay is computed, so the first failure asks for the back-off of 1.
        config_failures++;
        retry_in = RetryBackoff.Delay(config_failures, Random);
        state = STATE_RETRY;
    }

    /// <summary>
    /// Passes two gates, the A/B test and then the referrer, and returns at the first one still
    /// closed; UpdateLoading calls it again until both are open.
    /// </summary>
    private static void ContinueAccepting()
    {
        if (waitingForAbTest)
        {
            if (ABTesting.state == ABTesting.STATE_INITIALIZING)
                return;
            waitingForAbTest = false;
            // Ids are kept only for an enabled test with a non-zero id: test 7 with variant 2
            // gives 7 and 2, while test 0 gives null for both.
            var test = ABTesting.state == ABTesting.STATE_ENABLED && ABTesting.test_id != 0;
            abTestId = test ? ABTesting.test_id : null;
            abTestVariantId = test ? ABTesting.variant_id : null;
            majorVersion = DovoRevurPackageVersions.GetMajorVersion();
            minorVersion = DovoRevurPackageVersions.GetMinorVersion();
            // Taken when the A/B wait ends, so a longer wait for the referrer does not shift it.
            realtimeOffset = (float)Engine.Core.Runtime.Current.Time.RealTimeSinceStartup;
            appVersion = GetVersionCode(Engine.Core.Runtime.Current.Application.Version);
        }
        if (!installSourceLoaded)
            return;
        DovoRevurLog.LogInfo("DovoRevurWrapper::OnConfigLoaded(DovoRevurConfig) - Package initialized");
        initialized = true;
        state = STATE_INITIALIZED;
        // Until this is set, the outbox holds its bodies and posts none.
        Outbox.Endpoint = config!.trackingEndpoint;
        // Handlers see the client already initialised; one that throws is logged, so the cached
        // events are still sent afterwards.
        try
        {
            onInitialized?.Invoke();
        }
        catch (Exception e)
        {
            DovoRevurLog.LogError("DovoRevurWrapper::OnConfigLoaded(DovoRevurConfig) - OnLoad Exception\n" + e);
        }
        TrySendCachedEvents();
    }
}
