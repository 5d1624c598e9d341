using Engine.Services.Preferences;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

/// <summary>The one file seam: a fault scripted into it reaches every writer, which keeps its earlier file whole.</summary>
public sealed class FileSeamTests : IDisposable
{
    private readonly KitHost _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_crash_as_the_file_wrapper_replaces_a_file_keeps_the_earlier_file_and_reports_the_error()
    {
        var path = _kit.File("wrapped.txt");
        File.WriteAllText(path, "earlier");
        FileWrapper.file_system = new ScriptedFileSystem { CrashAt = ScriptedFileSystem.Step.Replace, Armed = true };
        FileTaskCode? code = null;

        FileWrapper.WriteFileAsync(path, "later", written => code = written);
        Assert.True(FileWrapper.Flush(TimeSpan.FromSeconds(10)));
        _kit.Host.Step();

        Assert.Equal(FileTaskCode.Error, code);
        Assert.Equal("earlier", File.ReadAllText(path));
    }

    [Fact]
    public void A_crash_as_the_preference_file_is_written_keeps_the_earlier_preferences_and_warns()
    {
        var path = _kit.File("preferences.json");
        var warnings = new List<string>();
        var earlier = new FilePreferenceStore(path, warnings.Add, writeInBackground: false);
        earlier.SetString("name", "earlier");
        earlier.Flush();

        var store = new FilePreferenceStore(path, warnings.Add,
            new ScriptedFileSystem { CrashAt = ScriptedFileSystem.Step.WriteTemp, Armed = true }, writeInBackground: false);
        store.SetString("name", "later");
        store.Flush();

        Assert.NotEmpty(warnings);
        Assert.Equal("earlier", new FilePreferenceStore(path, warnings.Add, writeInBackground: false).GetString("name"));
    }
}
