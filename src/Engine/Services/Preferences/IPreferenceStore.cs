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

    /// <summary>Saves pending changes to where the store keeps them; a store may write them in the background.</summary>
    void Save();

    /// <summary>Called by the runtime once per frame with the real time since start-up, for saves of its own.</summary>
    void Tick(double realTimeSeconds)
    {
    }

    /// <summary>Saves pending changes and returns when they are stored: the runtime calls it on quit and on focus loss.</summary>
    void Flush() => Save();
}
