namespace NuvoKIDS.SavedDataManager;

/// <summary>Where a snapshot is kept.</summary>
public enum SnapshotStorageType
{
    Local = 0,
    Online = 1,
}
