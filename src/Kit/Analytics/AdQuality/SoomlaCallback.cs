using Engine.Core.Logging;
using Platform.AdQuality;

namespace NuvoKIDS;

/// <summary>
/// The ad-quality SDK's answer to a start; either answer releases the configuration. Made on the main thread, it
/// carries the answer, which arrives on the SDK's thread, to that engine's main thread, or drops it once that
/// engine has stopped.
/// </summary>
public sealed class SoomlaCallback : ISAdQualityInitCallback
{
    private readonly KitMainThread _mainThread = KitContext.Current.Callbacks();

    public void adQualitySdkInitSuccess() => SetAppConfigLoaded();

    public void adQualitySdkInitFailed(ISAdQualityInitError error, string message)
    {
        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Ad Quality Sdk Init Failed: {0}, error: {1}", error, message);
        _mainThread.Post(() => Log.Error(line));
        SetAppConfigLoaded();
    }

    /// <summary>The hand-off, carried to the main thread.</summary>
    public void SetAppConfigLoaded() => SoomlaWrapper.PostHandOff(_mainThread);
}
