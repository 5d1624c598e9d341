using System.Security.Cryptography;
using Engine.Core;
using Engine.Core.Logging;

namespace Platform.Tools;

/// <summary>
/// The per-install secret of the encrypted tools store: 32 random bytes in "tools_store.key" beside the
/// preference file, readable by the user only. It is never kept in the persistent data folder, whose snapshots
/// leave the device; without a preference file, or where the file cannot be used, the secret lives in memory
/// for this run only (values stored then are not readable after a restart).
/// </summary>
public sealed class ToolsStoreKey
{
    public const string FILE_NAME = "tools_store.key";
    public const int SIZE = 32;

    private readonly byte[] _secret;

    private ToolsStoreKey(byte[] secret, string? filePath)
    {
        _secret = secret;
        FilePath = filePath;
    }

    /// <summary>The key file, or null for a secret that lives in memory only.</summary>
    public string? FilePath { get; }

    public bool IsPersistent => FilePath is not null;

    public ReadOnlySpan<byte> Secret => _secret;

    /// <summary>A fresh secret for this run only.</summary>
    public static ToolsStoreKey InMemory() => new(RandomNumberGenerator.GetBytes(SIZE), null);

    /// <summary>
    /// The secret of <paramref name="runtime"/>: the one set in its services, else loaded (or made) beside its
    /// preference file and kept in its services.
    /// </summary>
    public static ToolsStoreKey Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        lock (runtime.Services)
        {
            if (runtime.Services.TryGet<ToolsStoreKey>() is { } known)
                return known;
            var folder = PreferenceFolder.Of(runtime);
            var key = folder is null ? InMemory() : LoadOrCreate(folder);
            runtime.Services.Set(key);
            return key;
        }
    }

    /// <summary>The secret in <paramref name="folder"/>, made on first use; in memory when the file cannot be used.</summary>
    public static ToolsStoreKey LoadOrCreate(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            return TryCreate(path) ?? Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error("ToolsStoreKey::LoadOrCreate(string folder) - " + path + ": " + e.Message + "; the store's key stays in memory");
            return InMemory();
        }
    }

    // Null when the file exists already (made earlier, or by another process just now).
    private static ToolsStoreKey? TryCreate(string path)
    {
        var secret = RandomNumberGenerator.GetBytes(SIZE);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var stream = new FileStream(path, options);
            stream.Write(secret);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        return new ToolsStoreKey(secret, path);
    }

    private static ToolsStoreKey Read(string path)
    {
        var secret = File.ReadAllBytes(path);
        if (secret.Length != SIZE)
            throw new InvalidDataException($"the key file holds {secret.Length} bytes, not {SIZE}");
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite)) != 0)
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return new ToolsStoreKey(secret, path);
    }
}
