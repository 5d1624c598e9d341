using System.Globalization;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Files;
using Engine.Services.Preferences;

namespace NuvoKIDS;

/// <summary>
/// The kit's persistent key/value store. Every value is text under a text key, kept in <see cref="pairs"/>, in a
/// padded JSON file in the persistent data folder (written through a temp copy, the previous file kept as backup)
/// and mirrored key by key in the engine's preference store. It also keeps the launch statistics. Main thread only,
/// except the file writes, which run one at a time on workers.
/// </summary>
public static partial class SavedData
{
    public const string SAVED_DATA_FILE = "saved_data.json";
    public const string SAVED_DATA_FILE_TEMP = "saved_data_temp.json";
    public const string SAVED_DATA_FILE_BACKUP = "saved_data_backup.json";
    public const int ERROR_LIMIT = 5;

    internal const string PREF_DATA_PATH = "android_persistentDataPath";
    internal const string PREF_HAS_BACKUP = "PlayerPref_has_backup";
    internal const string RECOVERED_EVENT = "saved_data_recovered";

    private const string ID_KEY = "player_id";
    private const string SESSION_KEY = "session_num";
    private const string PLAY_TIME_KEY = "total_play_time";
    private const string FIRST_LAUNCH_KEY = "first_launch_timestamp";
    private const string FIRST_VERSION_KEY = "first_launch_version_code";
    private const string LAST_VERSION_KEY = "last_launch_version_code";

    /// <summary>The store, in insertion order; none before <see cref="Init"/>.</summary>
    public static OrderedDictionary<string, string>? pairs;

    public static string? player_id;
    public static bool first_run;
    public static int session_num = 1;

    /// <summary>Play time over all sessions, in seconds.</summary>
    public static double total_play_time;

    /// <summary>Seconds since 1970-01-01 UTC of the first launch.</summary>
    public static double first_launch_timestamp;

    public static int first_launch_version_code;

    /// <summary>The previous launch's version code (this build's on a first run).</summary>
    public static int last_launch_version_code;

    public static bool initialized;
    public static double autosave_timeout = 1;
    public static bool autosave_enabled = true;
    public static bool has_modifications;
    public static double time_since_first_modification;

    private static IPreferenceStore Prefs => Runtime.Current.Preferences;

    private static string DataPath => Runtime.Current.Application.PersistentDataPath;

    /// <summary>Loads or creates the store, counts the session, stores this build's version code and saves.</summary>
    public static void Init()
    {
        pairs = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        player_id = null;
        has_modifications = false;
        session_num = 1;
        total_play_time = 0;
        first_launch_timestamp = 0;
        first_launch_version_code = 0;
        last_launch_version_code = 0;
        lock (ErrorLock)
            error_counter = 0;

        var current = DataPath;
        var filePath = Path.Combine(current, SAVED_DATA_FILE);
        var recorded = Prefs.GetString(PREF_DATA_PATH, current);
        if (recorded != current)
        {
            FirebaseCalls.Analytics.LogEvent(RECOVERED_EVENT, "error_cause", "data_path_changed");
            filePath = Path.Combine(recorded, SAVED_DATA_FILE);
            Prefs.SetString(PREF_DATA_PATH, current);
        }

        // The copies are read even when the main file is missing: a good temp or backup copy on disk must not be
        // lost to a deleted main file.
        var fileExists = Files.FileExists(filePath);
        foreach (var (key, value) in GetSavedData().ToDictionary())
            pairs[key] = value;

        var hasBackup = Prefs.GetString(PREF_HAS_BACKUP, "0");
        if (pairs.Count == 0 && hasBackup == "0")
            StartFirstRun(current);
        else
            LoadKnownPlayer(fileExists, hasBackup);

        SetInt(LAST_VERSION_KEY, BuildVersionCode());
        Save();
        Prefs.SetString(PREF_HAS_BACKUP, "1");
        initialized = true;
    }

    public static bool HasKey(string key)
    {
        if (!initialized)
            Init();
        return pairs!.ContainsKey(key) || Prefs.HasKey(key);
    }

