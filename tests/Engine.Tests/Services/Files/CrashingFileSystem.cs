/*
 * Lets a test cut a chain of file operations at a chosen point and look at what is left on disk.
 * Each method that changes the disk asks Dies first, and that call also moves the shared counter
 * on. Reads and existence checks are not counted, so adding one to the tested code does not shift
 * the numbering.
 */
using Engine.Services.Files;
using Engine.Testing;

namespace Engine.Tests.Services.Files;

/// <summary>
/// Runs real file operations until the given one, which "kills the process": a write stops half-way, any other
/// operation does not happen, and <see cref="ProcessDiedException"/> is thrown.
/// </summary>
public sealed class CrashingFileSystem(int dieAtOperation) : IFileSystem
{
    private int _operations;

    public bool FileExists(string path) => File.Exists(path);

    public string ReadAllText(string path) => LocalFileSystem.Instance.ReadAllText(path);

    /// <summary>
    /// Goes through WriteAllBytes, so it counts as one operation and is cut by bytes of UTF-8, not
    /// by characters.
    /// </summary>
    public void WriteAllText(string path, string contents) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(contents));

    public void AppendAllText(string path, string contents)
    {
        if (Dies())
            throw new ProcessDiedException();
        LocalFileSystem.Instance.AppendAllText(path, contents);
    }

    public void CreateDirectory(string path)
    {
        if (Dies())
            throw new ProcessDiedException();
        LocalFileSystem.Instance.CreateDirectory(path);
    }

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (Dies())
        {
            // The length is halved rounding down: 7 bytes leave 3, and a single byte leaves an
            // empty file.
            LocalFileSystem.Instance.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            throw new ProcessDiedException();
        }
        LocalFileSystem.Instance.WriteAllBytes(path, bytes);
    }

    public void Copy(string sourcePath, string destinationPath, bool overwrite)
    {
        if (Dies())
            throw new ProcessDiedException();
        LocalFileSystem.Instance.Copy(sourcePath, destinationPath, overwrite);
    }

    public void Move(string sourcePath, string destinationPath, bool overwrite)
    {
        if (Dies())
            throw new ProcessDiedException();
        LocalFileSystem.Instance.Move(sourcePath, destinationPath, overwrite);
    }

    public void Delete(string path)
    {
        if (Dies())
            throw new ProcessDiedException();
        LocalFileSystem.Instance.Delete(path);
    }

    /// <summary>
    /// Compares the count before raising it, so 0 stands for the first operation. The counter then
    /// moves past the chosen number, and later operations run normally.
    /// </summary>
    private bool Dies() => _operations++ == dieAtOperation;

    /// <summary>
    /// A type of its own lets tests tell the planned death from a real input or output error.
    /// </summary>
    public sealed class ProcessDiedException : Exception;
}
