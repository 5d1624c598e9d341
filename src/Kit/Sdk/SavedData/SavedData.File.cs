using System.Buffers;
using System.Text;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Files;
using Engine.Services.Json;
using Engine.Services.Web;

namespace NuvoKIDS;

public static partial class SavedData
{
    /// <summary>Every file is padded with a newline and spaces to this many characters.</summary>
    public const int FILE_LENGTH = 100000;

    /// <summary>Error reports sent since <see cref="Init"/>; at most <see cref="ERROR_LIMIT"/>.</summary>
    public static int error_counter;

    private static readonly Lock ErrorLock = new();
    private static readonly OrderedDictionary<string, string> EmptyPairs = new();
    private static readonly SearchValues<char> Specials = SearchValues.Create(ControlCharacters() + "\"\\");

    /// <summary>Saves waiting or running, oldest first; the running one is at the head. Also the queue's lock.</summary>
    private static readonly Queue<Task> pending_saves = new();

    /// <summary>The files the save protocol reads and writes: set by tests to bypass the kit's files; null uses the running engine's (<see cref="KitContext.Files"/>).</summary>
    internal static IFileSystem? file_system;

    private static IFileSystem Files => file_system ?? KitContext.CurrentFiles;

    /// <summary>Blocks until every queued save has ended; false when <paramref name="timeout"/> ran out first.</summary>
    public static bool Flush(TimeSpan timeout) => MonitorWait.Until(pending_saves, static () => pending_saves.Count == 0, timeout);

