namespace NuvoKIDS.SavedDataManager.Data;

/// <summary>The login reply: the session token.</summary>
public sealed class LoginResponse : BaseResponse
{
    public string? SID;
}
