namespace Platform.AdQuality;

/// <summary>How the ad-quality SDK starts.</summary>
public sealed class ISAdQualityConfig
{
    private string? _userId;

    /// <summary>The user id; setting it marks it as set.</summary>
    public string? UserId
    {
        get => _userId;
        set
        {
            _userId = value;
            IsUserIdSet = true;
        }
    }

    public bool IsUserIdSet { get; private set; }

    public bool TestMode { get; set; }

    public ISAdQualityLogLevel LogLevel { get; set; } = ISAdQualityLogLevel.INFO;

    /// <summary>The plug-in that starts the SDK; null for none.</summary>
    public string? InitializationSource { get; set; }

    /// <summary>The SDK treats the user as a child.</summary>
    public bool Coppa { get; set; }

    public ISAdQualityDeviceIdType DeviceIdType { get; set; }

    public ISAdQualityInitCallback? AdQualityInitCallback { get; set; }
}
