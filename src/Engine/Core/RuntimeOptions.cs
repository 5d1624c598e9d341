using System.Reflection;

namespace Engine.Core;

/// <summary>How an engine instance is set up; the host fills it from the command line and the app's settings.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder for the app's own files.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>The folder of packaged files.</summary>
    public string StreamingAssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The preference file; null keeps preferences in memory only.</summary>
    public string? PreferencesPath { get; init; }

    public string Version { get; init; } = "1.0.0";

    public string BundleId { get; init; } = "com.example.app";

    public string ProductName { get; init; } = "App";

    public string PlatformName { get; init; } = "Desktop";

    /// <summary>The system language to report; null reads the OS locale.</summary>
    public string? SystemLanguage { get; init; }

    public string? DeepLinkUrl { get; init; }

    /// <summary>The seed of the engine's random source; null picks one from the clock.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Assemblies scanned for start-up hooks; null scans the entry assembly and what it references.</summary>
    public IReadOnlyList<Assembly>? HookAssemblies { get; init; }

    /// <summary>Writes warnings and errors to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;

    /// <summary>Keeps a log file per run in the data folder's "logs" folder (the last few runs stay).</summary>
    public bool LogToFile { get; init; }

    /// <summary>How this run was started (for example its command line); the log file's header shows it.</summary>
    public string? LaunchSummary { get; init; }
}
