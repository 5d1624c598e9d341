/*
 * Keeps every preference in one dictionary, so a key has a single value of a single kind. The
 * getters go through TryGet, which also checks the kind, and the setters through Set, which skips
 * values that are already stored. FilePreferenceStore wraps an instance and compares Version with
 * the version last written to decide whether to save, so a new path that changes values must raise
 * Version too. Nothing here locks.
 */
namespace Engine.Services.Preferences;

/// <summary>A preference store that lives in memory only; saving and flushing do nothing.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    /// <summary>Grows on every call that changes a value; setting the value a key already holds is no change.</summary>
    internal long Version { get; private set; }

    /// <summary>
    /// A live view, not a copy: FilePreferenceStore copies it before handing the values to its
    /// background writer.
    /// </summary>
    internal IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
            Version++;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        Version++;
    }

    public void Save()
    {
    }

    public void Tick(double realTimeSeconds)
    {
    }

    public void Flush()
    {
    }

    /// <summary>Puts a value without counting it as a change (used when loading).</summary>
    internal void Load(string key, PreferenceValue value) => _values[key] = value;

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // On a kind mismatch the out value is still filled, so callers may use it only when this
        // returns true.
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // SameAs compares float bits: setting -0 over 0 counts as a change, setting the identical
        // NaN again does not.
        if (_values.TryGetValue(key, out var old) && old.SameAs(value))
            return;
        _values[key] = value;
        Version++;
    }
}
