using System.Text.Json;
using Engine.Services.Files;

namespace Engine.Services.Preferences;

/// <summary>
/// A preference store held in memory with one JSON file behind it. The file is read once, at construction;
/// a missing file starts empty, an unreadable or corrupt one is reported through the warning callback and
/// starts empty too. Writes go to a temporary file in the same folder that is flushed to disk and moved over the
/// file, so an interrupted write leaves either the old or the new file whole.
/// <see cref="Save"/> and <see cref="Tick"/> (every frame; at most once a second, and only after a change) hand a
/// copy of the values to a background writer and return at once; the writer keeps only the newest copy waiting,
/// so a burst of saves writes few files. <see cref="Flush"/> writes and waits: the runtime calls it on quit and
/// on focus loss. A failed write is reported once, on the calling thread, and retried by later calls.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The shortest time between two writes made by <see cref="Tick"/>.</summary>
    public const double TickInterval = 1.0;

    /// <summary>How long <see cref="Flush"/> waits for a write under way.</summary>
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(10);

    private readonly MemoryPreferenceStore _values = new();
    private readonly Action<string> _warn;
    private readonly PreferenceFileWriter _writer;
    private long _submittedVersion;
    private double _lastTickWrite = double.NegativeInfinity;
    private bool _writeFailing;

    /// <summary>
    /// Opens the store on <paramref name="path"/>. Writes go through <paramref name="files"/> (the local disk by
    /// default), on a background writer unless <paramref name="writeInBackground"/> is false, when every save
    /// writes before it returns.
    /// </summary>
    public FilePreferenceStore(string path, Action<string> warn, IFileSystem? files = null, bool writeInBackground = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(warn);
        FilePath = Path.GetFullPath(path);
        _warn = warn;
        Load();
        _submittedVersion = _values.Version;
        _writer = new PreferenceFileWriter(FilePath, files ?? LocalFileSystem.Instance, writeInBackground, _values.Version);
    }

    public string FilePath { get; }

    /// <summary>True when a change has not been written yet.</summary>
    public bool HasUnsavedChanges => _values.Version != _writer.WrittenVersion;

    /// <summary>Files written so far.</summary>
    public int FilesWritten => _writer.Writes;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    public void DeleteAll() => _values.DeleteAll();

    /// <summary>Hands the values to the writer when something changed since the last write.</summary>
    public void Save()
    {
        ReportFailure();
        if (HasUnsavedChanges)
            Submit();
    }

    /// <summary>Saves pending changes unless the previous save made here is less than a second old.</summary>
    public void Tick(double realTimeSeconds)
    {
        ReportFailure();
        if (!HasUnsavedChanges || realTimeSeconds - _lastTickWrite < TickInterval)
            return;
        _lastTickWrite = realTimeSeconds;
        Submit();
    }

    /// <summary>Saves pending changes and waits until they are on disk (or the write failed and was reported).</summary>
    public void Flush()
    {
        Save();
        if (!_writer.Flush(FlushTimeout))
            _warn($"Preferences are still being written to {FilePath} after {FlushTimeout.TotalSeconds:0} s.");
        ReportFailure();
    }

    private void Submit()
    {
        // A copy that is already queued or written needs no second one; a failed write is retried.
        if (_values.Version == _submittedVersion && !_writeFailing)
            return;
        _submittedVersion = _values.Version;
        _writer.Submit(_values.Version, [.. _values.Values]);
        ReportFailure();
    }

    private void ReportFailure()
    {
        var failure = _writer.TakeFailure();
        if (failure is null)
        {
            if (_writeFailing && !HasUnsavedChanges)
                _writeFailing = false;
            return;
        }
        // One warning per run of failures, not one per retry.
        if (!_writeFailing)
            _warn($"Preferences could not be saved to {FilePath}: {failure}");
        _writeFailing = true;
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
}
