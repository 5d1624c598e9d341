using Engine.Services.Files;
using NuvoKIDS;

namespace Kit.Testing;

/// <summary>Real files, but writes to a held path wait until <see cref="Release"/>; counts starts per path.</summary>
public sealed class GatedFileSystem : IFileSystem
{
    private readonly ManualResetEventSlim _gate = new(true);
    private readonly ManualResetEventSlim _held = new(false);
    private readonly Lock _lock = new();
    private readonly Dictionary<string, int> _starts = [];
    private readonly SemaphoreSlim _ends = new(0);
    private string? _heldPath;

    public bool FailReplace { get; set; }

    public void Hold(string path)
    {
        _heldPath = path;
        _gate.Reset();
    }

    public void Release() => _gate.Set();

    public bool WaitUntilHeld(TimeSpan timeout) => _held.Wait(timeout);

    /// <summary>Waits for any operation to end (a signal, not a timer): returns early once one did.</summary>
    public void WaitForAnyEnd(TimeSpan timeout) => _ends.Wait(timeout);

    public int Started(string path)
    {
        lock (_lock)
            return _starts.GetValueOrDefault(path);
    }

    public bool FileExists(string path) => Run(path, () => File.Exists(path));

    public string ReadAllText(string path) => Run(path, () => File.ReadAllText(path));

    public void WriteAllText(string path, string contents)
    {
        var target = path.EndsWith(FileWrapper.TEMP_SUFFIX, StringComparison.Ordinal) ? path[..^FileWrapper.TEMP_SUFFIX.Length] : path;
        Run(target, () =>
        {
            if (target == _heldPath)
            {
                _held.Set();
                _gate.Wait(TimeSpan.FromSeconds(10));
            }
            LocalFileSystem.Instance.WriteAllText(path, contents);
            return 0;
        });
    }

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => LocalFileSystem.Instance.WriteAllBytes(path, bytes);

    public void Move(string sourcePath, string destinationPath, bool overwrite) => Run(destinationPath, () =>
    {
        if (FailReplace)
            throw new IOException("replace failed");
        LocalFileSystem.Instance.Move(sourcePath, destinationPath, overwrite);
        return 0;
    });

    public void AppendAllText(string path, string contents) => Run(path, () =>
    {
        LocalFileSystem.Instance.AppendAllText(path, contents);
        return 0;
    });

    public void Copy(string sourcePath, string destinationPath, bool overwrite) => LocalFileSystem.Instance.Copy(sourcePath, destinationPath, overwrite);

    public void Delete(string path) => LocalFileSystem.Instance.Delete(path);

    public void CreateDirectory(string path) => LocalFileSystem.Instance.CreateDirectory(path);

    private T Run<T>(string path, Func<T> action)
    {
        lock (_lock)
            _starts[path] = _starts.GetValueOrDefault(path) + 1;
        try
        {
            return action();
        }
        finally
        {
            _ends.Release();
        }
    }
}
