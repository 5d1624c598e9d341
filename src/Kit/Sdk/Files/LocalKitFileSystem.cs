/*
 * Carries out the kit's whole-file operations directly on the device's disk through one shared,
 * stateless instance, handing writes and replacements to the engine's file services and the rest
 * to the platform's file calls, whose exceptions reach the caller.
 */
using System.Text;
using Engine.Services.Files;

namespace NuvoKIDS;

/// <summary><see cref="IKitFileSystem"/> over the device's files.</summary>
public sealed class LocalKitFileSystem : IKitFileSystem
{
    /// <summary>
    /// Passing false keeps GetBytes and AppendAllText free of a byte-order mark, as the interface
    /// promises.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private LocalKitFileSystem()
    {
    }

    public static LocalKitFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteAllText(string path, string contents) =>
        LocalFileSystem.Instance.WriteAllBytes(path, Utf8.GetBytes(contents));

    public void Replace(string source, string destination, string? backup) =>
        AtomicFile.Local.Replace(source, destination, backup);

    public void AppendAllText(string path, string contents) => File.AppendAllText(path, contents, Utf8);

    /// <summary>
    /// An existing destination is overwritten instead of raising an IOException.
    /// </summary>
    public void Copy(string source, string destination) => File.Copy(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
