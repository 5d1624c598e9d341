using Engine.Core.Startup;
using NuvoKIDS.Browser;
using NuvoKIDS.DeepLinking;
using NuvoKIDS.SFBX;
using NuvoKIDS.Tools;
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

/// <summary>
/// The kit's process-wide state belongs to one engine: before an engine's start-up hooks run, every static of the
/// kit goes back to its declared default. Tests call <see cref="Reset"/> the same way between their engines.
/// </summary>
public static class KitStatics
{
    [ResetOnEngineLoad]
    public static void Reset()
    {
        // The facade, its engine and its settings.
        KitContext.Reset();
        NuvoKIDS.Reset();
        KitSettings.Reset();
        ContentSDKDebugging.Reset();
        DebugConsole.Reset();
        MathUtils.Reset();
        SystemUtils.Reset();

        // Saved data, files and the native tools library.
        SavedData.Reset();
        IndicatorManager.Reset();
        FileWrapper.Reset();
        NuvoTools.Reset();
        DeepLinkingManager.Reset();
        NuvoInAppBrowser.Reset();
        PrivacyPolicyController.Reset();

        // Configuration, A/B tests and privacy.
        AppConfig.Reset();
        AppConfigServers.Reset();
        ABTesting.Reset();
        PrivacySettings.Reset();
        SFBXWrapper.Reset();
        ConsentPackage.impl = null;
        ATTRequest.att_request_response = null;
        ATTRequest.att_status_response = null;

        // Ads, analytics and telemetry.
        AdServices.Reset();
        AdsPerMinuteTracker.Reset();
        TestAdsController.Reset();
        Ads.NuvoAds.Reset();
        AnalyticsHelper.Reset();
        SoomlaWrapper.Reset();
        FirebaseWrapper.Reset();
        SingularWrapper.Reset();
        OrbitAnalyticsWrapper.Reset();
        Corvani.Analytics.Reset();
        Corvani.AnalyticsDebug.Reset();
        DovoRevurListener.listener = null;
    }
}
