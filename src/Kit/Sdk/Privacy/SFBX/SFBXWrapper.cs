using Engine.Core;
using Engine.Core.Logging;
using Platform.Consent;

namespace NuvoKIDS.SFBX;

/// <summary>
/// The consent SDK's adapter: decides by the configuration's country whether consent is requested, makes the
/// SDK's notice and shows it once, as soon as both the SDK is ready and the notice exists. The SDK's callbacks
/// arrive on its own thread and are carried to the main thread before they change anything.
/// </summary>
public sealed class SFBXWrapper : ISDKCallbackListener
{
    private static readonly TimeSpan SettingsPollInterval = TimeSpan.FromMilliseconds(100);

    public Action<bool>? OnCanShowSettingsValueChanged;
    public ACNotice? notice;
    public bool noticeInitialized;

    /// <summary>True when the current country is one where consent is requested (the name reads the other way).</summary>
    public bool countryNotRequested;

    public bool initCalled;
    public bool lastCanShowValue;

    // The main thread of the engine that started this wrapper; the SDK's callbacks go there or nowhere.
    private KitMainThread? _mainThread;

    static SFBXWrapper() => Instance = new SFBXWrapper();

    private SFBXWrapper()
    {
    }

    public static SFBXWrapper Instance { get; private set; }

    public bool CountryNotRequested => countryNotRequested;

    /// <summary>A notice exists and the user gave consent through it.</summary>
    public bool ConsentCollected => notice is not null && notice.consentGiven();

    public bool CanShowSettingsPopup => notice is not null && notice.consentGiven() && CanRequestInCurrentCountry();

    /// <summary>The notice is ready, or none will be made. Setting it (to any value) marks it so.</summary>
    public bool Initialized
    {
        get => noticeInitialized;
        set
        {
            noticeInitialized = true;
            var canShow = CanShowSettingsPopup;
            if (canShow == lastCanShowValue)
                return;
            lastCanShowValue = canShow;
            OnCanShowSettingsValueChanged?.Invoke(canShow);
        }
    }

    /// <summary>Starts the wrapper once: waits for the configuration's settings, then decides and makes the notice.</summary>
    public static void Init()
    {
        var wrapper = Instance;
        if (wrapper.initCalled)
            return;
        wrapper.initCalled = true;
        _ = wrapper.StartAsync();
    }

    /// <summary>Shows the notice; false when there is none.</summary>
    public static bool TryShowConsentPopup()
    {
        if (Instance.notice is not { } current)
            return false;
        current.showNotice();
        return true;
    }

    public static bool TryShowSettingsPopup()
    {
        if (!Instance.CanShowSettingsPopup)
            return false;
        Instance.notice!.showSettings();
        return true;
    }

    /// <summary>True when consent is requested in the configuration's country.</summary>
    public static bool CanRequestInCurrentCountry()
    {
        var countries = AppConfig.settings?.ump_enabled_countries;
        if (string.IsNullOrEmpty(countries))
            return false;
        if (countries == "ALL")
            return true;
        var country = (AppConfig.info?.country ?? "").ToLowerInvariant();
        return countries.ToLowerInvariant().Split(';').Contains(country);
    }

    public void onReadyOnSuccess() => _mainThread?.Post(ReadyOnMainThread);

    public void onReadyOnError(string error) => _mainThread?.Post(static () => Log.Info("SFBXWrapper OnReadyOnError"));

    /// <summary>A fresh wrapper (a new process).</summary>
    internal static void Reset() => Instance = new SFBXWrapper();

    private void ReadyOnMainThread()
    {
        if (this != Instance)
            return;
        Log.Info("SFBXWrapper OnReadyOnSuccess");
        Initialized = true;
        notice?.showNotice();
    }

    private async Task StartAsync()
    {
        try
        {
            var kit = KitContext.Current;
            _mainThread = kit.Callbacks();
            while (AppConfig.settings is null && !kit.Runtime.IsShutDown)
                await kit.Runtime.Time.Delay(SettingsPollInterval);
            // An engine that stopped while this waited has no notice to make; a later engine has its own wrapper.
            if (AppConfig.settings is null || this != Instance)
                return;
            var sdk = kit.Runtime.Services.TryGet<IAppConsentSdk>();
            sdk?.SetNoticeCallback(this);
            countryNotRequested = CanRequestInCurrentCountry();
            var appKey = AppConfig.settings.sfbx_app_key;
            if (!countryNotRequested || string.IsNullOrEmpty(appKey) || sdk is null)
            {
                Initialized = true;
                return;
            }
            notice = sdk.CreateNotice(appKey, forceGdpr: true, forceTrackingAuthorization: false);
            if (noticeInitialized)
                notice.showNotice();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
