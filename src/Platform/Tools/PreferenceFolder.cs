using Engine.Core;
using Engine.Core.Logging;

namespace Platform.Tools;

/// <summary>The folder of the engine's preference file, where the tools library keeps its files.</summary>
internal static class PreferenceFolder
{
    /// <summary>
    /// The folder, or null when the preferences live in memory or the folder lies in the persistent data folder
    /// (whose snapshots leave the device, so the store's files must not be there).
    /// </summary>
    public static string? Of(Runtime runtime)
    {
        var folder = Path.GetDirectoryName(runtime.Options.PreferencesPath);
        if (string.IsNullOrEmpty(folder))
            return null;
        if (!IsInside(folder, runtime.Options.PersistentDataPath))
            return folder;
        Log.Error("PreferenceFolder::Of(Runtime runtime) - the preference folder lies in the persistent data folder; the tools store stays in memory");
        return null;
    }

    private static bool IsInside(string folder, string root)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootFull, StringComparison.Ordinal);
    }
}
