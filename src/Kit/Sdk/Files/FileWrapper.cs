using System.Collections;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Services.Files;
using Engine.Services.Json;

namespace NuvoKIDS;

/// <summary>
/// Whole-file reads, writes and appends on worker threads, one at a time per path in the order requested, each
/// result reported on the main thread by a routine on the live instance. Requests for different paths run in
/// parallel. A write goes to a temporary file that then replaces the target, so a crash never leaves it empty.
/// The first instance keeps itself across scene loads; later copies destroy their object as they wake.
/// </summary>
public sealed class FileWrapper : Component
{
    internal const string TEMP_SUFFIX = ".tmp";

    public static FileWrapper? instance;

    /// <summary>The queued and running tasks per path (the head runs); also the lock of every queue in it.</summary>
    private static readonly Dictionary<string, Queue<Task>> pending_operations = new(StringComparer.Ordinal);

    /// <summary>Set by tests to bypass the kit's files; null uses the running engine's (<see cref="KitContext.Files"/>).</summary>
    internal static IFileSystem? file_system;

    // Taken on the caller's thread, so that the worker uses the files of the engine that asked.
    private static IFileSystem Files => file_system ?? KitContext.CurrentFiles;

    public static void ReadFileAsync(string _path, OnFileReadCallback? _callback)
    {
        var data = new FileData(_path, _callback);
        var files = Files;
        Request(data, () => Read(data, files), nameof(ReadFileAsync));
    }

    public static void WriteFileAsync(string _path, string _contents, OnFileSavedCallback? _callback)
    {
        var data = new FileData(_path, _contents, _callback);
        var files = Files;
        Request(data, () => Write(data, files), nameof(WriteFileAsync));
    }

    public static void AppendFileAsync(string _path, string _contents, OnFileSavedCallback? _callback)
    {
        var data = new FileData(_path, _contents, _callback);
        var files = Files;
        Request(data, () => Append(data, files), nameof(AppendFileAsync));
    }

    /// <summary>Writes the object as JSON; a conversion failure reports <see cref="FileTaskCode.Error"/> and writes nothing.</summary>
    public static void Serialize(string _path, object? _obj, Action<FileTaskCode> _callback)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        if (Host("Serialize") is { } host)
            host.StartRoutine(SerializeRoutine(_path, _obj, _callback));
        else
            _callback(FileTaskCode.Error);
    }

    /// <summary>Reads the file's JSON into a <typeparamref name="T"/>; none when the file is missing or not such JSON.</summary>
    public static void Deserialize<T>(string _path, Action<T?> _callback) where T : class
    {
        ArgumentNullException.ThrowIfNull(_callback);
        if (Host("Deserialize") is { } host)
            host.StartRoutine(DeserializeRoutine(_path, _callback));
        else
            _callback(null);
    }

    /// <summary>Blocks until no file task is queued or running; false when <paramref name="timeout"/> ran out first.</summary>
    public static bool Flush(TimeSpan timeout) => MonitorWait.Until(pending_operations, static () => pending_operations.Count == 0, timeout);

    internal static void Reset()
    {
        instance = null;
        file_system = null;
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.DestroyImmediate();
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads();
    }

    private static FileWrapper? Host(string operation)
    {
        if (instance.IsAlive())
            return instance;
        Log.Error("FileWrapper::" + operation + " - no FileWrapper in the scene");
        return null;
    }

    private static void Request(FileData data, Action body, string operation)
    {
        if (string.IsNullOrEmpty(data.path))
        {
            data.code = FileTaskCode.FileNotFound;
            Report(data);
            return;
        }
        var host = Host(operation);
        if (host is null)
        {
            data.code = FileTaskCode.Error;
            Report(data);
            return;
        }
        host.StartRoutine(RunTask(new Task(body), data));
    }

    private static IEnumerator RunTask(Task task, FileData data)
    {
        AddTaskToList(task, data);
        while (!task.IsCompleted)
            yield return null;
        Report(data);
    }

    private static void Report(FileData data)
    {
        if (data.read_callback is not null)
            data.read_callback(data.code, data.code == FileTaskCode.Success ? data.contents : "");
        else
            data.write_callback?.Invoke(data.code);
    }

    private static void AddTaskToList(Task task, FileData data)
    {
        lock (pending_operations)
        {
            task.ContinueWith(_ => OnOperationEnded(data), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            if (pending_operations.TryGetValue(data.path, out var queue))
            {
                queue.Enqueue(task);
                return;
            }
            queue = new Queue<Task>();
            queue.Enqueue(task);
            pending_operations.Add(data.path, queue);
            task.Start(TaskScheduler.Default);
        }
    }

    private static void OnOperationEnded(FileData data)
    {
        lock (pending_operations)
        {
            var queue = pending_operations[data.path];
            queue.Dequeue();
            if (queue.Count > 0)
            {
                queue.Peek().Start(TaskScheduler.Default);
                return;
            }
            pending_operations.Remove(data.path);
            if (pending_operations.Count == 0)
                Monitor.PulseAll(pending_operations);
        }
    }

    private static void Read(FileData data, IFileSystem files)
    {
        try
        {
            if (files.FileExists(data.path))
            {
                data.contents = files.ReadAllText(data.path);
                data.code = FileTaskCode.Success;
            }
            else
            {
                data.contents = "File not found";
                data.code = FileTaskCode.FileNotFound;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(data, e);
        }
    }

    private static void Write(FileData data, IFileSystem files)
    {
        var temp = data.path + TEMP_SUFFIX;
        try
        {
            files.WriteAllText(temp, data.contents);
            AtomicFile.Replace(files, temp, data.path, null);
            data.code = FileTaskCode.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(data, e);
        }
    }

    private static void Append(FileData data, IFileSystem files)
    {
        try
        {
            files.AppendAllText(data.path, data.contents);
            data.code = FileTaskCode.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(data, e);
        }
    }

    private static void Fail(FileData data, Exception e)
    {
        data.contents = e.ToString();
        data.code = FileTaskCode.Error;
    }

    private static IEnumerator SerializeRoutine(string path, object? obj, Action<FileTaskCode> callback)
    {
        var json = "";
        var convert = Task.Run(() => json = ToJson(obj));
        while (!convert.IsCompleted)
            yield return null;
        if (json.Length == 0)
        {
            callback(FileTaskCode.Error);
            yield break;
        }
        var code = FileTaskCode.NotCompleted;
        WriteFileAsync(path, json, written => code = written);
        while (code == FileTaskCode.NotCompleted)
            yield return null;
        callback(code);
    }

    private static IEnumerator DeserializeRoutine<T>(string path, Action<T?> callback) where T : class
    {
        var code = FileTaskCode.NotCompleted;
        var text = "";
        ReadFileAsync(path, (read, contents) => (code, text) = (read, contents));
        while (code == FileTaskCode.NotCompleted)
            yield return null;
        if (code != FileTaskCode.Success)
        {
            callback(null);
            yield break;
        }
        T? result = null;
        var convert = Task.Run(() => result = FromJson<T>(text));
        while (!convert.IsCompleted)
            yield return null;
        callback(result);
    }

    private static string ToJson(object? obj)
    {
        try
        {
            return JsonMapper.ToJson(obj);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            return "";
        }
    }

    private static T? FromJson<T>(string text) where T : class
    {
        try
        {
            return JsonMapper.FromJson<T>(text);
        }
        catch (JsonMappingException)
        {
            return null;
        }
    }
}
