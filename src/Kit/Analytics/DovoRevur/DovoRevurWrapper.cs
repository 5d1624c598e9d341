using System.Security.Cryptography;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Mathematics;
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// The client of the publisher's telemetry, a component of the kit's facade object; its state is static (one per
/// process; a later copy destroys itself). It downloads the telemetry configuration (retrying with back-off
/// until a usable one arrives), gives the user a pseudo id and a sampling value that persist, holds events back
/// in one bounded queue until it is initialised, checks each event against the rules and posts it through the
/// <see cref="TelemetryOutbox"/>. Unsent events and bodies survive a restart in "dovorevur_cache.json".
/// Everything runs on the main thread.
/// </summary>
[ExecutionOrder(-8000)]
public sealed partial class DovoRevurWrapper : Component
{
    public const int EVENT_FIELDS_LENGTH_LIMIT = 80;
    public const int STACK_TRACE_LENGTH_LIMIT = 128;
    public const string PSEUDO_ID_LONG_SAVE_KEY = "nuvo_pulse_pseudo_id_long";
    public const string PERCENTAGE_KEY = "nuvo_pulse_percentage";
    public const string DOUBLE_FORMAT_TEXT = TelemetryFormat.DOUBLE_FORMAT_TEXT;
    public const string DEBUG_TAB_GAME_OBJECT_NAME = "DebugConsole_ContentDovoRevur";
    public const string DEBUG_TAB_NAME = "DovoRevur";
    public const string CONFIG_PATH = "/api/v1/config";

    public const string EVENT_NAME_FIRST_OPEN = "first_open";
    public const string EVENT_NAME_APP_OPEN = "app_open";
    public const string EVENT_NAME_SESSION_START = "session_start";
    public const string EVENT_NAME_AD_IMPRESSION = "ad_impression";
    public const string EVENT_NAME_GAMEPLAY_TIME = "gameplay_time";
    public const string EVENT_NAME_CONFIG_LOADED = "app_config";
    public const string EVENT_NAME_FPS = "fps";
    public const string EVENT_NAME_FPS_LOCATION = "fps_location";
    public const string EVENT_NAME_EXCEPTION = "crash";
    public const string EVENT_NAME_ANR = "anr";
    public const string EVENT_NAME_AD_LOADED = "ad_load";
    public const string EVENT_NAME_DOVOREVUR_CONFIG = "dovorevur_config";
    public const string EVENT_NAME_PAGE_VIEW = "page_view";

    /// <summary>Events held before initialisation; past it the oldest is dropped and counted.</summary>
    public const int MAX_CACHED_EVENTS = 500;

    /// <summary>How long the client waits for the install referrer before it goes on without it.</summary>
    public const double INSTALL_REFERRER_TIMEOUT = 10.0;

    /// <summary>The cache file is written at most this often while it changes (and at once on pause and quit).</summary>
    public const double CACHE_SAVE_INTERVAL = 1.0;

    public static DovoRevurWrapper? instance;
    public static DovoRevurConfig? config;
    public static bool initialized;
    public static event Action? onInitialized;

    /// <summary>Events created before initialisation, oldest first (restored ones of earlier runs at the front).</summary>
    public static readonly List<DovoRevurEvent> cachedEvents = [];

    /// <summary>Events pushed out of the full queue before initialisation.</summary>
    public static int droppedCachedEvents;

    public static long userID;
    public static double userEventsPercentage;
    public static int? abTestId;
    public static int? abTestVariantId;
    public static int appVersion;
    public static int majorVersion;
    public static int minorVersion;
    public static bool installSourceLoaded;
    public static Tools.InstallRefererData? installSource;
    public static OrderedDictionary<string, string?>? userParameters;

    /// <summary>This session's time: the sum of capped unscaled frame times since the first frame.</summary>
    public static double timer;

    public static float realtimeOffset;
    public static float lastPageViewEventTime;

    /// <summary>The secure source of the pseudo id's eight bytes; tests put in their own.</summary>
    public static Action<Span<byte>> secure_random_bytes = RandomNumberGenerator.Fill;

    /// <summary>The source of the sampling value; none uses the kit's.</summary>
    public static IRandomSource? random_source;

    private static PostBody? stringBuilder;
    private static TelemetryOutbox? outbox;
    private static bool handlingLog;

    private int clickCount;
    private bool sessionStartTracked;

    /// <summary>The telemetry clock: real seconds since start, from 0 again when the configuration was accepted.</summary>
    public static float RealtimeSinceStartup => (float)(Runtime.Current.Time.RealTimeSinceStartup - realtimeOffset);

    public static bool IsInitialized => initialized;

    public static DovoRevurConfig? Config => config;

    public static long UserID => GetUserPseudoId();

    public static double UserPercentage => userEventsPercentage;

    public static string UserPercentageString => TelemetryFormat.Real(userEventsPercentage);

