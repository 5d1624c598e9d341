namespace Engine.Desktop.Hosting;

/// <summary>Where an app keeps its persistent data folder and its preference file.</summary>
public sealed record AppFolders(string DataPath, string PreferencesFile)
{
    public const string PreferencesFileName = "preferences.json";

    /// <summary>Both roots under one folder: DIR/data and DIR/config/preferences.json.</summary>
    public static AppFolders Under(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        var root = Path.GetFullPath(directory);
        return new AppFolders(Path.Combine(root, "data"), Path.Combine(root, "config", PreferencesFileName));
    }

    /// <summary>
    /// The user's folders for <paramref name="appName"/>: on Linux and the BSDs the XDG data and config homes
    /// ($XDG_DATA_HOME, else ~/.local/share; $XDG_CONFIG_HOME, else ~/.config; relative values are ignored, as
    /// the XDG rules say); elsewhere the system's local and roaming application-data folders.
    /// </summary>
    public static AppFolders ForUser(string appName, Func<string, string?> environment, string home, bool useXdg)
    {
        ArgumentException.ThrowIfNullOrEmpty(appName);
        ArgumentNullException.ThrowIfNull(environment);
        if (!useXdg)
        {
            return new AppFolders(
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName, PreferencesFileName));
        }
        var data = XdgHome(environment("XDG_DATA_HOME"), home, ".local", "share");
        var config = XdgHome(environment("XDG_CONFIG_HOME"), home, ".config");
        return new AppFolders(Path.Combine(data, appName), Path.Combine(config, appName, PreferencesFileName));
    }

    /// <summary>The folders of this user and system.</summary>
    public static AppFolders ForUser(string appName) =>
        ForUser(appName, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>Creates the data folder and the preference file's folder.</summary>
    public void Create()
    {
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(Path.GetDirectoryName(PreferencesFile)!);
    }

    private static string XdgHome(string? value, string home, params string[] fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value)
            ? value
            : Path.Combine([home, .. fallback]);
}
