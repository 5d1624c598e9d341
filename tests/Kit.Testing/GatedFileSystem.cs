using NuvoKIDS;

namespace Kit.Testing;

/// <summary>Real files, but writes to a held path wait until <see cref="Release"/>; counts starts per path.</summary>
public sealed class GatedFileSystem : IKitFileSystem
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

    public bool Exists(string path) => Run(path, () => File.Exists(path));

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
            LocalKitFileSystem.Instance.WriteAllText(path, contents);
            return 0;
        });
    }

    public void Replace(string source, string destination, string? backup) => Run(destination, () =>
    {
        if (FailReplace)
            throw new IOException("replace failed");
        LocalKitFileSystem.Instance.Replace(source, destination, backup);
        return 0;
    });

    public void AppendAllText(string path, string contents) => Run(path, () =>
    {
        LocalKitFileSystem.Instance.AppendAllText(path, contents);
        return 0;
    });

    public void Copy(string source, string destination) => LocalKitFileSystem.Instance.Copy(source, destination);

    public void Delete(string path) => LocalKitFileSystem.Instance.Delete(path);

    public void CreateDirectory(string path) => LocalKitFileSystem.Instance.CreateDirectory(path);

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
