namespace Platform.AdQuality;

/// <summary>Why the ad-quality SDK could not start.</summary>
public enum ISAdQualityInitError
{
    UNKNOWN_ERROR = 0,
    ILLEGAL_APP_KEY = 1,
    ILLEGAL_USER_ID = 2,
    NO_NETWORK_CONNECTION = 3,
    ALREADY_INITIALIZED = 4,
    INTERNAL_ERROR = 5,
}
