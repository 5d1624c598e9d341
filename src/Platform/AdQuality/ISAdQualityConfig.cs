namespace Platform.AdQuality;

/// <summary>How the ad-quality SDK starts.</summary>
public sealed class ISAdQualityConfig
{
    private string? _userId;

    /// <summary>The user id; setting it marks it as set.</summary>
    public string? userId
    {
        get => _userId;
        set
        {
            _userId = value;
            IsUserIdSet = true;
        }
    }

    public bool IsUserIdSet { get; private set; }

    public bool testMode { get; set; }

    public ISAdQualityLogLevel logLevel { get; set; } = ISAdQualityLogLevel.INFO;

    /// <summary>The plug-in that starts the SDK; null for none.</summary>
    public string? initializationSource { get; set; }

    /// <summary>The SDK treats the user as a child.</summary>
    public bool coppa { get; set; }

    public ISAdQualityDeviceIdType deviceIdType { get; set; }

    public ISAdQualityInitCallback? adQualityInitCallback { get; set; }
}
