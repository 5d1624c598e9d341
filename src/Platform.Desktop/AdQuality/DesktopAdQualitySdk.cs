using Engine.Core;
using Platform.AdQuality;

namespace Platform.Desktop.AdQuality;

/// <summary>
/// The ad-quality SDK on the desktop: a start answers success after <see cref="AnswerDelay"/> on a worker thread
/// (failure with <see cref="ISAdQualityInitError.ILLEGAL_APP_KEY"/> for an empty key).
/// </summary>
public sealed class DesktopAdQualitySdk : IAdQualitySdk
{
    private readonly Runtime _runtime;

    public DesktopAdQualitySdk(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
    }

    public TimeSpan AnswerDelay { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>Makes this stand-in the ad-quality SDK of <paramref name="runtime"/>.</summary>
    public static DesktopAdQualitySdk Install(Runtime runtime)
    {
        var sdk = new DesktopAdQualitySdk(runtime);
        runtime.Services.Set<IAdQualitySdk>(sdk);
        return sdk;
    }

    public void SetUserConsent(bool consent)
    {
    }

    public void Initialize(string appKey, ISAdQualityConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.adQualityInitCallback is { } callback)
            _ = AnswerAsync(string.IsNullOrEmpty(appKey), callback);
    }

    private async Task AnswerAsync(bool badKey, ISAdQualityInitCallback callback)
    {
        await _runtime.Time.Delay(AnswerDelay).ConfigureAwait(false);
        await Task.Run(() =>
        {
            if (badKey)
                callback.adQualitySdkInitFailed(ISAdQualityInitError.ILLEGAL_APP_KEY, "The app key is empty.");
            else
                callback.adQualitySdkInitSuccess();
        }).ConfigureAwait(false);
    }
}
