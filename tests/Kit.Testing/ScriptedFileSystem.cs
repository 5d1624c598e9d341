using NuvoKIDS;

namespace Kit.Testing;

/// <summary>
/// Real files with a recording and a kill switch: it counts concurrent writers, keeps the order of temp writes,
/// and can "crash" at one kind of step (leaving that step half done) after which every call fails, as in a dead process.
/// </summary>
public sealed class ScriptedFileSystem : IKitFileSystem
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

    public bool Exists(string path) => Run(Step.None, () => File.Exists(path));

    public string ReadAllText(string path) =>
        Run(IsTemp(path) ? Step.CheckTemp : Step.None, () => File.ReadAllText(path));

    public void WriteAllText(string path, string contents)
    {
        lock (_lock)
            _writes.Add(contents);
        Run(IsTemp(path) ? Step.WriteTemp : Step.None, () => LocalKitFileSystem.Instance.WriteAllText(path, contents),
            () => File.WriteAllText(path, contents[..(contents.Length / 2)]));
    }

    public void Replace(string source, string destination, string? backup)
    {
        if (backup is not null)
            Run(Step.Backup, () => File.Copy(destination, backup, true), () => HalfCopy(destination, backup));
        Run(Step.Replace, () => File.Move(source, destination, true));
    }

    public void Copy(string source, string destination) =>
        Run(Step.CopyMain, () => File.Copy(source, destination, true), () => HalfCopy(source, destination));

    public void AppendAllText(string path, string contents) => Run(Step.None, () => File.AppendAllText(path, contents));

    public void Delete(string path) => Run(Step.None, () => File.Delete(path));

    public void CreateDirectory(string path) => Run(Step.None, () => Directory.CreateDirectory(path));

    private static bool IsTemp(string path) => Path.GetFileName(path) == SavedData.SAVED_DATA_FILE_TEMP;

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
