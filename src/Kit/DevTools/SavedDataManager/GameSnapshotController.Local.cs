using Engine.Core.Logging;

namespace NuvoKIDS.SavedDataManager;

public static partial class GameSnapshotController
{
    private static void CreateSnapshotLocal(string _name)
    {
        if (string.IsNullOrEmpty(_name))
        {
            Log.Warning("GameSnapshotController::CreateSnapshotLocal Empty game snapshot name provided");
            return;
        }
        var name = ValidSnapshotName(_name);
        if (name == null)
        {
            Log.Warning("GameSnapshotController::CreateSnapshotLocal Invalid game snapshot name provided: '" + _name + "'");
            Report("Invalid snapshot name.", Message.Type.Warning);
            return;
        }
        // A save still being written would be copied half done, or vanish under the copy.
        if (!FlushSaves())
            return;
        var root = Path.Combine(snapshots_folder_path, name);
        if (Directory.Exists(root))
            Directory.Delete(root, true);
        Directory.CreateDirectory(root);
        CreateLocalSnapshotFiles(root);
        RemoveEmptyDirectories(root);
    }

    private static void CreateLocalSnapshotFiles(string _root)
    {
        foreach (var (path, isFolder) in GetCachedFiles(DataPath))
        {
            var target = Path.Combine(_root, Path.GetRelativePath(DataPath, path));
            if (isFolder)
                Directory.CreateDirectory(target);
            else
                File.Copy(path, target, false);
        }
    }

    /// <summary>
    /// Every entry under <paramref name="_data_path"/>, a folder before what it holds, whose path relative to it
    /// holds no excluded fragment. Matching the relative path keeps a data folder that itself sits under some
    /// ".../cache/..." from excluding everything.
    /// </summary>
    internal static IEnumerable<(string path, bool isFolder)> GetCachedFiles(string _data_path)
    {
        var pending = new Stack<string>();
        pending.Push(_data_path);
        while (pending.TryPop(out var folder))
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos().OrderBy(e => e.Name, StringComparer.Ordinal))
            {
                var isFolder = entry is DirectoryInfo;
                var relative = Path.GetRelativePath(_data_path, entry.FullName).Replace('\\', '/') + (isFolder ? "/" : "");
                if (IsExcluded(relative))
                    continue;
                yield return (entry.FullName, isFolder);
                if (isFolder)
                    pending.Push(entry.FullName);
            }
        }
    }

    private static bool IsExcluded(string _relative_path)
    {
        foreach (var fragment in files_exclude_paths)
        {
            if (_relative_path.Contains(fragment, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Deletes, depth first, every subfolder of the root that ends up holding nothing; the root stays.</summary>
    private static void RemoveEmptyDirectories(string _root)
    {
        foreach (var folder in Directory.GetDirectories(_root))
        {
            RemoveEmptyDirectories(folder);
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
    }

    private static void ClearSavedState()
    {
        SavedData.Clear();
        foreach (var (path, isFolder) in GetCachedFiles(DataPath).ToList())
        {
            if (!isFolder)
                File.Delete(path);
        }
        Report("Saved data resetted", Message.Type.Success);
    }

    private static void LoadLocal(GameSnapshot _snapshot)
    {
        var name = ValidSnapshotName(_snapshot.name);
        var root = name == null ? null : Path.Combine(snapshots_folder_path, name);
        if (root == null || !Directory.Exists(root))
        {
            var text = "Failed loading '" + _snapshot.name + "' snapshot. Path doesn't exist.";
            Log.Warning(text);
            Report(text, Message.Type.Warning);
            return;
        }
        if (!FlushSaves())
            return;
        try
        {
            ClearSavedState();
            CopyInto(root, DataPath);
        }
        finally
        {
            SavedData.Init();
        }
        Report("Loaded '" + _snapshot.name + "'", Message.Type.Success);
    }

    internal static IReadOnlyList<GameSnapshot> GetLocalSnapshots()
    {
        try
        {
            var folder = new DirectoryInfo(snapshots_folder_path);
            if (!folder.Exists)
                return [];
            return folder.GetDirectories().Select(ToSnapshot).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
            return [];
        }
    }

    /// <summary>The local snapshot of that name; none when it is missing or cannot be read.</summary>
    internal static GameSnapshot? GetLocalSnapshot(string _name)
    {
        try
        {
            var folder = new DirectoryInfo(Path.Combine(snapshots_folder_path, _name));
            return folder.Exists ? ToSnapshot(folder) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Exception(e);
            return null;
        }
    }

    private static GameSnapshot ToSnapshot(DirectoryInfo _folder) => new()
    {
        storage_type = SnapshotStorageType.Local,
        creation_date = _folder.CreationTime,
        name = _folder.Name,
        path = _folder.FullName,
    };

    /// <summary>Deletes the snapshot's folder; only a direct child of the snapshots folder named by the snapshot is touched.</summary>
    private static void RemoveSnapshotLocal(GameSnapshot _snapshot)
    {
        try
        {
            var name = ValidSnapshotName(_snapshot.name) ?? throw new ArgumentException("Not a snapshot name: '" + _snapshot.name + "'.");
            var root = Path.GetFullPath(Path.Combine(snapshots_folder_path, name));
            if (!string.IsNullOrEmpty(_snapshot.path) && Path.GetFullPath(_snapshot.path) != root)
                throw new ArgumentException("'" + _snapshot.path + "' is not a folder of the snapshots folder.");
            Directory.Delete(root, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Info("GameSnapshotController:RemoveSnapshot, Failed removing snapshot directory. Reason: " + e.Message);
            Report("Failed removing snapshot directory. Check console for details.", Message.Type.Error);
            return;
        }
        OnSnapshotDeletedEvent?.Invoke(_snapshot);
    }
}
