namespace Engine.Services.Files;

/// <summary>
/// The file operations every writer of the system is built from: the engine's preference file, the kit's saved
/// data, file wrapper and configuration cache. One seam, so a test can fail any step of any of them.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>The whole file as UTF-8 text.</summary>
    string ReadAllText(string path);

    /// <summary>Creates or truncates the file and writes every byte to the storage device before returning.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    /// <summary><see cref="WriteAllBytes"/> of the text in UTF-8 without a byte-order mark.</summary>
    void WriteAllText(string path, string contents);

    /// <summary>Appends the text in UTF-8, creating the file when missing.</summary>
    void AppendAllText(string path, string contents);

    void Copy(string sourcePath, string destinationPath, bool overwrite);

    /// <summary>Renames a file; on one volume the destination is replaced in a single step.</summary>
    void Move(string sourcePath, string destinationPath, bool overwrite);

    void Delete(string path);

    /// <summary>Creates the folder and any missing parents; an existing folder is left as it is.</summary>
    void CreateDirectory(string path);
}
