using Engine.Services.JavaInterop;

namespace NuvoKIDS.Browser;

/// <summary>
/// The in-app browser on Android: static calls of the Java bridge class; its events come back through a
/// listener proxy on a Java thread. Without the bridge class nothing is called and no page is open.
/// </summary>
public sealed class NuvoInAppBrowserAndroid : INuvoInAppBrowser
{
    public const string ANDROID_BRIDGE_CLASS = "com.nuvokids.inappbrowser.orbit.OrbitBridge";
    public const string ANDROID_ASSET_URL = "file:///android_asset/";

    private readonly IJavaInterop _java;

    public NuvoInAppBrowserAndroid(IJavaInterop java, INuvoInAppBrowserListener listener)
    {
        ArgumentNullException.ThrowIfNull(java);
        _java = java;
        bridge_class = java.FindClass(ANDROID_BRIDGE_CLASS);
        bridge_class?.CallStatic("setDelegate", new NuvoInAppBrowserListenerProxy(listener));
    }

    public IJavaClass? bridge_class { get; }

    public void OpenURL(string url, DisplayOptions options) => bridge_class?.CallStatic("openURL", url, options.ToAndroidJavaObject(_java));

    public void OpenLocalFile(string fileName, DisplayOptions options) => OpenURL(ANDROID_ASSET_URL + fileName, options);

    public void LoadHTML(string html, DisplayOptions options) => bridge_class?.CallStatic("loadHTML", html, options.ToAndroidJavaObject(_java));

    public void CloseBrowser() => bridge_class?.CallStatic("closeBrowser");

    public void ExecuteJS(string jsCommand) => bridge_class?.CallStatic("executeJS", jsCommand);

    public void ClearCache() => bridge_class?.CallStatic("clearCache");

    public void SetDisplayOptions(DisplayOptions options) => bridge_class?.CallStatic("setDisplayOptions", options.ToAndroidJavaObject(_java));

    public bool IsInAppBrowserOpened() => bridge_class?.CallStatic<bool>("isInAppBrowserOpened") ?? false;

    /// <summary>The Java listener: each method forwards to the kit's listener, on the Java thread that calls it.</summary>
    public sealed class NuvoInAppBrowserListenerProxy(INuvoInAppBrowserListener? listener) : JavaProxy(INTERFACE_NAME)
    {
        public const string INTERFACE_NAME = "com.nuvokids.inappbrowser.orbit.INuvoBrowserEventListener";

        public INuvoInAppBrowserListener? listener { get; set; } = listener;

        public void onBrowserJSCallback(string callback) => listener?.OnBrowserJSCallback(callback);

        public void onBrowserFinishedLoading(string url) => listener?.OnBrowserFinishedLoading(url);

        public void onBrowserStartedLoading(string url) => listener?.OnBrowserStartedLoading(url);

        public void onBrowserHttpResponse(string url, string statusCode) => listener?.OnBrowserHttpResponse(url, statusCode);

        public void onBrowserFinishedLoadingWithError(string url, string error) => listener?.OnBrowserFinishedLoadingWithError(url, error);

        public void onBrowserClosed() => listener?.OnBrowserClosed();
    }
}
