namespace NuvoKIDS.SavedDataManager;

/// <summary>One listed snapshot: a folder under the snapshots folder, or an archive on the snapshot server.</summary>
public sealed class GameSnapshot
{
    public SnapshotStorageType storage_type;

    /// <summary>Local time: the folder's creation time, or the server's creation date.</summary>
    public DateTime creation_date;

    public string name = "";

    /// <summary>The snapshot folder's full path, or the server's download address.</summary>
    public string path = "";
}
