namespace Engine.Services.Files;

/// <summary>The few file operations the helpers of this folder are built from.</summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>Creates or truncates the file and writes every byte to the storage device before returning.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    void Copy(string sourcePath, string destinationPath, bool overwrite);

    /// <summary>Renames a file; on one volume the destination is replaced in a single step.</summary>
    void Move(string sourcePath, string destinationPath, bool overwrite);

    void Delete(string path);
}
