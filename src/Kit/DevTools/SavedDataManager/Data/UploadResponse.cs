namespace NuvoKIDS.SavedDataManager.Data;

/// <summary>The upload reply.</summary>
public sealed class UploadResponse : BaseResponse
{
}
