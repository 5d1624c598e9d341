/*
 * Injects a simulated crash at a chosen step of a file write and checks what is left on disk. One
 * test swaps the engine's IFileSystem service under FileWrapper and SavedData; the other hands the
 * scripted file system straight to a FilePreferenceStore.
 */
using Engine.Core.Objects;
using Engine.Services.Files;
using Engine.Services.Preferences;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

/// <summary>The one file seam: a fault scripted into it reaches every writer, which keeps its earlier file whole.</summary>
public sealed class FileSeamTests : IDisposable
{
    private readonly KitHost _kit = new();

    public FileSeamTests()
    {
        using (_kit.Runtime.BeginConstruction())
            new SceneObject("FileWrapper").AddComponent<FileWrapper>();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_crash_in_the_engines_file_system_reaches_the_file_wrapper_and_saved_data_and_keeps_the_earlier_file()
    {
        var path = _kit.File("wrapped.txt");
        File.WriteAllText(path, "earlier");
        // The crash comes at the replace step, after the new text was prepared but before it takes
        // the target's place, so "earlier" must survive.
        var files = new ScriptedFileSystem { CrashAt = ScriptedFileSystem.Step.Replace, Armed = true };
        _kit.Runtime.Services.Set<IFileSystem>(files);
        FileTaskCode? code = null;

        FileWrapper.WriteFileAsync(path, "later", written => code = written);
        // Flush waits for the background write to end; the callback that sets code is delivered by
        // the Step that follows.
        Assert.True(FileWrapper.Flush(TimeSpan.FromSeconds(10)));
        _kit.Host.Step();

        Assert.Equal(FileTaskCode.Error, code);
        Assert.Equal("earlier", File.ReadAllText(path));
        // The "dead process" fails every later call, saved data's included: it goes through the same files.
        Assert.Throws<ScriptedFileSystem.SimulatedCrashException>(SavedData.Init);
    }

    [Fact]
    public void A_crash_as_the_preference_file_is_written_keeps_the_earlier_preferences_and_warns()
    {
        var path = _kit.File("preferences.json");
        var warnings = new List<string>();
        // Writing in the foreground means the file is on disk when Flush returns, so the second
        // store starts from a complete file.
        var earlier = new FilePreferenceStore(path, warnings.Add, writeInBackground: false);
        earlier.SetString("name", "earlier");
        earlier.Flush();

        var store = new FilePreferenceStore(path, warnings.Add,
            new ScriptedFileSystem { CrashAt = ScriptedFileSystem.Step.WriteTemp, Armed = true }, writeInBackground: false);
        store.SetString("name", "later");
        // The crash must not escape from Flush; it is reported through the warnings callback
        // instead.
        store.Flush();

        Assert.NotEmpty(warnings);
        // A fresh store on the normal file system has to read from disk, whereas the failed store
        // may still hold "later" in memory.
        Assert.Equal("earlier", new FilePreferenceStore(path, warnings.Add, writeInBackground: false).GetString("name"));
    }
}
