using Engine.Core;
using Engine.Core.Logging;
using Platform.AdQuality;

namespace NuvoKIDS;

/// <summary>The ad-quality SDK's answer to a start; either answer releases the configuration.</summary>
public sealed class SoomlaCallback : ISAdQualityInitCallback
{
    public void adQualitySdkInitSuccess() => SetAppConfigLoaded();

    public void adQualitySdkInitFailed(ISAdQualityInitError error, string message)
    {
        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Ad Quality Sdk Init Failed: {0}, error: {1}", error, message);
        // The SDK may answer on its own thread after the engine has shut down: then there is no one to tell.
        Runtime.CurrentOrNull?.MainThread.Post(() => Log.Error(line));
        SetAppConfigLoaded();
    }

    /// <summary>The hand-off, carried to the main thread.</summary>
    public void SetAppConfigLoaded() => SoomlaWrapper.PostHandOff();
}
