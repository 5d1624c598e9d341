/*
 * Fills the runtime's service registry with desktop implementations. For each service interface it
 * looks the slot up first and registers only where the lookup gives null, so a host or test can
 * put its own implementation in before calling Install and keep it. Some implementations register
 * themselves through their own Install method, while those needing no more than a log callback or
 * nothing at all are set here directly.
 */
using Engine.Core;
using Platform.AdQuality;
using Platform.Ads.IronSource;
using Platform.Ads.Kidoz;
using Platform.Ads.SuperAwesome;
using Platform.Attribution;
using Platform.Browser;
using Platform.Consent;
using Platform.Desktop.AdQuality;
using Platform.Desktop.Ads.IronSource;
using Platform.Desktop.Ads.Kidoz;
using Platform.Desktop.Ads.SuperAwesome;
using Platform.Desktop.Attribution;
using Platform.Desktop.Browser;
using Platform.Desktop.Consent;
using Platform.Desktop.Emoji;
using Platform.Desktop.EngineAnalytics;
using Platform.Desktop.Firebase;
using Platform.Desktop.HouseAds;
using Platform.Desktop.Tools;
using Platform.Emoji;
using Platform.EngineAnalytics;
using Platform.Firebase;
using Platform.HouseAds;
using Platform.Tools;

namespace Platform.Desktop;

/// <summary>The desktop stand-ins of the outside SDKs and native libraries, set up before the engine starts.</summary>
public static class DesktopStandIns
{
    /// <summary>
    /// Gives <paramref name="runtime"/> every desktop stand-in it has no implementation of yet; the tools library
    /// reports <paramref name="referrer"/> as the install referrer.
    /// </summary>
    public static void Install(Runtime runtime, string? referrer = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var services = runtime.Services;
        // The notice this SDK creates reads the stored answer from the runtime's preferences, and
        // its panel opens through the runtime's main-thread queue.
        if (services.TryGet<IAppConsentSdk>() is null)
            DesktopAppConsentSdk.Install(runtime);
        if (services.TryGet<IAdQualitySdk>() is null)
            DesktopAdQualitySdk.Install(runtime);
        // The callback looks up runtime.Log at each event, not once here, and every recorded event
        // also becomes one line in that log.
        if (services.TryGet<IFirebaseAnalytics>() is null)
            services.Set<IFirebaseAnalytics>(new DesktopFirebaseAnalytics(line => runtime.Log.Info(line)));
        if (services.TryGet<ISingularSdk>() is null)
            services.Set<ISingularSdk>(new DesktopSingularSdk(line => runtime.Log.Info(line)));
        // Gets no log callback: its records stay in memory, readable through its Records property.
        if (services.TryGet<IOrbitAnalyticsService>() is null)
            services.Set<IOrbitAnalyticsService>(new DesktopOrbitAnalyticsService());
        // The referrer is used only here, so it has no effect when a tools library is already
        // registered.
        if (services.TryGet<IToolsLibrary>() is null)
            DesktopToolsLibrary.Install(runtime, referrer);
        if (services.TryGet<IInAppBrowserLibrary>() is null)
            DesktopInAppBrowser.Install(runtime);
        if (services.TryGet<IIronSourceAgent>() is null)
            DesktopIronSourceAgent.Install(runtime);
        if (services.TryGet<IKidozSdk>() is null)
            DesktopKidozSdk.Install(runtime);
        if (services.TryGet<ISuperAwesomeSdk>() is null)
            DesktopSuperAwesomeSdk.Install(runtime);
        // Builds an unscripted bridge, so house-ad loads answer after a delay.
        if (services.TryGet<IHouseAdsJavaRuntime>() is null)
            DesktopJavaRuntime.Install(runtime);
        // Created without paths, so the renderer searches its built-in font lists in the
        // constructor.
        if (services.TryGet<IEmojiRenderer>() is null)
            services.Set<IEmojiRenderer>(new SkiaEmojiRenderer());
    }
}
