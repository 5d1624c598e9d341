namespace Platform.Attribution;

/// <summary>
/// The outside attribution SDK, as far as the kit calls it. The key and the secret it is given are credentials:
/// an implementation never writes the secret anywhere, and the key at most as its last characters.
/// </summary>
public interface ISingularSdk
{
    void SetSessionTimeout(int seconds);

    bool IsAllTrackingStopped();

    void StopAllTracking();

    void ResumeAllTracking();

    void SetCredentials(string apiKey, string apiSecret);

    void LimitDataSharing(bool limit);

    /// <summary>Declares the user as under 13.</summary>
    void TrackingUnder13();

    void InitializeSingularSDK();

    void Event(string name);

    /// <summary>An event with named string arguments, in their order.</summary>
    void Event(string name, IReadOnlyList<KeyValuePair<string, string>> arguments);

    void AdRevenue(SingularAdData data);
}