    /// <summary>The int under the key, from the store, else the preference mirror; a text that is no int logs and gives the default.</summary>
    public static int GetInt(string key, int default_val)
    {
        var text = Lookup(key);
        if (text is null)
            return default_val;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            || int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value))
        {
            return value;
        }
        Log.Error("SavedData::GetInt(string key, int default_val) - the value of " + key + " is not an int: " + text);
        return default_val;
    }

    public static double GetDouble(string key, double default_val)
    {
        var text = Lookup(key);
        return text is null ? default_val : MathUtils.ParseDouble(text, default_val);
    }

    public static string? GetString(string key, string? default_val) => Lookup(key) ?? default_val;

    /// <summary><see cref="GetString"/> with every escaped double quote turned back into a double quote.</summary>
    public static string? GetJSON(string key, string? default_val) => GetString(key, default_val)?.Replace("\\\"", "\"", StringComparison.Ordinal);

    public static void SetInt(string key, int val)
    {
        if (pairs is not null)
            Store(key, val.ToString(CultureInfo.InvariantCulture));
        SetModified();
    }

    /// <summary>Stores the number in the device's number format (readers tolerate either separator).</summary>
    public static void SetDouble(string key, double val)
    {
        if (pairs is not null)
            Store(key, val.ToString(CultureInfo.CurrentCulture));
        SetModified();
    }

    /// <summary>Stores the text; before <see cref="Init"/> it does nothing.</summary>
    public static void SetString(string key, string? val)
    {
        if (pairs is null)
            return;
        Store(key, val ?? "");
        SetModified();
    }

    /// <summary>Stores a JSON text with every double quote escaped; <see cref="GetJSON"/> gives it back.</summary>
    public static void SetJSON(string key, string val)
    {
        ArgumentNullException.ThrowIfNull(val);
        SetString(key, val.Replace("\"", "\\\"", StringComparison.Ordinal));
    }

    public static void DeleteKey(string key)
    {
        if (pairs is null)
            return;
        pairs.Remove(key);
        Prefs.DeleteKey(key);
        SetModified();
    }

    /// <summary>Marks the store changed; the autosave delay counts from the first change after a save.</summary>
    public static void SetModified()
    {
        if (has_modifications)
            return;
        has_modifications = true;
        time_since_first_modification = 0;
    }

    /// <summary>
    /// Writes the store (or <paramref name="_pairs"/>, whose launch statistics then become the current ones) to
    /// the file on a worker; false when a given set's statistics do not parse.
    /// </summary>
    public static bool Save(IReadOnlyDictionary<string, string>? _pairs = null)
    {
        if (!SetSaveParameters(_pairs))
        {
            Log.Error("Failed saving data.");
            return false;
        }
        SaveToFile(GenerateJSON(_pairs ?? (IReadOnlyDictionary<string, string>?)pairs ?? EmptyPairs), "");
        try
        {
            Prefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
        }
        has_modifications = false;
        return true;
    }

    /// <summary>Per frame: counts play time and saves once the first change since the last save is old enough.</summary>
    public static void Update()
    {
        var delta = TimeUtils.capped_unscaled_delta_time;
        total_play_time += delta;
        if (!has_modifications)
            return;
        time_since_first_modification += delta;
        if (autosave_enabled && time_since_first_modification >= autosave_timeout)
            Save();
    }

    public static void SetAutosaveTimeout(double _seconds) => autosave_timeout = _seconds;

    public static void SetAutosaveState(bool _enabled) => autosave_enabled = _enabled;

    /// <summary>Writes the current store into <paramref name="_sub_folder"/> of the data folder; statistics and preferences stay.</summary>
    public static void Export(string _sub_folder)
    {
        ArgumentNullException.ThrowIfNull(_sub_folder);
        SaveToFile(GenerateJSON((IReadOnlyDictionary<string, string>?)pairs ?? EmptyPairs), _sub_folder);
    }

    /// <summary>Deletes the three files and every preference, and empties the store; nothing is saved.</summary>
    public static void Clear()
    {
        foreach (var name in (ReadOnlySpan<string>)[SAVED_DATA_FILE, SAVED_DATA_FILE_TEMP, SAVED_DATA_FILE_BACKUP])
        {
            var path = Path.Combine(DataPath, name);
            if (!Files.FileExists(path))
                continue;
            Log.Info("Data cleared from " + name);
            Files.Delete(path);
        }
        Prefs.DeleteAll();
        pairs?.Clear();
    }

    /// <summary>Clears the process-wide state between tests; the save queue must be idle.</summary>
    internal static void Reset()
    {
        pairs = null;
        player_id = null;
        first_run = false;
        session_num = 1;
        total_play_time = 0;
        first_launch_timestamp = 0;
        first_launch_version_code = 0;
        last_launch_version_code = 0;
        initialized = false;
        autosave_timeout = 1;
        autosave_enabled = true;
        has_modifications = false;
        time_since_first_modification = 0;
        file_system = null;
        lock (ErrorLock)
            error_counter = 0;
    }

    private static void StartFirstRun(string current)
    {
        first_run = true;
        var now = Runtime.Current.Time.UtcNow;
        first_launch_timestamp = (now - DateTime.UnixEpoch).TotalSeconds;
        first_launch_version_code = last_launch_version_code = BuildVersionCode();
        Log.Info("SavedData doesn't exist, creating new.");
        player_id = NewPlayerId(now);
        Prefs.SetString(PREF_DATA_PATH, current);
    }

    private static void LoadKnownPlayer(bool fileExists, string hasBackup)
    {
        first_run = false;
        player_id = GetString(ID_KEY, null);
        if (string.IsNullOrEmpty(player_id))
        {
            player_id = NewPlayerId(Runtime.Current.Time.UtcNow);
            Log.Warning("SavedData::Init() - player_id was missing, created a new one.");
        }
        session_num = GetInt(SESSION_KEY, 0) + 1;
        total_play_time = GetInt(PLAY_TIME_KEY, 0);
        first_launch_timestamp = GetDouble(FIRST_LAUNCH_KEY, 0);
        first_launch_version_code = GetInt(FIRST_VERSION_KEY, 0);
        last_launch_version_code = GetInt(LAST_VERSION_KEY, 0);
        if (pairs!.Count == 0)
        {
            FirebaseCalls.Analytics.LogEvent(RECOVERED_EVENT, "error_cause", fileExists ? "file_parse_failed" : "file_does_not_exist");
        }
        else if (hasBackup == "0")
        {
            foreach (var (key, value) in pairs)
                Prefs.SetString(key, value);
        }
    }

    /// <summary>Three digits of the current millisecond, then 13 characters drawn from 0-9 and A-Z.</summary>
    private static string NewPlayerId(DateTime utcNow)
    {
        var random = KitContext.Current.Random;
        return string.Create(16, (utcNow.Millisecond, random), static (span, state) =>
        {
            state.Millisecond.TryFormat(span, out _, "d3", CultureInfo.InvariantCulture);
            for (var i = 3; i < span.Length; i++)
            {
                var code = state.random.Range(48, 84);
                span[i] = (char)(code < 58 ? code : code + 7);
            }
        });
    }

    private static int BuildVersionCode() => SystemUtils.ConvertVersionStringToCode(Runtime.Current.Application.Version);

    private static bool SetSaveParameters(IReadOnlyDictionary<string, string>? _pairs)
    {
        if (_pairs is not null)
        {
            try
            {
                var id = _pairs[ID_KEY];
                var session = int.Parse(_pairs[SESSION_KEY], CultureInfo.CurrentCulture);
                var playTime = double.Parse(_pairs[PLAY_TIME_KEY], CultureInfo.CurrentCulture);
                var firstLaunch = double.Parse(_pairs[FIRST_LAUNCH_KEY], CultureInfo.CurrentCulture);
                var firstVersion = int.Parse(_pairs[FIRST_VERSION_KEY], CultureInfo.CurrentCulture);
                (player_id, session_num, total_play_time, first_launch_timestamp, first_launch_version_code) =
                    (id, session, playTime, firstLaunch, firstVersion);
            }
            catch (Exception e) when (e is KeyNotFoundException or FormatException or OverflowException)
            {
                Log.Error("Failed parsing save parameters");
                return false;
            }
        }
        SetString(ID_KEY, player_id);
        SetInt(SESSION_KEY, session_num);
        SetInt(PLAY_TIME_KEY, (int)Math.Round(total_play_time));
        SetDouble(FIRST_LAUNCH_KEY, first_launch_timestamp);
        SetInt(FIRST_VERSION_KEY, first_launch_version_code);
        return true;
    }

    private static string? Lookup(string key)
    {
        if (pairs is not null && pairs.TryGetValue(key, out var value))
            return value;
        var prefs = Prefs;
        return prefs.HasKey(key) ? prefs.GetString(key, null!) : null;
    }

    private static void Store(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        pairs![key] = text;
        Prefs.SetString(key, text);
    }
}
