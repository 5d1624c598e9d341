using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace NuvoKIDS;

/// <summary>
/// The kit's facade, a component of the first scene. The first one to wake keeps itself across scene loads and
/// starts the kit's static services in their fixed order; each frame it steps them in order and shows its
/// "AdOverlay" child exactly while an ad is showing; it forwards pause changes and saves on quit. Later copies
/// destroy their object as they wake.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class NuvoKIDS : Component
{
    public const string AD_OVERLAY_NAME = "AdOverlay";
    public const string PACKAGE_DATE = "2021-02-25";

    /// <summary>How long quitting waits for the last save to reach the disk.</summary>
    public static readonly TimeSpan QUIT_SAVE_TIMEOUT = TimeSpan.FromSeconds(2);

    public static NuvoKIDS? instance;

    /// <summary>The facade object's direct child named "AdOverlay", or none.</summary>
    public static Transform? adOverlay;

    /// <summary>Switches the overlay when it exists and differs from <paramref name="_active"/>.</summary>
    public static void SetOverlay(bool _active)
    {
        var overlay = adOverlay;
        if (overlay.IsAlive() && overlay!.SceneObject.ActiveSelf != _active)
            overlay.SceneObject.SetActive(_active);
    }

    public void Init()
    {
        Log.Info("Bundle ID: " + SystemUtils.GetBundleID() + ", platform: " + Runtime.Application.PlatformName + ", package version: " + PACKAGE_DATE);
        SavedData.Init();
        AppConfig.Init();
        ABTesting.Init();
        AdServices.Init();
        AdsPerMinuteTracker.Init();
        FPSTrackerController.Init();
        SDKDebug.InitDebugService(SDKDebug.ServiceName.StatsTracker);
    }

    internal static void Reset()
    {
        instance = null;
        adOverlay = null;
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            SceneObject.DestroyImmediate();
            return;
        }
        adOverlay = FindOverlay();
        SetOverlay(false);
        instance = this;
        SceneObject.KeepAcrossLoads();
        Init();
    }

    protected override void OnUpdate()
    {
        if (instance != this)
            return;
        SavedData.Update();
        AppConfig.Update();
        AdServices.Update();
        AdsPerMinuteTracker.Update();
        FPSTrackerController.Update();
        SetOverlay(AdServices.state == AdServices.STATE_SHOWING_AD);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (instance != this)
            return;
        AdsPerMinuteTracker.OnApplicationQuit();
        AdServices.OnApllicationPause(paused);
    }

    protected override void OnQuit()
    {
        if (instance != this)
            return;
        AdsPerMinuteTracker.OnApplicationQuit();
        SavedData.Save();
        SavedData.Flush(QUIT_SAVE_TIMEOUT);
    }

    private Transform? FindOverlay()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.Name == AD_OVERLAY_NAME)
                return child;
        }
        return null;
    }
}
