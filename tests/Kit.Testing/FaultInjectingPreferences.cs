using Engine.Services.Preferences;

namespace Kit.Testing;

/// <summary>A preference store that passes every call to another one, except a read that was told to fail once.</summary>
public sealed class FaultInjectingPreferences(IPreferenceStore inner) : IPreferenceStore
{
    private string? _failingKey;

    /// <summary>The next <see cref="HasKey"/> of <paramref name="key"/> throws an IOException, as a broken store would.</summary>
    public void FailNextLookUp(string key) => _failingKey = key;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key)
    {
        if (key == _failingKey)
        {
            _failingKey = null;
            throw new IOException("The preference store could not be read.");
        }
        return inner.HasKey(key);
    }

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save() => inner.Save();
}
