/*
 * Plays the Kidoz SDK: loads are recorded and then answered according to Mode, while shows are
 * only recorded. A test that needs a show to open, close or reward must raise those reports itself
 * through Raise. The loaded flags are shared between the scripted loads, the test and the
 * readiness queries.
 */
using Platform.Ads.Kidoz;
using Platform.Threading;

namespace Kit.Testing.Ads;

/// <summary>The Kidoz SDK for tests: calls recorded in order, loaded flags as the test sets them, reports on demand.</summary>
public sealed class ScriptedKidozSdk : IKidozSdk
{
    /// <summary>
    /// Locked on every read and write, since calls may come from more than one thread.
    /// </summary>
    private readonly List<string> _calls = [];

    public KidozEvents Events { get; } = new();

    /// <summary>Manual (nothing answers), Fill (loads ready at once), NoFill (no offers at once) or Throw.</summary>
    public ScriptedSdkMode Mode { get; set; }

    public bool InterstitialLoaded { get; set; }

    public bool RewardedLoaded { get; set; }

    public List<string> Calls
    {
        get
        {
            // A snapshot, unaffected by calls recorded afterwards.
            lock (_calls)
                return [.. _calls];
        }
    }

    public void Raise(KidozEvent kind, bool fromForeignThread = false)
    {
        if (fromForeignThread)
            ForeignThread.Run(() => Events.Raise(kind));
        else
            Events.Raise(kind);
    }

    public void init(string developerId, string token) => Record($"init({developerId}, {token})");

    public void loadInterstitialAd(bool autoShow)
    {
        // Recorded before the answer, so a load that throws is still listed.
        Record($"loadInterstitialAd({autoShow})");
        Answer(() => InterstitialLoaded = true, KidozEvent.InterstitialReady, KidozEvent.InterstitialNoOffers);
    }

    public void loadRewardedAd(bool autoShow)
    {
        Record($"loadRewardedAd({autoShow})");
        Answer(() => RewardedLoaded = true, KidozEvent.RewardedReady, KidozEvent.RewardedNoOffers);
    }

    /// <summary>
    /// In Throw mode the query fails as well, whatever the flag holds.
    /// </summary>
    public bool getIsInterstitialLoaded() => Mode == ScriptedSdkMode.Throw ? throw new InvalidOperationException("scripted SDK failure") : InterstitialLoaded;

    public bool getIsRewardedLoaded() => Mode == ScriptedSdkMode.Throw ? throw new InvalidOperationException("scripted SDK failure") : RewardedLoaded;

    /// <summary>
    /// Leaves InterstitialLoaded as it was; a test that wants the ad spent must clear the flag.
    /// </summary>
    public void showInterstitial() => Record("showInterstitial");

    public void showRewarded() => Record("showRewarded");

    private void Record(string call)
    {
        lock (_calls)
            _calls.Add(call);
    }

    private void Answer(Action fill, KidozEvent ready, KidozEvent noOffers)
    {
        // Manual, Slow and LateImpression have no case, so a load in those modes is recorded and
        // left unanswered.
        switch (Mode)
        {
            case ScriptedSdkMode.Throw:
                throw new InvalidOperationException("scripted SDK failure");
            case ScriptedSdkMode.Fill:
                // The flag goes up before the report, so a handler that queries it at once sees a
                // loaded ad.
                fill();
                Events.Raise(ready);
                break;
            case ScriptedSdkMode.NoFill:
                Events.Raise(noOffers);
                break;
        }
    }
}
