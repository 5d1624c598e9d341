/*
 * Forwards each file operation to System.IO through one stateless shared instance, letting its
 * exceptions reach the caller; only byte writes, which text writes also use, add a flush to the
 * device.
 */
using System.Text;

namespace Engine.Services.Files;

/// <summary><see cref="IFileSystem"/> over System.IO.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static LocalFileSystem Instance { get; } = new();

    private LocalFileSystem()
    {
    }

    public bool FileExists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        // Create empties an existing file at once, so a failure during the write leaves it
        // partial; AtomicFile therefore writes to a sibling first.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Must finish before AtomicFile renames the file, or a power loss could leave the new name
        // on incomplete data.
        stream.Flush(flushToDisk: true);
    }

    public void WriteAllText(string path, string contents) => WriteAllBytes(path, Utf8.GetBytes(contents));

    public void AppendAllText(string path, string contents) => File.AppendAllText(path, contents, Utf8);

    public void Copy(string sourcePath, string destinationPath, bool overwrite) =>
        File.Copy(sourcePath, destinationPath, overwrite);

    public void Move(string sourcePath, string destinationPath, bool overwrite) =>
        File.Move(sourcePath, destinationPath, overwrite);

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
