namespace Platform.AdQuality;

/// <summary>
/// The outside ad-quality SDK. After <see cref="Initialize"/> it calls the configuration's callback once, on a
/// thread of its own, or never.
/// </summary>
public interface IAdQualitySdk
{
    void SetUserConsent(bool consent);

    void Initialize(string appKey, ISAdQualityConfig config);
}
