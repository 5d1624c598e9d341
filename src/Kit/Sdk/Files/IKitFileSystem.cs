namespace NuvoKIDS;

/// <summary>The whole-file operations the kit's stores are built from; a seam so tests can fail any step.</summary>
public interface IKitFileSystem
{
    bool Exists(string path);

    string ReadAllText(string path);

    /// <summary>Creates or truncates the file and writes the text (UTF-8, no byte-order mark) to the device.</summary>
    void WriteAllText(string path, string contents);

    /// <summary>
    /// Moves <paramref name="source"/> over <paramref name="destination"/> in one step; an existing destination is
    /// first copied to <paramref name="backup"/> when one is given.
    /// </summary>
    void Replace(string source, string destination, string? backup);

    /// <summary>Appends the text (UTF-8), creating the file when missing.</summary>
    void AppendAllText(string path, string contents);

    void Copy(string source, string destination);

    void Delete(string path);

    void CreateDirectory(string path);
}
