namespace Platform.AdQuality;

/// <summary>How much the ad-quality SDK logs.</summary>
public enum ISAdQualityLogLevel
{
    NONE = 0,
    ERROR = 1,
    WARNING = 2,
    INFO = 3,
    DEBUG = 4,
    VERBOSE = 5,
}
