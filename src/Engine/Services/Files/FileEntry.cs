namespace Engine.Services.Files;

/// <summary>One file or folder found by <see cref="DirectoryTree.List"/>.</summary>
/// <param name="FullPath">The absolute path.</param>
/// <param name="RelativePath">The path below the listed root, with the platform's separators.</param>
/// <param name="IsDirectory">A folder rather than a file.</param>
/// <param name="CreationTimeUtc">The creation time the file system reports.</param>
public readonly record struct FileEntry(string FullPath, string RelativePath, bool IsDirectory, DateTime CreationTimeUtc)
{
    /// <summary><see cref="CreationTimeUtc"/> in the machine's local time zone.</summary>
    public DateTime CreationTime => CreationTimeUtc.ToLocalTime();
}
