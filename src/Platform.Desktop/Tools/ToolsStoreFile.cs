/*
 * Keeps string values and one device id in memory and mirrors them to a JSON file after each
 * change. The constructor loads the file once; later reads are answered from memory. Public
 * members that touch the values or the id take the one lock, and SaveLocked relies on its caller
 * holding it, so each file written is a consistent snapshot. A failed save is logged, not thrown:
 * the change stays in memory and goes out with the next save that succeeds.
 */
using System.Text.Json;
using Engine.Core.Logging;
using Platform.Tools;

namespace Platform.Desktop.Tools;

/// <summary>
/// The desktop tools library's storage: the install's device id and the stored values, kept in
/// "tools_store.json" and replaced whole through a temporary copy on every change; in memory only without a
/// folder. A file that cannot be read is moved aside to "tools_store.json.bad" and the store starts empty.
/// Thread-safe.
/// </summary>
internal sealed class ToolsStoreFile
{
    public const string FILE_NAME = "tools_store.json";

    private readonly string? _path;
    private readonly Lock _lock = new();
    private readonly Dictionary<string, string> _values;
    private string? _deviceId;

    public ToolsStoreFile(string? folder)
    {
        _path = folder is null ? null : System.IO.Path.Combine(folder, FILE_NAME);
        // Load reads _path, so the path must be assigned first. A missing file, or JSON without
        // these properties, gives an empty dictionary and a null id.
        var saved = Load();
        _values = saved?.values ?? [];
        _deviceId = saved?.device_id;
    }

    public string? FilePath => _path;

    public int Count
    {
        get
        {
            lock (_lock)
                return _values.Count;
        }
    }

    /// <summary>The install's random id, made and kept on first use.</summary>
    public string DeviceId
    {
        get
        {
            lock (_lock)
            {
                if (_deviceId is null)
                {
                    // Saved at once so that the next start finds the same id; if the save fails,
                    // this instance still keeps answering with it.
                    _deviceId = Guid.NewGuid().ToString("D");
                    SaveLocked();
                }
                return _deviceId;
            }
        }
    }

    public bool TryGet(string key, out string value)
    {
        lock (_lock)
            return _values.TryGetValue(key, out value!);
    }

    public void Set(string key, string value)
    {
        lock (_lock)
        {
            _values[key] = value;
            SaveLocked();
        }
    }

    public void Remove(string key)
    {
        lock (_lock)
        {
            // Removing an absent key changes nothing, so the file is not rewritten.
            if (_values.Remove(key))
                SaveLocked();
        }
    }

    private Saved? Load()
    {
        if (_path is null || !File.Exists(_path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<Saved>(File.ReadAllBytes(_path), SavedJson.Options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("ToolsStoreFile::Load() - " + _path + ": " + e.Message + "; moved aside, the store starts empty");
            try
            {
                // Keeps the unreadable content, which the next save would otherwise replace; an
                // earlier ".bad" file is overwritten.
                File.Move(_path, _path + ".bad", overwrite: true);
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                Log.Error("ToolsStoreFile::Load() - " + move.Message);
            }
            return null;
        }
    }

    private void SaveLocked()
    {
        if (_path is null)
            return;
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(new Saved { device_id = _deviceId, values = _values }, SavedJson.Options);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            // Setting UnixCreateMode throws on Windows; elsewhere a newly created file is readable
            // and writable by its owner only.
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                // The bytes must reach the disk before the move below, or a crash could leave the
                // real name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ToolsStoreFile::Save() - " + _path + ": " + e.Message);
        }
    }

    /// <summary>
    /// The property names are the JSON keys: after a rename, existing files would load with that
    /// part null.
    /// </summary>
    internal sealed class Saved
    {
        public string? device_id { get; set; }

        public Dictionary<string, string>? values { get; set; }
    }

    private static class SavedJson
    {
        public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
    }
}
