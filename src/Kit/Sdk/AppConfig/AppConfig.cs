using System.Security;
using System.Text;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Json;
using Engine.Services.Web;

namespace NuvoKIDS;

/// <summary>
/// The app's remote configuration: downloaded once per process from two base URLs in turn, cached in the
/// persistent data folder, else taken from the cache or the packaged copy, and published as statics. The facade
/// calls <see cref="Init"/> once and <see cref="Update"/> every frame, on the main thread. The configuration never
/// declares itself loaded: a handler of <see cref="OnConfigInitialized"/> (the ad-quality wrapper) moves
/// <see cref="state"/> from LOADING to LOADED. Once a configuration is applied, the current request is no longer
/// acted on and the state stays LOADING until that hand-off.
/// </summary>
public static class AppConfig
{
    public const int STATE_LOADING = 0;
    public const int STATE_LOADED = 1;
    public const int STATE_FAILED = 2;
    public const int STATE_DISABLED = 3;

    public const double CONFIG_LOAD_TIMEOUT = 30.0;
    public const int MAX_APP_CONFIG_LOAD_FAILS = 10;
    public const string CONFIG_FILE_NAME_JSON = "app_config.json";
    public const string CONFIG_FILE_NAME_XML = "app_config.xml";
    public const string CONFIG_FILE_NAME_ANDROID = "app_config.android";
    public const string PACKAGE_VERSION = "2021-02-25";
    public const string PLATFORM_NAME_ANDROID = "android";

    public const string BUNDLE_ID_POSTFIX_FREE = ".free";
    public const string BUNDLE_ID_POSTFIX_FULL = ".full";

    public const string BUNDLE_ID_NUVOKIDS = "com.nuvokids.app";
    public const string BUNDLE_ID_WEE_AND_COZY = "com.weeandcozybabygames";
    public const string BUNDLE_ID_GYROTOY = "com.gyrotoy";
    public const string BUNDLE_ID_SPRINKLEBY = "games.sprinkleby";
    public const int ACCOUNT_NUVOKIDS = 0;
    public const int ACCOUNT_WEE_AND_COZY = 1;
    public const int ACCOUNT_GYROTOY = 2;
    public const int ACCOUNT_SPRINKLEBY = 3;

    private const string XML_DECLARATION = "<?xml version=\"1.0\" encoding=\"utf-8\"?>";

    private static readonly (string Prefix, int Account)[] Accounts =
    [
        (BUNDLE_ID_NUVOKIDS, ACCOUNT_NUVOKIDS),
        (BUNDLE_ID_WEE_AND_COZY, ACCOUNT_WEE_AND_COZY),
        (BUNDLE_ID_GYROTOY, ACCOUNT_GYROTOY),
        (BUNDLE_ID_SPRINKLEBY, ACCOUNT_SPRINKLEBY),
    ];

    /// <summary>The first configuration base URL (a build setting).</summary>
    public static string CONFIG_URL_1 => AppConfigServers.Current.config_url_1;

    /// <summary>The second configuration base URL, tried when the first fails.</summary>
    public static string CONFIG_URL_2 => AppConfigServers.Current.config_url_2;

    public static AppConfigInfo? info;
    public static List<AppConfigLocation>? ads;

    /// <summary>The settings block; none until a configuration was applied.</summary>
    public static AppConfigSettings? settings;

    public static List<AppConfigAdNetwork>? ad_networks;
    public static string platform_name = PLATFORM_NAME_ANDROID;

    /// <summary>The build's production app id; replaced by the applied configuration's.</summary>
    public static string production_app_id = "";

    public static string app_id = "";
    public static string bundle_id_postfix = BUNDLE_ID_POSTFIX_FREE;
    public static int account;
    public static List<string> config_urls = [];
    public static int url_index;
    public static UrlRequest? config_loader;

    /// <summary>Seconds since the current download started, in capped unscaled frame time.</summary>
    public static double load_time;