    /// <summary>The poster of bodies; made on first use.</summary>
    public static TelemetryOutbox Outbox => outbox ??= new TelemetryOutbox(Random);

    private static IRandomSource Random => random_source ?? KitContext.Current.Random;

    /// <summary>Clamps to 0..1, saves and uses the sampling value at once.</summary>
    public static void SetUserEventsPercentage(double value)
    {
        userEventsPercentage = Math.Clamp((float)value, 0f, 1f);
        SavedData.SetDouble(PERCENTAGE_KEY, userEventsPercentage);
    }

    /// <summary>The saved pseudo id, or a new secure random one that is saved.</summary>
    public static long GetUserPseudoId()
    {
        if (SavedData.GetString(PSEUDO_ID_LONG_SAVE_KEY, null) is { } saved
            && long.TryParse(saved, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var id))
            return id;
        id = LongRandom();
        SavedData.SetString(PSEUDO_ID_LONG_SAVE_KEY, TelemetryFormat.Integer(id));
        return id;
    }

    /// <summary>The saved sampling value, or a new uniform one in [0, 1) that is saved.</summary>
    public static double GetUserEventsPercentage()
    {
        if (SavedData.HasKey(PERCENTAGE_KEY))
            return SavedData.GetDouble(PERCENTAGE_KEY, 0);
        var value = Random.Range(0, 1 << 30) / (double)(1 << 30);
        SavedData.SetDouble(PERCENTAGE_KEY, value);
        return value;
    }

    /// <summary>Eight secure random bytes as a little-endian int64 (any sign).</summary>
    public static long LongRandom()
    {
        Span<byte> bytes = stackalloc byte[8];
        secure_random_bytes(bytes);
        return BitConverter.ToInt64(bytes);
    }

    public static int GetVersionCode(string version) => VersionCode.Parse(version);

    /// <summary>The POST body of populated events, in array order.</summary>
    public static string GeneratePostParam(IReadOnlyList<DovoRevurEvent> events) =>
        (stringBuilder ??= new PostBody()).Generate(events, config?.value_schema);

    internal static void Reset()
    {
        instance = null;
        config = null;
        initialized = false;
        onInitialized = null;
        cachedEvents.Clear();
        droppedCachedEvents = 0;
        userID = 0;
        userEventsPercentage = 0;
        abTestId = null;
        abTestVariantId = null;
        appVersion = 0;
        majorVersion = 0;
        minorVersion = 0;
        installSourceLoaded = false;
        installSource = null;
        userParameters = null;
        timer = 0;
        realtimeOffset = 0;
        lastPageViewEventTime = 0;
        secure_random_bytes = RandomNumberGenerator.Fill;
        random_source = null;
        stringBuilder = null;
        outbox?.Dispose();
        outbox = null;
        handlingLog = false;
        cacheChanged = false;
        cacheSaveWait = 0;
        ResetLoading();
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Destroy();
            return;
        }
        instance = this;
        RestoreCache();
        LoadConfig(ConfigLink());
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;
        SDKDebug.InitDebugService(SDKDebug.ServiceName.DovoRevur);
        RequestInstallReferrer();
        SendAppStartEvents();
        if (Runtime.Resources.Load<Template>(DEBUG_TAB_GAME_OBJECT_NAME) is { } tab)
            DebugConsole.AddTab(DEBUG_TAB_NAME, tab);
    }

    protected override void OnUpdate()
    {
        if (instance != this)
            return;
        var frameTime = TimeUtils.capped_unscaled_delta_time;
        timer += frameTime;
        UpdateLoading(frameTime);
        Outbox.Update(frameTime);
        if (!sessionStartTracked)
            TryTrackSessionStart();
        UpdateCacheSave(frameTime);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (instance != this || !paused)
            return;
        if (AdServices.state != AdServices.STATE_SHOWING_AD)
            TrackGameplayTime(SavedData.total_play_time, timer);
        SaveCache();
    }

    protected override void OnQuit()
    {
        if (instance == this)
            SaveCache();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        SaveCache();
        outbox?.Dispose();
        outbox = null;
    }

    private void TryTrackSessionStart()
    {
        var input = Engine.Media.Input.InputSystem.Of(Runtime);
        if (input.GetMouseButtonDown(0) || (input.TouchCount > 0 && input.GetTouch(0).Phase == Engine.Media.Input.TouchPhase.Began))
            clickCount++;
        if (!initialized || GetConfigForEvent(EVENT_NAME_SESSION_START) is not { } rule)
            return;
        var minClicks = rule.GetInt("minClicks", 3);
        var minSessionLength = rule.GetFloat("minSessionLength", 5f);
        if (clickCount < minClicks || timer < minSessionLength)
            return;
        TrackSessionStart();
        sessionStartTracked = true;
    }

    private static void SendAppStartEvents()
    {
        if (SavedData.first_run)
            TrackFirstOpen();
        TrackAppOpen();
    }
}
