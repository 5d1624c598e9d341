namespace Platform.AdQuality;

/// <summary>Which device id the ad-quality SDK may read.</summary>
public enum ISAdQualityDeviceIdType
{
    NONE = 0,
    GAID = 1,
}