    /// <summary>Sends an error report, at most <see cref="ERROR_LIMIT"/> per <see cref="Init"/>; any thread.</summary>
    public static void SendError(string _message)
    {
        lock (ErrorLock)
        {
            if (error_counter > ERROR_LIMIT - 1)
                return;
            error_counter++;
        }
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null)
            return;
        if (runtime.MainThread.IsMainThread)
            SendReport(_message);
        else
            runtime.MainThread.Post(() => SendReport(_message));
    }

    /// <summary>The file text of the pairs (before padding).</summary>
    internal static string GenerateJSON(IReadOnlyDictionary<string, string> _pairs)
    {
        var capacity = 16;
        foreach (var (key, value) in _pairs)
            capacity += key.Length + value.Length + 32;
        var text = new StringBuilder(capacity);
        text.Append("{\n\t\"pairs\":[\n");
        var left = _pairs.Count;
        foreach (var (key, value) in _pairs)
        {
            text.Append("\t\t{\n\t\t\t\"k\":\"");
            AppendEscaped(text, key);
            text.Append("\",\n\t\t\t\"v\":\"");
            if (value.Length > 0 && value[0] == '{')
                AppendJsonValue(text, value);
            else
                AppendEscaped(text, value);
            text.Append(--left > 0 ? "\"\n\t\t},\n" : "\"\n\t\t}\n");
        }
        text.Append("\t]\n}");
        return text.ToString();
    }

    /// <summary>A newline and spaces up to <see cref="FILE_LENGTH"/> characters; a longer text stays as it is.</summary>
    internal static string AddPadding(string _file_data)
    {
        if (_file_data.Length >= FILE_LENGTH)
            return _file_data;
        return string.Create(FILE_LENGTH, _file_data, static (span, data) =>
        {
            data.AsSpan().CopyTo(span);
            span[data.Length] = '\n';
            span[(data.Length + 1)..].Fill(' ');
        });
    }

    /// <summary>The first readable record with pairs of the main, temp and backup files of the data folder, else an empty one.</summary>
    internal static SavedDataParserPairs GetSavedData()
    {
        var folder = DataPath;
        return ReadSavedData(Path.Combine(folder, SAVED_DATA_FILE))
            ?? ReadSavedData(Path.Combine(folder, SAVED_DATA_FILE_TEMP))
            ?? ReadSavedData(Path.Combine(folder, SAVED_DATA_FILE_BACKUP))
            ?? new SavedDataParserPairs();
    }

    /// <summary>
    /// The record of one file; none when the file is missing, does not parse or holds no pairs. A file the store
    /// wrote always holds the launch statistics, so one without pairs is damaged and the next copy is read.
    /// </summary>
    internal static SavedDataParserPairs? ReadSavedData(string _path)
    {
        if (!Files.FileExists(_path))
            return null;
        string failure;
        try
        {
            if (Parse(Files.ReadAllText(_path)) is { } record && record.ToDictionary().Count > 0)
                return record;
            failure = "the file holds no pairs";
        }
        catch (Exception e) when (e is JsonMappingException or IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        var message = "SavedData::GetSavedData: Failed To read " + _path + " " + failure;
        SendError(message);
        Log.Error(message);
        return null;
    }

    internal static bool IsJsonFileValid(string _path) => IsJsonFileValid(_path, Files);

    /// <summary>Queues a write of the text into <paramref name="_sub_folder"/> of the data folder.</summary>
    internal static void SaveToFile(string _data, string _sub_folder)
    {
        var folder = Path.Combine(DataPath, _sub_folder);
        var files = Files;
        AddTaskToList(new Task(() => WriteFile(_data, folder, files)));
    }

    private static void AddTaskToList(Task _task)
    {
        _task.ContinueWith(static _ => OnOperationEnded(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        lock (pending_saves)
        {
            pending_saves.Enqueue(_task);
            if (pending_saves.Count == 1)
                _task.Start(TaskScheduler.Default);
        }
    }

    private static void OnOperationEnded()
    {
        lock (pending_saves)
        {
            pending_saves.Dequeue();
            if (pending_saves.Count > 0)
                pending_saves.Peek().Start(TaskScheduler.Default);
            else
                Monitor.PulseAll(pending_saves);
        }
    }

    /// <summary>
    /// The worker's part of a save: pad, write the temp file, check it, then move it over the main file keeping
    /// the previous main file as the backup. A rejected temp file leaves main and backup as they were.
    /// </summary>
    internal static void WriteFile(string data, string folder, IFileSystem files)
    {
        var main = Path.Combine(folder, SAVED_DATA_FILE);
        var temp = Path.Combine(folder, SAVED_DATA_FILE_TEMP);
        var backup = Path.Combine(folder, SAVED_DATA_FILE_BACKUP);
        try
        {
            files.CreateDirectory(folder);
            files.WriteAllText(temp, AddPadding(data));
            if (!IsJsonFileValid(temp, files))
                return;
            if (files.FileExists(main))
                AtomicFile.Replace(files, temp, main, backup);
            else
                files.Copy(temp, main, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("SavedData::SaveToFile: " + e.Message);
        }
    }

    private static bool IsJsonFileValid(string path, IFileSystem files)
    {
        string message;
        if (files.FileExists(path))
        {
            try
            {
                Parse(files.ReadAllText(path));
                return true;
            }
            catch (JsonMappingException e)
            {
                message = "SavedData::IsJsonFileValid: " + e.Message;
            }
        }
        else
        {
            message = "SavedData::IsJsonFileValid: saved data doesn't exists";
        }
        SendError(message);
        Log.Error(message);
        return false;
    }

    private static SavedDataParserPairs? Parse(string text) => JsonMapper.FromJson<SavedDataParserPairs?>(text);

    private static void SendReport(string message)
    {
        var baseUrl = KitSettings.Current.error_report_base_url;
        if (baseUrl.Length == 0)
            return;
        var url = baseUrl.TrimEnd('/') + "/v3/insert/temp_event?title=test&bundle_id=" + Uri.EscapeDataString(SystemUtils.GetBundleID())
            + "&param1=saved_data_error_v2&param2=error_message&event_data=" + Uri.EscapeDataString(message);
        KitWeb.FireAndForget(UrlRequest.Get(url));
    }

    /// <summary>A text as the inside of a JSON string.</summary>
    private static void AppendEscaped(StringBuilder text, string value)
    {
        if (value.AsSpan().IndexOfAny(Specials) < 0)
        {
            text.Append(value);
            return;
        }
        foreach (var c in value)
        {
            if (c == '"' || c == '\\')
                text.Append('\\').Append(c);
            else
                AppendCharacter(text, c);
        }
    }

    /// <summary>
    /// A value beginning with "{" (a JSON text): double quotes not yet escaped get a backslash, so a JSON text read
    /// back unescaped is escaped again. A text holding any other backslash or a control character would not read
    /// back as it was (or not at all), so it is escaped in full instead.
    /// </summary>
    private static void AppendJsonValue(StringBuilder text, string value)
    {
        if (value.AsSpan().IndexOfAny(Specials) < 0)
        {
            text.Append(value);
            return;
        }
        if (!HasOnlyQuoteEscapes(value))
        {
            AppendEscaped(text, value);
            return;
        }
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '"' && (i == 0 || value[i - 1] != '\\'))
                text.Append('\\');
            text.Append(value[i]);
        }
    }

    /// <summary>True when every backslash stands right before a double quote and no control character occurs.</summary>
    private static bool HasOnlyQuoteEscapes(string value)
    {
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c < ' ' || (c == '\\' && (i + 1 == value.Length || value[i + 1] != '"')))
                return false;
        }
        return true;
    }

    private static void AppendCharacter(StringBuilder text, char c)
    {
        if (c >= ' ')
        {
            text.Append(c);
            return;
        }
        switch (c)
        {
            case '\n': text.Append("\\n"); break;
            case '\r': text.Append("\\r"); break;
            case '\t': text.Append("\\t"); break;
            default: text.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private static string ControlCharacters() => string.Create(32, 0, static (span, _) =>
    {
        for (var i = 0; i < span.Length; i++)
            span[i] = (char)i;
    });
}
