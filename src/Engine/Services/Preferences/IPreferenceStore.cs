namespace Engine.Services.Preferences;

/// <summary>
/// A small typed key/value store for player preferences. Each key holds one int, float or string; the typed
/// getters return their default when the key is missing or holds another type (an int key read as float
/// gives the default). Setting a value of another type replaces the old value and its type.
/// Used from the main thread only.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes to where the store keeps them.</summary>
    void Save();
}
