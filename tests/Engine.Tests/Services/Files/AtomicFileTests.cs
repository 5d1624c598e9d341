/*
 * Checks that replacing a file leaves either the old or the new text in place, never a part of
 * one. Some tests run AtomicFile over a CrashingFileSystem that dies at a chosen operation, and
 * others use AtomicFile.Local on the real disk. Both work in a temporary folder that Dispose
 * removes after each test.
 */
using Engine.Services.Files;
using Engine.Testing;

namespace Engine.Tests.Services.Files;

public sealed class AtomicFileTests : IDisposable
{
    private const string OldText = "{\"pairs\":[{\"k\":\"coins\",\"v\":\"10\"}]}";
    private const string NewText = "{\"pairs\":[{\"k\":\"coins\",\"v\":\"25\"},{\"k\":\"session\",\"v\":\"2\"}]}";

    private readonly TempFolder _folder = new();

    private string Main => _folder.File("saved.json");

    private string Backup => _folder.File("saved_backup.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The number counts the changing operations from 0, so it is tied to the order in which a
    /// write does its steps; a new step shifts the later ones.
    /// </summary>
    [Theory]
    [InlineData(0)] // while writing the temp file
    [InlineData(1)] // before the backup copy
    [InlineData(2)] // before the final rename
    public void A_process_dying_at_any_step_leaves_the_old_file_whole(int dieAt)
    {
        File.WriteAllText(Main, OldText);
        var atomic = new AtomicFile(new CrashingFileSystem(dieAt));

        Assert.Throws<CrashingFileSystem.ProcessDiedException>(() => atomic.WriteAllText(Main, NewText, Backup));

        Assert.Equal(OldText, File.ReadAllText(Main));
    }

    /// <summary>
    /// With no old file there is nothing to copy to a backup, so just two operations are tried
    /// here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_an_old_file_a_dying_write_leaves_no_partial_file(int dieAt)
    {
        var atomic = new AtomicFile(new CrashingFileSystem(dieAt));

        Assert.Throws<CrashingFileSystem.ProcessDiedException>(() => atomic.WriteAllText(Main, NewText, Backup));

        Assert.False(File.Exists(Main));
    }

    [Fact]
    public void A_completed_write_puts_the_new_text_in_place_and_the_old_one_in_the_backup()
    {
        File.WriteAllText(Main, OldText);
        // A backup from an earlier write must give way to the text being replaced now.
        File.WriteAllText(Backup, "older backup");

        AtomicFile.Local.WriteAllText(Main, NewText, Backup);

        Assert.Equal(NewText, File.ReadAllText(Main));
        Assert.Equal(OldText, File.ReadAllText(Backup));
        // The temporary file sits beside the target under the same name plus a suffix, and the
        // final rename has to use it up.
        Assert.False(File.Exists(Main + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Replace_without_a_destination_moves_the_file_and_makes_no_backup()
    {
        var temp = _folder.File("temp.json");
        File.WriteAllText(temp, NewText);

        AtomicFile.Local.Replace(temp, Main, Backup);

        Assert.Equal(NewText, File.ReadAllText(Main));
        Assert.False(File.Exists(temp));
        Assert.False(File.Exists(Backup));
    }

    [Fact]
    public void Replace_with_a_missing_source_fails_and_keeps_the_destination()
    {
        File.WriteAllText(Main, OldText);

        // The missing source has to be noticed before the backup is made, as the check for no
        // backup below shows.
        Assert.Throws<FileNotFoundException>(() => AtomicFile.Local.Replace(_folder.File("none"), Main, Backup));

        Assert.Equal(OldText, File.ReadAllText(Main));
        Assert.False(File.Exists(Backup));
    }
}
