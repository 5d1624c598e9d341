namespace NuvoKIDS.SavedDataManager.Data;

/// <summary>The statuses of the snapshot server's replies, compared exactly.</summary>
public static class ResponseCodes
{
    public const string STATUS_SUCCESS = "success";
    public const string STATUS_FAILED = "failed";
    public const string STATUS_UNAUTHENTICATED = "unauthenticated";
}
