using System.Text.Json;

namespace Engine.Services.Preferences;

/// <summary>
/// A preference store held in memory with one JSON file behind it. The file is read once, at construction;
/// a missing file starts empty, an unreadable or corrupt one is reported through the warning callback and
/// starts empty too. <see cref="Save"/> writes a temporary file in the same folder, flushes it to disk and
/// moves it over the file, so an interrupted save leaves either the old or the new file whole.
/// Call <see cref="Tick"/> every frame (it writes at most once a second, and only after a change) and
/// <see cref="Save"/> on quit and on focus loss. A failed write is reported once and retried by later calls.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The shortest time between two writes made by <see cref="Tick"/>.</summary>
    public const double TickInterval = 1.0;

    private readonly MemoryPreferenceStore _values = new();
    private readonly Action<string> _warn;
    private long _savedVersion;
    private double _lastTickWrite = double.NegativeInfinity;
    private bool _writeFailing;

    public FilePreferenceStore(string path, Action<string> warn)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(warn);
        FilePath = Path.GetFullPath(path);
        _warn = warn;
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when a change has not been written yet.</summary>
    public bool HasUnsavedChanges => _values.Version != _savedVersion;

    private string TempPath => FilePath + ".tmp";

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    public void DeleteAll() => _values.DeleteAll();

    /// <summary>Writes the file now when something changed since the last write.</summary>
    public void Save()
    {
        if (HasUnsavedChanges)
            Write();
    }

    /// <summary>Writes pending changes unless the previous write made here is less than a second old.</summary>
    public void Tick(double realTimeSeconds)
    {
        if (!HasUnsavedChanges || realTimeSeconds - _lastTickWrite < TickInterval)
            return;
        _lastTickWrite = realTimeSeconds;
        Write();
    }

    private void Write()
    {
        var version = _values.Version;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Snapshot(), PreferenceJsonContext.Default.PreferenceFile);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
            _savedVersion = version;
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per run of failures, not one per retry.
            if (!_writeFailing)
                _warn($"Preferences could not be saved to {FilePath}: {e.Message}");
            _writeFailing = true;
        }
    }

    private void Load()
    {
        PreferenceFile? file;
        try
        {
            if (!File.Exists(FilePath))
                return;
            file = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), PreferenceJsonContext.Default.PreferenceFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _warn($"Preferences file {FilePath} could not be read, starting empty: {e.Message}");
            return;
        }

        if (file is null)
        {
            _warn($"Preferences file {FilePath} holds no preferences, starting empty.");
            return;
        }

        foreach (var (key, value) in file.Ints ?? [])
            _values.Load(key, PreferenceValue.Of(value));
        foreach (var (key, value) in file.Floats ?? [])
            _values.Load(key, PreferenceValue.Of(value));
        foreach (var (key, value) in file.Strings ?? [])
        {
            if (value is not null)
                _values.Load(key, PreferenceValue.Of(value));
        }
    }

    private PreferenceFile Snapshot()
    {
        var file = new PreferenceFile();
        foreach (var (key, value) in _values.Values)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    file.Ints!.Add(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    file.Floats!.Add(key, value.Float);
                    break;
                default:
                    file.Strings!.Add(key, value.String!);
                    break;
            }
        }

        return file;
    }
}
