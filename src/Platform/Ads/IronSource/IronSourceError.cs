namespace Platform.Ads.IronSource;

/// <summary>Why a load or show failed: the SDK's error code and its description.</summary>
public sealed record IronSourceError(int Code, string Description);
