namespace Engine.Services.Files;

/// <summary>Recursive listing and deletion of folders.</summary>
public static class DirectoryTree
{
    /// <summary>
    /// Every file and folder below <paramref name="root"/> at any depth, each folder before its contents,
    /// entries of one folder in ordinal name order. A missing root lists nothing.
    /// </summary>
    public static List<FileEntry> List(string root)
    {
        var entries = new List<FileEntry>();
        var full = Path.GetFullPath(root);
        if (Directory.Exists(full))
            Walk(new DirectoryInfo(full), full, entries);
        return entries;
    }

    /// <summary>Deletes the folder with everything in it, read-only files included; false when it did not exist.</summary>
    public static bool Delete(string folder)
    {
        if (!Directory.Exists(folder))
            return false;
        ClearReadOnly(new DirectoryInfo(folder));
        Directory.Delete(folder, recursive: true);
        return true;
    }

    private static void ClearReadOnly(DirectoryInfo folder)
    {
        foreach (var child in folder.GetFileSystemInfos())
        {
            if ((child.Attributes & FileAttributes.ReparsePoint) != 0)
                continue;
            if (child is DirectoryInfo sub)
                ClearReadOnly(sub);
            else if ((child.Attributes & FileAttributes.ReadOnly) != 0)
                child.Attributes &= ~FileAttributes.ReadOnly;
        }
    }

    private static void Walk(DirectoryInfo folder, string root, List<FileEntry> entries)
    {
        var children = folder.GetFileSystemInfos();
        Array.Sort(children, (a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var child in children)
        {
            var relative = Path.GetRelativePath(root, child.FullName);
            if (child is DirectoryInfo sub)
            {
                entries.Add(new FileEntry(child.FullName, relative, true, child.CreationTimeUtc));
                if ((child.Attributes & FileAttributes.ReparsePoint) == 0)
                    Walk(sub, root, entries);
            }
            else
            {
                entries.Add(new FileEntry(child.FullName, relative, false, child.CreationTimeUtc));
            }
        }
    }
}
