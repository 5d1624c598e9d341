/*
 * Drives FilePreferenceStore with its background writer on and swaps the file system beneath it to
 * control when a write proceeds or fails. GatedFileSystem holds writes until it is opened,
 * CrashingFileSystem is told at which step to die, and the last test runs a whole host on the real
 * disk. Stores opened through PreferenceFolder write before Save returns, so they serve to prepare
 * the file and to read it back.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Files;
using Engine.Services.Preferences;
using Engine.Tests.Services.Files;

namespace Engine.Tests.Services.Preferences;

/// <summary>The file store's background writer: saves leave the caller at once, and what reaches the disk.</summary>
public sealed class BackgroundPreferenceWriteTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_burst_of_saves_returns_before_any_write_and_writes_only_the_newest_values()
    {
        using var gate = new GatedFileSystem();
        var store = new FilePreferenceStore(_folder.FilePath, _folder.Warnings.Add, gate);
        for (var i = 0; i < 1000; i++)
        {
            store.SetInt("n", i);
            store.Save();
        }
        Assert.False(File.Exists(_folder.FilePath));      // the writer is held at its first write

        gate.Open();
        // Flush waits for the writer, so the file and the write count can be checked right after
        // it.
        store.Flush();

        // A writer that picked up an early value before the gate held it needs a second write to
        // store 999. One that started after the loop needs a single write. The other saves are
        // merged.
        Assert.InRange(store.FilesWritten, 1, 2);
        Assert.Equal(999, _folder.Open().GetInt("n"));
        Assert.False(store.HasUnsavedChanges);
        Assert.Empty(_folder.Warnings);
    }

    /// <summary>
    /// The number is the step, counted from 0, at which the file system dies. A save has two,
    /// writing the temporary file and moving it, so 2 is past the end and the save succeeds.
    /// </summary>
    public static TheoryData<int, string> Kills => new()
    {
        { 0, "old" },   // dies half-way through writing the temporary file
        { 1, "old" },   // dies before the temporary file is moved over the old one
        { 2, "new" },   // lives
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_write_killed_at_any_step_leaves_the_old_or_the_new_file_whole(int dieAt, string expected)
    {
        var before = _folder.Open();
        before.SetString("s", "old");
        before.Save();

        // This store's warnings are thrown away, because a failing write may report one. The empty
        // check below then covers just the stores opened through the folder.
        var store = new FilePreferenceStore(_folder.FilePath, _ => { }, new CrashingFileSystem(dieAt));
        store.SetString("s", "new");
        store.Flush();

        var next = _folder.Open();
        Assert.Equal(expected, next.GetString("s"));
        // A half-written preferences file would be reported as corrupt on loading, so no warning
        // means the file was whole.
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void Focus_loss_and_quit_write_the_latest_values_before_returning()
    {
        var options = new RuntimeOptions
        {
            PersistentDataPath = _folder.Folder,
            PreferencesPath = _folder.FilePath,
            LogToStandardError = false,
            HookAssemblies = [],
        };
        var host = new HeadlessHost(options);
        var preferences = host.Runtime.Preferences;
        preferences.SetInt("n", 1);
        // The file is read straight after this call, so losing focus has to finish the write
        // before it returns. The default of -1 would reveal a missing value.
        host.Runtime.SetFocus(false);
        Assert.Equal(1, _folder.Open().GetInt("n", -1));

        preferences.SetInt("n", 2);
        // Disposing the host stands for quitting, and there is no explicit save before it.
        host.Dispose();
        Assert.Equal(2, _folder.Open().GetInt("n", -1));
    }

    /// <summary>The local disk, except that writes wait until <see cref="Open"/> is called.</summary>
    private sealed class GatedFileSystem : IFileSystem, IDisposable
    {
        private readonly ManualResetEventSlim _open = new();

        /// <summary>
        /// The event stays set, so once opened the gate lets later writes through without waiting.
        /// </summary>
        public void Open() => _open.Set();

        public bool FileExists(string path) => LocalFileSystem.Instance.FileExists(path);

        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
        {
            // The limit turns a forgotten Open into an exception instead of a hang.
            if (!_open.Wait(TimeSpan.FromSeconds(30)))
                throw new TimeoutException("The gate was never opened.");
            LocalFileSystem.Instance.WriteAllBytes(path, bytes);
        }

        public string ReadAllText(string path) => LocalFileSystem.Instance.ReadAllText(path);

        /// <summary>
        /// Going through WriteAllBytes puts text writes behind the gate too. Appends, copies, moves
        /// and deletes pass at once.
        /// </summary>
        public void WriteAllText(string path, string contents) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(contents));

        public void AppendAllText(string path, string contents) => LocalFileSystem.Instance.AppendAllText(path, contents);

        public void Copy(string sourcePath, string destinationPath, bool overwrite) =>
            LocalFileSystem.Instance.Copy(sourcePath, destinationPath, overwrite);

        public void Move(string sourcePath, string destinationPath, bool overwrite) =>
            LocalFileSystem.Instance.Move(sourcePath, destinationPath, overwrite);

        public void Delete(string path) => LocalFileSystem.Instance.Delete(path);

        public void CreateDirectory(string path) => LocalFileSystem.Instance.CreateDirectory(path);

        public void Dispose() => _open.Dispose();
    }
}
