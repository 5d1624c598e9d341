namespace NuvoKIDS.SavedDataManager.Data;

/// <summary>What every reply of the snapshot server carries.</summary>
public class BaseResponse
{
    public string? status;
}
