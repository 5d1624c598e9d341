/*
 * Checks listing and deleting a folder tree on the real disk. Each test builds its files in a new
 * temporary folder, calls DirectoryTree and compares the result with what the file system itself
 * reports.
 */
using Engine.Services.Files;
using Engine.Testing;

namespace Engine.Tests.Services.Files;

public sealed class DirectoryTreeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void List_walks_every_depth_with_each_folder_before_its_contents()
    {
        Directory.CreateDirectory(_folder.File("b/inner"));
        File.WriteAllText(_folder.File("b/inner/deep.txt"), "x");
        File.WriteAllText(_folder.File("a.txt"), "x");
        File.WriteAllText(_folder.File("b/c.txt"), "x");

        var entries = DirectoryTree.List(_folder.Path);

        // The files were created in another order, so the match shows that the list is sorted by
        // name with "b" ahead of what it holds. Separators are made equal because Windows returns
        // backslashes.
        Assert.Equal(
            [("a.txt", false), ("b", true), ("b/c.txt", false), ("b/inner", true), ("b/inner/deep.txt", false)],
            entries.Select(e => (e.RelativePath.Replace('\\', '/'), e.IsDirectory)));
        Assert.All(entries, e => Assert.Equal(Path.Combine(_folder.Path, e.RelativePath), e.FullPath));
    }

    [Fact]
    public void List_reports_the_creation_time_the_file_system_keeps()
    {
        Directory.CreateDirectory(_folder.File("snapshot"));

        var entry = Assert.Single(DirectoryTree.List(_folder.Path));

        // Compared with the time the file system stores rather than the clock, whose precision may
        // differ.
        Assert.Equal(Directory.GetCreationTimeUtc(_folder.File("snapshot")), entry.CreationTimeUtc);
        Assert.Equal(DateTimeKind.Local, entry.CreationTime.Kind);
    }

    [Fact]
    public void List_of_a_missing_folder_is_empty()
    {
        Assert.Empty(DirectoryTree.List(_folder.File("missing")));
    }

    [Fact]
    public void Delete_removes_nested_and_read_only_files_and_reports_a_missing_folder()
    {
        var root = _folder.File("snapshot");
        Directory.CreateDirectory(Path.Combine(root, "x/y"));
        var locked = Path.Combine(root, "x/y/locked.txt");
        File.WriteAllText(locked, "x");
        // Windows refuses to delete a read-only file until the attribute is cleared, so a plain
        // recursive delete would fail there.
        File.SetAttributes(locked, FileAttributes.ReadOnly);

        Assert.True(DirectoryTree.Delete(root));
        Assert.False(Directory.Exists(root));
        // The folder is gone by now, which is reported as false and not as an exception.
        Assert.False(DirectoryTree.Delete(root));
    }
}
