namespace Platform.Ads.SuperAwesome;

/// <summary>
/// One full-screen format of SuperAwesome (interstitials or videos): its set-up, and loading, checking and
/// playing ads by placement id. The callback gets (placement id, event) on any thread.
/// </summary>
public interface ISuperAwesomeFormat
{
    void setConfigurationProduction();

    void disableTestMode();

    void setOrientationLandscape();

    void setCallback(Action<int, SAEvent> callback);

    /// <summary>A close button that warns the child before it closes the ad (videos only).</summary>
    void enableCloseButtonWithWarning();

    /// <summary>No close button: the ad plays to its end (videos only).</summary>
    void disableCloseButton();

    void load(int placementId);

    bool hasAdAvailable(int placementId);

    void play(int placementId);
}
