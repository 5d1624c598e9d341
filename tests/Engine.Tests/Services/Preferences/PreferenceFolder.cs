using Engine.Services.Preferences;

namespace Engine.Tests.Services.Preferences;

/// <summary>A temporary folder holding one preferences file, and the warnings of the stores opened on it.</summary>
internal sealed class PreferenceFolder : IDisposable
{
    public PreferenceFolder()
    {
        Folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        FilePath = Path.Combine(Folder, "prefs.json");
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string TempPath => FilePath + ".tmp";

    public List<string> Warnings { get; } = [];

    /// <summary>A store that writes before each save returns, so a test can read the file right after.</summary>
    public FilePreferenceStore Open() => new(FilePath, Warnings.Add, writeInBackground: false);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
