/*
 * Turns a report kind and an optional value into a call of the matching typed event. C# lets only
 * the declaring class invoke its events, so code outside reports through Raise, which picks the
 * event by a switch over IronSourceEvent. Subscribers run one after another on the thread that
 * called Raise, before it returns; nothing here queues a report or moves it to another thread. A
 * report without subscribers is dropped, so handlers must be attached before the report they wait
 * for.
 */
namespace Platform.Ads.IronSource;

/// <summary>
/// The SDK's reports. The SDK raises them on a thread of its own: a subscriber that touches game state carries
/// the report to the main thread first.
/// </summary>
public sealed class IronSourceEvents
{
    /// <summary>The segment the SDK put the user in, by name.</summary>
    public event Action<string>? SegmentReceived;

    public event Action? SdkInitializationCompleted;

    public event Action? InterstitialReady;

    public event Action? InterstitialOpened;

    public event Action? InterstitialClosed;

    public event Action? InterstitialClicked;

    /// <summary>
    /// The failure events carry an error that is non-null when raised here, even if the caller of
    /// Raise gave none.
    /// </summary>
    public event Action<IronSourceError>? InterstitialShowFailed;

    public event Action<IronSourceError>? InterstitialLoadFailed;

    public event Action? InterstitialShowSucceeded;

    public event Action? RewardedVideoReady;

    public event Action? RewardedVideoOpened;

    public event Action? RewardedVideoClosed;

    public event Action? RewardedVideoClicked;

    /// <summary>The rewarded video earned its reward, with the placement's name.</summary>
    public event Action<string>? RewardedVideoRewarded;

    public event Action? RewardedVideoAvailable;

    public event Action<IronSourceError>? RewardedVideoShowFailed;

    public event Action<IronSourceError>? RewardedVideoLoadFailed;

    public event Action? RewardedVideoUnavailable;

    public event Action? BannerLoaded;

    public event Action? BannerClicked;

    public event Action<IronSourceError>? BannerLoadFailed;

    public event Action? BannerLeftApplication;

    public event Action? BannerScreenDismissed;

    public event Action? BannerScreenPresented;

    /// <summary>
    /// Carries a data object that Raise creates empty when it gets none, so a handler need not
    /// check for null but may find no details in it.
    /// </summary>
    public event Action<IronSourceImpressionData>? ImpressionDataReady;

    /// <summary>
    /// Raises one report on the calling thread. <paramref name="argument"/> is the report's value: a segment or
    /// placement name, an <see cref="IronSourceError"/> or an <see cref="IronSourceImpressionData"/>; a missing one
    /// is filled with a plain default.
    /// </summary>
    public void Raise(IronSourceEvent kind, object? argument = null)
    {
        // Both conversions run for every kind, and a value of the wrong type counts as missing
        // instead of throwing. For example, BannerLoadFailed raised with the string "no fill"
        // reaches its subscribers as code 0 with an empty description, while RewardedVideoRewarded
        // raised with the same string passes it on as the placement name.
        var error = argument as IronSourceError ?? new IronSourceError(0, "");
        var text = argument as string ?? "";
        // Each enum member has its own case, so a new one needs both an event and a case here, or
        // raising it ends in the default branch. An exception from a subscriber passes through to
        // the caller of Raise and keeps the later subscribers of that event from running.
        switch (kind)
        {
            case IronSourceEvent.SegmentReceived: SegmentReceived?.Invoke(text); break;
            case IronSourceEvent.SdkInitializationCompleted: SdkInitializationCompleted?.Invoke(); break;
            case IronSourceEvent.InterstitialReady: InterstitialReady?.Invoke(); break;
            case IronSourceEvent.InterstitialOpened: InterstitialOpened?.Invoke(); break;
            case IronSourceEvent.InterstitialClosed: InterstitialClosed?.Invoke(); break;
            case IronSourceEvent.InterstitialClicked: InterstitialClicked?.Invoke(); break;
            case IronSourceEvent.InterstitialShowFailed: InterstitialShowFailed?.Invoke(error); break;
            case IronSourceEvent.InterstitialLoadFailed: InterstitialLoadFailed?.Invoke(error); break;
            case IronSourceEvent.InterstitialShowSucceeded: InterstitialShowSucceeded?.Invoke(); break;
            case IronSourceEvent.RewardedVideoReady: RewardedVideoReady?.Invoke(); break;
            case IronSourceEvent.RewardedVideoOpened: RewardedVideoOpened?.Invoke(); break;
            case IronSourceEvent.RewardedVideoClosed: RewardedVideoClosed?.Invoke(); break;
            case IronSourceEvent.RewardedVideoClicked: RewardedVideoClicked?.Invoke(); break;
            case IronSourceEvent.RewardedVideoRewarded: RewardedVideoRewarded?.Invoke(text); break;
            case IronSourceEvent.RewardedVideoAvailable: RewardedVideoAvailable?.Invoke(); break;
            case IronSourceEvent.RewardedVideoShowFailed: RewardedVideoShowFailed?.Invoke(error); break;
            case IronSourceEvent.RewardedVideoLoadFailed: RewardedVideoLoadFailed?.Invoke(error); break;
            case IronSourceEvent.RewardedVideoUnavailable: RewardedVideoUnavailable?.Invoke(); break;
            case IronSourceEvent.BannerLoaded: BannerLoaded?.Invoke(); break;
            case IronSourceEvent.BannerClicked: BannerClicked?.Invoke(); break;
            case IronSourceEvent.BannerLoadFailed: BannerLoadFailed?.Invoke(error); break;
            case IronSourceEvent.BannerLeftApplication: BannerLeftApplication?.Invoke(); break;
            case IronSourceEvent.BannerScreenDismissed: BannerScreenDismissed?.Invoke(); break;
            case IronSourceEvent.BannerScreenPresented: BannerScreenPresented?.Invoke(); break;
            // Converted here, not above with the others, because this is the one kind that takes
            // impression data.
            case IronSourceEvent.ImpressionDataReady:
                ImpressionDataReady?.Invoke(argument as IronSourceImpressionData ?? new IronSourceImpressionData());
                break;
            // Reached by a number cast to the enum without a member behind it, such as
            // (IronSourceEvent)25, since the members run from 0 to 24.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a report of the SDK.");
        }
    }
}
