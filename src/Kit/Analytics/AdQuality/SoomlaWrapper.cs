using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Startup;
using Engine.Mathematics;
using Platform.AdQuality;

namespace NuvoKIDS;

/// <summary>
/// Starts the ad-quality SDK when the configuration has been parsed and hands the configuration over from
/// LOADING to LOADED: at once when no SDK key is configured, else at the SDK's answer (success or failure) or
/// 5 s after the start, whichever comes first. The answer and the time-out arrive off the main thread and only
/// post the hand-off; the main thread applies it.
/// </summary>
public static class SoomlaWrapper
{
    public const string KEY_SOOMLA_UID = "soomla_uid";
    public const string UID_ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const int UID_LENGTH = 10;
    public static readonly TimeSpan INIT_TIMEOUT = TimeSpan.FromMilliseconds(5000);

    /// <summary>True once the SDK was asked to start.</summary>
    public static bool initialized;

    // Kept so the time-out is not collected before it fires.
    private static ITimer? time_out_timer;

    public static bool is_initialized => initialized;

    /// <summary>Draws the user id.</summary>
    private static IRandomSource Random => KitContext.Current.Random;

    [OnEngineLoad]
    public static void Init() => AppConfig.OnConfigInitialized += OnAppConfigInitialized;

    /// <summary>Runs inside the configuration's parse step, on the main thread, while the state is LOADING.</summary>
    public static void OnAppConfigInitialized()
    {
        if (initialized)
            return;
        var appKey = AppConfig.settings?.soomla_app_key;
        if (string.IsNullOrEmpty(appKey))
        {
            Log.Info("SoomlaWrapper:Init Soomla app key is null or empty, app key: " + appKey);
            AppConfig.state = AppConfig.STATE_LOADED;
            return;
        }
        string uid;
        if (SavedData.HasKey(KEY_SOOMLA_UID))
        {
            uid = SavedData.GetString(KEY_SOOMLA_UID, "123") ?? "123";
        }
        else
        {
            uid = RandomString(UID_LENGTH);
            SavedData.SetString(KEY_SOOMLA_UID, uid);
        }
        var config = new ISAdQualityConfig
        {
            userId = uid,
            testMode = false,
            logLevel = ISAdQualityLogLevel.INFO,
            initializationSource = null,
            coppa = !PrivacySettings.age_over_kids_protection_limit,
            deviceIdType = ISAdQualityDeviceIdType.NONE,
            adQualityInitCallback = new SoomlaCallback(),
        };
        var kit = KitContext.Current;
        var mainThread = kit.Callbacks();
        initialized = true;
        if (kit.Runtime.Services.TryGet<IAdQualitySdk>() is { } sdk)
        {
            try
            {
                sdk.SetUserConsent(false);
                sdk.Initialize(appKey, config);
            }
            catch (Exception e)
            {
                // An SDK that fails to start must not hold the configuration: hand it over as on a failed answer.
                Log.Error("Ad Quality Sdk Init Failed: " + e.Message);
                PostHandOff(mainThread);
                return;
            }
        }
        StartTimeOut(kit, mainThread);
    }

    /// <summary>The 5 s fallback: the same hand-off as the SDK's answer.</summary>
    public static void TimeOut() => PostHandOff(KitContext.Current.Callbacks());

    public static string RandomString(int length)
    {
        var chars = new char[length];
        for (var i = 0; i < length; i++)
            chars[i] = UID_ALPHABET[Random.Range(0, UID_ALPHABET.Length)];
        return new string(chars);
    }

    /// <summary>Posts the hand-off to the main thread of <paramref name="mainThread"/>'s engine; safe from any thread.</summary>
    internal static void PostHandOff(KitMainThread mainThread) => mainThread.Post(ApplyHandOff);

    /// <summary>Back to the state before <see cref="Init"/> (a new process).</summary>
    internal static void Reset()
    {
        initialized = false;
        time_out_timer?.Dispose();
        time_out_timer = null;
    }

    // Main thread only: the first hand-off that finds LOADING wins; a configuration that left LOADING is untouched.
    private static void ApplyHandOff()
    {
        if (AppConfig.state != AppConfig.STATE_LOADING)
            return;
        AppConfig.state = AppConfig.STATE_LOADED;
        AppConfig.initializing_app_config_data = false;
    }

    // The timer fires on a worker thread of the clock and only posts the hand-off.
    private static void StartTimeOut(KitContext kit, KitMainThread mainThread)
    {
        time_out_timer?.Dispose();
        time_out_timer = kit.Clock.CreateTimer(static state => PostHandOff((KitMainThread)state!), mainThread, INIT_TIMEOUT, Timeout.InfiniteTimeSpan);
    }
}