    /// <summary>Real seconds since start-up when <see cref="Init"/> started the first download.</summary>
    public static double load_config_start_time;

    /// <summary>Seconds left before the next download after FAILED.</summary>
    public static double retry_timeout;

    public static int app_config_fail_counter;

    /// <summary>Set while <see cref="InitData"/> works and left set once a configuration was applied.</summary>
    public static bool initializing_app_config_data;

    public static bool using_embeded_config;

    // Throws on bytes that are not UTF-8; its preamble is the byte-order mark a cached file may start with.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true);

    private static int _state;
    private static bool config_loader_handled;

    /// <summary>Raised on the main thread with the new state.</summary>
    public static event Action<int>? OnStateChanged;

    /// <summary>Raised on the main thread, inside the parse step, once per applied configuration.</summary>
    public static event Action? OnConfigInitialized;

    /// <summary>The state; setting a new value raises <see cref="OnStateChanged"/>.</summary>
    public static int state
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            _state = value;
            KitEvents.Raise(OnStateChanged, value, "AppConfig.OnStateChanged");
        }
    }

    public static void Init()
    {
        platform_name = PlatformUtils.GetCurrentPlatformName();
        production_app_id = GeneratorConstants.PRODUCTION_APP_ID;
        app_id = GeneratorConstants.APP_ID;
        var bundleId = SystemUtils.GetBundleID();
        account = AccountOf(bundleId);
        var dot = bundleId.LastIndexOf('.');
        if (dot >= 0)
        {
            bundle_id_postfix = bundleId[dot..];
            Log.Info("Bundle ID postfix: " + bundle_id_postfix);
        }
        config_urls = [ConfigUrl(CONFIG_URL_1, bundleId), ConfigUrl(CONFIG_URL_2, bundleId)];
        url_index = 0;
        LoadConfig();
        load_config_start_time = Runtime.Current.Time.RealTimeSinceStartup;
    }

    /// <summary>The publisher account of a bundle id, by its prefix; 0 when none matches.</summary>
    public static int AccountOf(string bundleId)
    {
        foreach (var (prefix, number) in Accounts)
        {
            if (bundleId.StartsWith(prefix, StringComparison.Ordinal))
                return number;
        }
        return ACCOUNT_NUVOKIDS;
    }

    /// <summary>Base URL + bundle id + "." + platform + ".json" with the language and, unless "0", the production app id.</summary>
    public static string ConfigUrl(string baseUrl, string bundleId)
    {
        var url = baseUrl + bundleId + "." + platform_name + ".json?lang=" + Uri.EscapeDataString(SystemUtils.GetSystemLanguageISOCode());
        if (production_app_id != "0")
            url += "&production_app_id=" + Uri.EscapeDataString(production_app_id);
        return url;
    }

    /// <summary>Starts the download of the URL at <see cref="url_index"/>; the previous request is dropped.</summary>
    public static void LoadConfig()
    {
        state = STATE_LOADING;
        load_time = 0;
        app_config_fail_counter = 0;
        var url = config_urls.Count > url_index ? config_urls[url_index] : "";
        Log.Info("Loading config: " + url);
        config_loader?.Dispose();
        config_loader_handled = false;
        config_loader = UrlRequest.Get(url).Send(KitWeb.Sender);
    }

    public static void Update()
    {
        var frameTime = TimeUtils.capped_unscaled_delta_time;
        if (state == STATE_FAILED)
        {
            retry_timeout -= frameTime;
            if (retry_timeout <= 0)
                LoadConfig();
            return;
        }
        if (state != STATE_LOADING)
            return;
        load_time += frameTime;
        if (initializing_app_config_data || config_loader is not { } loader)
            return;
        if (loader.IsDone)
        {
            if (config_loader_handled)
                return;
            config_loader_handled = true;
            HandleDownload(loader);
            return;
        }
        if (load_time >= CONFIG_LOAD_TIMEOUT || !Runtime.Current.Application.InternetReachable)
            FailedToLoad();
    }

    /// <summary>Parses and applies a configuration; false (after the fallback chain ran) when it is unusable.</summary>
    public static bool InitData(string _data)
    {
        if (initializing_app_config_data)
            return false;
        if (TryApply(_data))
            return true;
        FailedToLoad();
        return false;
    }

    /// <summary>After a failed source: the next URL, then the cached copy, then the packaged copy, else FAILED.</summary>
    public static void FailedToLoad()
    {
        if (app_config_fail_counter >= MAX_APP_CONFIG_LOAD_FAILS)
        {
            state = STATE_FAILED;
            return;
        }
        app_config_fail_counter++;
        Log.Info("Config failed to load");
        url_index++;
        if (url_index < config_urls.Count)
        {
            LoadConfig();
            return;
        }
        if (ReadCache() is { } cached && TryApply(cached))
        {
            Log.Info("Config loaded from: cached");
            LogConfigInitData("cached");
            return;
        }
        if (Runtime.Current.Resources.Load<string>(CONFIG_FILE_NAME_ANDROID) is { } packaged && TryApply(packaged))
        {
            Log.Info("Config loaded from: embedded");
            info!.country = "XX";
            LogConfigInitData("embedded");
            using_embeded_config = true;
            return;
        }
        state = STATE_FAILED;
        url_index = 0;
        retry_timeout = CONFIG_LOAD_TIMEOUT;
    }

    /// <summary>Caches a configuration text (one that begins with "{") and its XML digest, on the file worker.</summary>
    public static void WriteConfigToFile(string _data)
    {
        if (string.IsNullOrEmpty(_data) || !_data.StartsWith('{'))
            return;
        var folder = Runtime.Current.Application.PersistentDataPath;
        FileWrapper.WriteFileAsync(Path.Combine(folder, CONFIG_FILE_NAME_JSON), _data, null);
        FileWrapper.WriteFileAsync(Path.Combine(folder, CONFIG_FILE_NAME_XML), GenerateAppConfigXML(_data), null);
    }

    /// <summary>The XML digest the native side reads: the production app id (empty when the info has none); an empty text when there is no info.</summary>
    public static string GenerateAppConfigXML(string _json_data)
    {
        try
        {
            var data = JsonMapper.FromJson<AppConfigData>(_json_data);
            var info = data?.info ?? throw new JsonMappingException("The configuration has no info.", "$.info", null);
            return XML_DECLARATION + "<data><settings><production_app_id>" + SecurityElement.Escape(info.production_app_id ?? "")
                + "</production_app_id></settings></data>";
        }
        catch (JsonMappingException e)
        {
            Log.Error("AppConfig: Failed to generate AppConfig with error: " + e.Message);
            return "";
        }
    }

    /// <summary>Reports the source and the milliseconds since <see cref="Init"/> to the telemetry.</summary>
    public static void LogConfigInitData(string _source)
    {
        var milliseconds = (int)((Runtime.Current.Time.RealTimeSinceStartup - load_config_start_time) * 1000.0);
        DovoRevurListener.TrackConfigLoaded(_source, milliseconds);
    }

    /// <summary>Back to the state before <see cref="Init"/> (a new process).</summary>
    internal static void Reset()
    {
        config_loader?.Dispose();
        config_loader = null;
        config_loader_handled = false;
        info = null;
        ads = null;
        settings = null;
        ad_networks = null;
        platform_name = PLATFORM_NAME_ANDROID;
        production_app_id = "";
        app_id = "";
        bundle_id_postfix = BUNDLE_ID_POSTFIX_FREE;
        account = 0;
        config_urls = [];
        url_index = 0;
        load_time = 0;
        load_config_start_time = 0;
        retry_timeout = 0;
        app_config_fail_counter = 0;
        initializing_app_config_data = false;
        using_embeded_config = false;
        _state = STATE_LOADING;
        OnStateChanged = null;
        OnConfigInitialized = null;
    }

    private static void HandleDownload(UrlRequest loader)
    {
        if (loader.Result != UrlRequestResult.Success)
        {
            FailedToLoad();
            return;
        }
        if (!loader.TryGetStrictText(out var text))
        {
            Log.Error("AppConfig: Failed to initialize AppConfig with error: the answer holds bytes that are not valid text");
            FailedToLoad();
            return;
        }
        if (!InitData(text))
            return;
        // Only a configuration that was applied is cached: an error page or a broken record never is.
        WriteConfigToFile(text);
        Log.Info("Config loaded from: " + loader.Url);
        LogConfigInitData(loader.Url);
    }

    private static string? ReadCache()
    {
        var path = Path.Combine(Runtime.Current.Application.PersistentDataPath, CONFIG_FILE_NAME_JSON);
        try
        {
            return File.Exists(path) ? StrictUtf8.GetString(WithoutByteOrderMark(File.ReadAllBytes(path))) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Error("AppConfig: Failed to read the cached configuration with error: " + e.Message);
            return null;
        }
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(StrictUtf8.Preamble) ? bytes.AsSpan(StrictUtf8.Preamble.Length) : bytes;

    // Parses and applies without entering the fallback chain, so a broken cached or packaged copy moves on to the
    // next source instead of nesting. A record that fails in the A/B assignment or the privacy step counts as one
    // that failed to parse: the previous statics come back and the flag is cleared. A throwing handler of
    // OnConfigInitialized is logged; the configuration stays applied.
    private static bool TryApply(string text)
    {
        if (initializing_app_config_data)
            return false;
        initializing_app_config_data = true;
        var applied = false;
        try
        {
            applied = Parse(text) is { } data && Apply(data);
        }
        finally
        {
            if (!applied)
                initializing_app_config_data = false;
        }
        if (!applied)
            return false;
        KitEvents.Raise(OnConfigInitialized, "AppConfig.OnConfigInitialized");
        Log.Info("Config loaded: " + info!.bundle_id);
        Log.Info("App config rewarded_ads_enabled: " + (settings!.rewarded_ads_enabled ? "True" : "False"));
        Log.Info("App config interstitial_ads_enabled: " + (settings.interstitial_ads_enabled ? "True" : "False"));
        return true;
    }

    private static bool Apply(AppConfigData data)
    {
        var before = (info, ads, settings, ad_networks, production_app_id);
        var abTest = ABTesting.Snapshot();
        var privacy = PrivacySettings.Snapshot();
        info = data.info;
        ads = data.ads;
        settings = data.settings;
        ad_networks = data.ad_networks;
        production_app_id = data.info!.production_app_id ?? "";
        try
        {
            ABTesting.AssignTest();
            PrivacySettings.Init();
            return true;
        }
        catch (Exception e)
        {
            (info, ads, settings, ad_networks, production_app_id) = before;
            PrivacySettings.Restore(privacy);
            ABTesting.Restore(abTest);
            Log.Error("AppConfig: Failed to initialize AppConfig with error: " + e.Message);
            return false;
        }
    }

    private static AppConfigData? Parse(string text)
    {
        if (string.IsNullOrEmpty(text) || !text.StartsWith('{'))
            return null;
        try
        {
            var data = JsonMapper.FromJson<AppConfigData>(text);
            if (data?.info is null || data.settings is null)
                throw new JsonMappingException("The configuration has no info or no settings.", "$", null);
            if (AppConfigShape.FirstNullEntry(data) is { } path)
                throw new JsonMappingException("The configuration holds an empty entry at " + path + ".", path, null);
            return data;
        }
        catch (JsonMappingException e)
        {
            Log.Error("AppConfig: Failed to initialize AppConfig with error: " + e.Message);
            return null;
        }
    }
}
