using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Services.Json;
using Engine.Services.JavaInterop;
using Platform.Tools;

namespace NuvoKIDS.Tools;

/// <summary>
/// The kit's way to the publisher's native tools library, a component of a scene object that survives scene
/// loads: it starts the native side (with its ANR watchdog), forwards calls, turns native events into the kit's
/// events (device app-set id, install referrer, ANR, answers of the asynchronous store) and offers the memory
/// figures. The first one to wake is the instance; later copies destroy their object. The bridge is the Android
/// one where Java runs, the desktop one where the engine has a tools library, else the dummy.
/// </summary>
[ExecutionOrder(-9000)]
public sealed partial class NuvoTools : Component
{
    public const string TEMPLATE = "NuvoKIDS/NuvoTools";
    public const string OBJECT_NAME = "NuvoTools";

    public const string EVENT_ON_RECEIVED_DEVICE_APP_SET_ID = "receivedDeviceAppSetId";
    public const string EVENT_ON_RECEIVED_INSTALL_REFERER = "receivedInstallReferer";
    public const string EVENT_ON_RECEIVED_VALUE_ASYNC = "receivedAsyncValue";
    public const string EVENT_ON_RECEIVED_ANR = "receivedANR";

    public static NuvoTools? instance;
    public static INuvoToolsNativeBridge nuvoTools = new NuvoToolsDummy();
    public static bool isInitialized;

    /// <summary>The shared storage group of the publisher's apps (a setting; unused on Android).</summary>
    public static string shared_data_name = "";

    public static Action<string>? onReceivedDeviceAppSetId;
    public static Action<string>? onReceivedANR;
    public static Action<InstallRefererData>? onReceivedInstallReferer;

    /// <summary>Registers the template "NuvoKIDS/NuvoTools": one object named "NuvoTools" with this component.</summary>
    [OnEngineLoad]
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(TEMPLATE, static root =>
        {
            root.Name = OBJECT_NAME;
            root.AddComponent<NuvoTools>();
        });
    }

    /// <summary>The bridge of this engine: Android with Java, desktop with a tools library, else the dummy.</summary>
    public static INuvoToolsNativeBridge CreateBridge(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var java = UnavailableJavaInterop.Of(runtime);
        if (java.IsAvailable)
            return new NuvoToolsAndroid(java);
        if (runtime.Services.TryGet<IToolsLibrary>() is { } library)
            return new NuvoToolsDesktop(library);
        return new NuvoToolsDummy();
    }

    public void Init()
    {
        if (isInitialized)
            return;
        receivedAsyncValues = [];
        shared_data_name = KitSettings.Current.shared_data_name;
        nuvoTools.Init(SceneObject.Name);
        SetPlatformName(PlatformUtils.GetCurrentPlatformName());
        SetProductionAppId(AppConfig.production_app_id);
        isInitialized = true;
    }

    public void SetDebugMode(bool enabled) => nuvoTools.SetDebugMode(enabled);

    public void SetPlatformName(string platformName) => nuvoTools.SetPlatformName(platformName);

    public void SetProductionAppId(string productionAppId) => nuvoTools.SetProductionAppId(productionAppId);

    public bool ContainsDataInPackage(string data) => nuvoTools.ContainsDataInPackage(data);

    /// <summary>Asks for the device's app-set id; it arrives as <see cref="onReceivedDeviceAppSetId"/>.</summary>
    public void RequestDeviceId() => nuvoTools.RequestDeviceId();

    /// <summary>Raises <see cref="onReceivedInstallReferer"/> with the saved referrer at once, else asks the native side.</summary>
    public void RequestInstallReferer()
    {
        if (InstallRefererData.TryGetFromSavedData(out var saved))
        {
            Raise(EVENT_ON_RECEIVED_INSTALL_REFERER, onReceivedInstallReferer, saved!);
            return;
        }
        nuvoTools.RequestInstallReferer();
    }

    public string EncryptAES256(string data) => nuvoTools.encryptAES256(data);

    public string DecryptAES256(string data) => nuvoTools.decryptAES256(data);

    public string? GetSharedStoragePath() => nuvoTools.GetSharedStoragePath();

    /// <summary>Memory the app uses, in whole megabytes; -1 when unknown.</summary>
    public int GetCurrentlyUsedMemory() => nuvoTools.GetCurrentlyUsedMemory();

    public int GetTotalAvailableMemory() => nuvoTools.GetTotalAvailableMemory();

    /// <summary>The receiver of native events, JSON objects {"key", "value"}; empty texts are ignored.</summary>
    public void OnReceiveNativeEvent(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        NuvoToolsEventData data;
        try
        {
            data = Utils.ParseEventJson(json);
        }
        catch (JsonMappingException e)
        {
            Log.Error("NuvoTools::OnReceiveNativeEvent(string json) - not an event: " + e.Message);
            return;
        }
        if (data.key is not null)
            TryInvokeEvent(data.key, data.value);
    }

    /// <summary>Dispatches one native event; a failing handler is logged and the others' events still come.</summary>
    public void TryInvokeEvent(string key, string? value)
    {
        try
        {
            switch (key)
            {
                case EVENT_ON_RECEIVED_DEVICE_APP_SET_ID:
                    Raise(key, onReceivedDeviceAppSetId, value ?? "");
                    break;
                case EVENT_ON_RECEIVED_INSTALL_REFERER:
                    Raise(key, onReceivedInstallReferer, new InstallRefererData(value));
                    break;
                case EVENT_ON_RECEIVED_VALUE_ASYNC:
                    ReceiveAsyncValue(value);
                    break;
                case EVENT_ON_RECEIVED_ANR:
                    Raise(key, onReceivedANR, value ?? "");
                    break;
                default:
                    Log.Warning("NuvoTools::TryInvokeEvent(string key, string value) - Event not registered. Received Key = " + key + ", Values = " + value + ".");
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools::TryInvokeEvent(string key, string value) - Failed invoking '" + key + "' event. " + e.Message);
        }
    }

    /// <summary>Back to the state before the first tools object woke (a new process).</summary>
    internal static void Reset()
    {
        instance = null;
        nuvoTools = new NuvoToolsDummy();
        isInitialized = false;
        shared_data_name = "";
        onReceivedDeviceAppSetId = null;
        onReceivedANR = null;
        onReceivedInstallReferer = null;
        ResetStore();
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            if (instance.SceneObject != SceneObject)
                SceneObject.DestroyImmediate();
            return;
        }
        nuvoTools = CreateBridge(Runtime);
        instance = this;
        Init();
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;
        SDKDebug.InitDebugService(SDKDebug.ServiceName.NuvoTools);
        if (SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.NuvoTools))
            SetDebugMode(true);
    }

    // The engine ends: a later engine in this process starts the tools anew.
    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        isInitialized = false;
        nuvoTools = new NuvoToolsDummy();
        ResetStore();
    }

    // Each handler is called on its own, so one that fails does not keep the event from the others.
    private static void Raise<T>(string key, Action<T>? handlers, T value)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(value);
            }
            catch (Exception e)
            {
                Log.Error("NuvoTools::TryInvokeEvent(string key, string value) - A handler of '" + key + "' failed: " + e);
            }
        }
    }
}
