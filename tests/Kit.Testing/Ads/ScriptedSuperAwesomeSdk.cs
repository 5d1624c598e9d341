using Platform.Ads.SuperAwesome;

namespace Kit.Testing.Ads;

/// <summary>The SuperAwesome SDK for tests: both formats record their calls; availability per placement as the test sets it.</summary>
public sealed class ScriptedSuperAwesomeSdk : ISuperAwesomeSdk
{
    public List<bool> Inits { get; } = [];

    public ScriptedSuperAwesomeFormat InterstitialFormat { get; } = new();

    public ScriptedSuperAwesomeFormat VideoFormat { get; } = new();

    public ISuperAwesomeFormat Interstitial => InterstitialFormat;

    public ISuperAwesomeFormat Video => VideoFormat;

    public void initSDK(bool loggingEnabled) => Inits.Add(loggingEnabled);
}
