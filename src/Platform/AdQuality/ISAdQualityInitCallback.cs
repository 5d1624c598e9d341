namespace Platform.AdQuality;

/// <summary>The ad-quality SDK's answer to a start; called on a thread of the SDK, once or never.</summary>
public interface ISAdQualityInitCallback
{
    void adQualitySdkInitSuccess();

    void adQualitySdkInitFailed(ISAdQualityInitError error, string message);
}
