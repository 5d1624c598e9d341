using Engine.Core;
using Engine.Mathematics;
using Platform.Ads.SuperAwesome;

namespace Platform.Desktop.Ads.SuperAwesome;

/// <summary>
/// The desktop's stand-in for the SuperAwesome SDK: start-up and its two formats, each keeping one creative per
/// placement id (its own shade of the network's colour).
/// </summary>
public sealed class DesktopSuperAwesomeSdk : ISuperAwesomeSdk
{
    private readonly DesktopAdNetwork _network;

    public DesktopSuperAwesomeSdk(Runtime runtime, IRandomSource? random = null)
    {
        _network = new DesktopAdNetwork(runtime, new Color32(90, 180, 120, 255), random);
        Interstitial = new DesktopSuperAwesomeFormat(_network, rewardedVideo: false);
        Video = new DesktopSuperAwesomeFormat(_network, rewardedVideo: true);
    }

    public bool Initialized { get; private set; }

    public ISuperAwesomeFormat Interstitial { get; }

    public ISuperAwesomeFormat Video { get; }

    public DesktopAdCreative? Showing => _network.Showing;

    public static DesktopSuperAwesomeSdk Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var sdk = new DesktopSuperAwesomeSdk(runtime);
        runtime.Services.Set<ISuperAwesomeSdk>(sdk);
        return sdk;
    }

    public void initSDK(bool loggingEnabled) => Initialized = true;
}
