using Engine.Services.Files;
using NuvoKIDS;

namespace Kit.Testing;

/// <summary>
/// Real files with a recording and a kill switch: it counts concurrent writers, keeps the order of text writes,
/// and can "crash" at one kind of step (leaving that step half done) after which every call fails, as in a dead
/// process. It is the one file system every writer takes (saved data, the file wrapper, the configuration cache,
/// the preference file), so a fault injected here reaches any of them.
/// </summary>
public sealed class ScriptedFileSystem : IFileSystem
{
    private readonly Lock _lock = new();
    private readonly List<string> _writes = [];
    private int _inside;
    private bool _dead;

    public enum Step { None, WriteTemp, CheckTemp, Backup, Replace, CopyMain }

    /// <summary>The step that crashes once armed.</summary>
    public Step CrashAt { get; set; }

    /// <summary>When true the next matching step crashes.</summary>
    public bool Armed { get; set; }

    public int MostConcurrent { get; private set; }

    public IReadOnlyList<string> Writes
    {
        get
        {
            lock (_lock)
                return _writes.ToArray();
        }
    }

    public bool FileExists(string path) => Run(Step.None, () => File.Exists(path));

    public string ReadAllText(string path) =>
        Run(IsTemp(path) ? Step.CheckTemp : Step.None, () => LocalFileSystem.Instance.ReadAllText(path));

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Run(IsTemp(path) ? Step.WriteTemp : Step.None, () => LocalFileSystem.Instance.WriteAllBytes(path, copy),
            () => File.WriteAllBytes(path, copy[..(copy.Length / 2)]));
    }

    public void WriteAllText(string path, string contents)
    {
        lock (_lock)
            _writes.Add(contents);
        Run(IsTemp(path) ? Step.WriteTemp : Step.None, () => LocalFileSystem.Instance.WriteAllText(path, contents),
            () => File.WriteAllText(path, contents[..(contents.Length / 2)]));
    }

    /// <summary>A copy to the backup file is the <see cref="Step.Backup"/> step; any other copy is <see cref="Step.CopyMain"/>.</summary>
    public void Copy(string sourcePath, string destinationPath, bool overwrite) =>
        Run(IsBackup(destinationPath) ? Step.Backup : Step.CopyMain, () => File.Copy(sourcePath, destinationPath, overwrite),
            () => HalfCopy(sourcePath, destinationPath));

    public void Move(string sourcePath, string destinationPath, bool overwrite) =>
        Run(Step.Replace, () => File.Move(sourcePath, destinationPath, overwrite));

    public void AppendAllText(string path, string contents) => Run(Step.None, () => LocalFileSystem.Instance.AppendAllText(path, contents));

    public void Delete(string path) => Run(Step.None, () => File.Delete(path));

    public void CreateDirectory(string path) => Run(Step.None, () => Directory.CreateDirectory(path));

    private static bool IsTemp(string path) =>
        Path.GetFileName(path) == SavedData.SAVED_DATA_FILE_TEMP || path.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal);

    private static bool IsBackup(string path) => Path.GetFileName(path) == SavedData.SAVED_DATA_FILE_BACKUP;

    private static void HalfCopy(string source, string destination)
    {
        var text = File.ReadAllText(source);
        File.WriteAllText(destination, text[..(text.Length / 2)]);
    }

    private void Run(Step step, Action action, Action? halfDone = null) => Run<object?>(step, () =>
    {
        action();
        return null;
    }, halfDone);

    private T Run<T>(Step step, Func<T> action, Action? halfDone = null)
    {
        lock (_lock)
        {
            if (_dead)
                throw new SimulatedCrashException();
            if (Armed && step != Step.None && step == CrashAt)
            {
                _dead = true;
                halfDone?.Invoke();
                throw new SimulatedCrashException();
            }
            _inside++;
            MostConcurrent = Math.Max(MostConcurrent, _inside);
        }
        try
        {
            return action();
        }
        finally
        {
            lock (_lock)
                _inside--;
        }
    }

    public sealed class SimulatedCrashException() : IOException("simulated crash");
}
