namespace Platform.Ads.Kidoz;

/// <summary>
/// The SDK's reports, each with a text the SDK fills as it likes. They come on a thread of the SDK's own: a
/// subscriber that touches game state carries the report to the main thread first.
/// </summary>
public sealed class KidozEvents
{
    public event Action<string>? InterstitialOpen;

    public event Action<string>? InterstitialClose;

    public event Action<string>? InterstitialReady;

    public event Action<string>? InterstitialLoadFail;

    public event Action<string>? InterstitialNoOffers;

    public event Action<string>? RewardedDone;

    public event Action<string>? RewardedVideoStarted;

    public event Action<string>? RewardedOpen;

    public event Action<string>? RewardedClose;

    public event Action<string>? RewardedReady;

    public event Action<string>? RewardedLoadFail;

    public event Action<string>? RewardedNoOffers;

    /// <summary>Raises one report on the calling thread.</summary>
    public void Raise(KidozEvent kind, string message = "")
    {
        var handlers = kind switch
        {
            KidozEvent.InterstitialOpen => InterstitialOpen,
            KidozEvent.InterstitialClose => InterstitialClose,
            KidozEvent.InterstitialReady => InterstitialReady,
            KidozEvent.InterstitialLoadFail => InterstitialLoadFail,
            KidozEvent.InterstitialNoOffers => InterstitialNoOffers,
            KidozEvent.RewardedDone => RewardedDone,
            KidozEvent.RewardedVideoStarted => RewardedVideoStarted,
            KidozEvent.RewardedOpen => RewardedOpen,
            KidozEvent.RewardedClose => RewardedClose,
            KidozEvent.RewardedReady => RewardedReady,
            KidozEvent.RewardedLoadFail => RewardedLoadFail,
            KidozEvent.RewardedNoOffers => RewardedNoOffers,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a report of the SDK."),
        };
        handlers?.Invoke(message);
    }
}
