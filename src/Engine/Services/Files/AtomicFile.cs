using System.Text;

namespace Engine.Services.Files;

/// <summary>
/// Replaces files so that a reader, or a process that dies half-way, finds either the old or the new file whole
/// at the destination, never a mix or nothing.
/// </summary>
public sealed class AtomicFile
{
    /// <summary>The suffix of the sibling file that <see cref="WriteAllBytes"/> writes first.</summary>
    public const string TempSuffix = ".tmp";

    private readonly IFileSystem _fileSystem;

    public AtomicFile(IFileSystem fileSystem)
    {
        _fileSystem = fileSystem;
    }

    public static AtomicFile Local { get; } = new(LocalFileSystem.Instance);

    /// <summary>
    /// Moves <paramref name="sourcePath"/> over <paramref name="destinationPath"/>. When the destination exists and
    /// <paramref name="backupPath"/> is given, the previous destination is copied there first (replacing an older
    /// backup). The source is gone afterwards. Both paths must be on one volume.
    /// </summary>
    public void Replace(string sourcePath, string destinationPath, string? backupPath)
    {
        if (!_fileSystem.FileExists(sourcePath))
            throw new FileNotFoundException("The replacement file does not exist.", sourcePath);
        if (backupPath is not null && _fileSystem.FileExists(destinationPath))
            _fileSystem.Copy(destinationPath, backupPath, overwrite: true);
        _fileSystem.Move(sourcePath, destinationPath, overwrite: true);
    }

    /// <summary>Writes the bytes to a sibling temp file, then <see cref="Replace"/>s the destination with it.</summary>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var tempPath = path + TempSuffix;
        _fileSystem.WriteAllBytes(tempPath, bytes);
        Replace(tempPath, path, backupPath);
    }

    /// <summary>Replaces <paramref name="destinationPath"/> with <paramref name="sourcePath"/> through <paramref name="files"/>; see <see cref="Replace(string, string, string?)"/>.</summary>
    public static void Replace(IFileSystem files, string sourcePath, string destinationPath, string? backupPath) =>
        new AtomicFile(files).Replace(sourcePath, destinationPath, backupPath);

    /// <summary><see cref="WriteAllBytes"/> of the text in UTF-8 without a byte-order mark.</summary>
    public void WriteAllText(string path, string contents, string? backupPath = null) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(contents), backupPath);
}
