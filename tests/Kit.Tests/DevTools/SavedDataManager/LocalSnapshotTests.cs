/*
 * Exercises local snapshots of the saved data using real files in the test host's data folder:
 * creating, loading, resetting, listing and removing. The constructor starts the store and
 * subscribes to the controller's static events, so each test can compare the files on disk with
 * the messages and deletions collected. Write and Tree set up and describe folder contents. Two
 * tests replace the controller's flush_saves hook to control when, or whether, pending saves
 * finish.
 */
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.SavedDataManager;

namespace Kit.Tests.DevTools.SavedDataManager;

public sealed class LocalSnapshotTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly List<GameSnapshotController.Message> _messages = [];
    private readonly List<GameSnapshot> _deleted = [];

    /// <summary>
    /// The store is started and settled first so that its file is on disk before any test takes a
    /// snapshot or compares bytes.
    /// </summary>
    public LocalSnapshotTests()
    {
        SavedData.Init();
        _kit.Settle();
        GameSnapshotController.MessageEvent += _messages.Add;
        GameSnapshotController.OnSnapshotDeletedEvent += _deleted.Add;
    }

    public void Dispose() => _kit.Dispose();

    private string Snapshots => GameSnapshotController.snapshots_folder_path;

    /// <summary>
    /// The configuration file, the cache, log and vungle_cache folders and the empty directory must
    /// all be missing from the copy, leaving one progress file and the store's own files. Creating
    /// a local snapshot successfully raises no message.
    /// </summary>
    [Fact]
    public void A_snapshot_keeps_the_saved_state_and_none_of_the_excluded_or_empty_entries()
    {
        Write("app_config.json", "{}");
        Write("cache/x", "cached");
        Write("logs/engine.log", "log");
        Write("vungle_cache/v", "v");
        Write("progress/level.txt", "7");
        Directory.CreateDirectory(_kit.File("empty/inner"));

        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);

        Assert.Equal(["progress/level.txt", .. SavedDataFiles()], Tree(Path.Combine(Snapshots, "save1")));
        Assert.Equal(File.ReadAllBytes(_kit.File(SavedData.SAVED_DATA_FILE)), File.ReadAllBytes(Path.Combine(Snapshots, "save1", SavedData.SAVED_DATA_FILE)));
        Assert.Empty(_messages);
    }

    [Fact]
    public void A_snapshot_under_an_existing_name_replaces_it()
    {
        Write("old.txt", "old");
        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);
        // Removed from the live data between the two snapshots, so if old.txt still appears in the
        // result it can only be left over from the first one, meaning the folder was merged into
        // rather than replaced.
        File.Delete(_kit.File("old.txt"));
        Write("new.txt", "new");

        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);

        Assert.Equal(["new.txt", .. SavedDataFiles()], Tree(Path.Combine(Snapshots, "save1")));
    }

    /// <summary>
    /// The snapshot holds coins 40 and level 3, then the live state moves on to 99 and 9. After
    /// loading, the old values are back and later.txt is gone because the reset removed it. The
    /// cache file survives, since excluded entries are left alone by the reset as well, and so does
    /// the snapshot folder.
    /// </summary>
    [Fact]
    public void Loading_resets_then_restores_the_snapshot_and_reinitialises_the_store()
    {
        SavedData.SetString("coins", "40");
        SavedData.Save();
        _kit.Settle();
        Write("progress/level.txt", "3");
        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);
        SavedData.SetString("coins", "99");
        SavedData.Save();
        _kit.Settle();
        Write("progress/level.txt", "9");
        Write("later.txt", "not in the snapshot");
        Write("cache/keep", "cached");
        // Kept to prove that the store really started again: initialising it raises the session
        // number by one.
        var session = SavedData.session_num;

        GameSnapshotController.Load(Single());
        _kit.Settle();

        Assert.Equal(["Saved data resetted", "Loaded 'save1'"], _messages.Select(m => m.text));
        Assert.All(_messages, m => Assert.Equal(GameSnapshotController.Message.Type.Success, m.type));
        Assert.Equal("40", SavedData.GetString("coins", null));
        Assert.True(SavedData.initialized);
        Assert.Equal(session + 1, SavedData.session_num);
        Assert.Equal("3", File.ReadAllText(_kit.File("progress/level.txt")));
        Assert.False(File.Exists(_kit.File("later.txt")));
        Assert.Equal("cached", File.ReadAllText(_kit.File("cache/keep")));
        Assert.True(Directory.Exists(Path.Combine(Snapshots, "save1")));
    }

    /// <summary>
    /// The folder is checked before the reset. If the reset came first, the missing snapshot would
    /// cost the player the current saved data as well.
    /// </summary>
    [Fact]
    public void Loading_a_snapshot_whose_folder_is_gone_warns_and_changes_nothing()
    {
        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);
        var snapshot = Single();
        Directory.Delete(snapshot.path, true);
        var before = File.ReadAllBytes(_kit.File(SavedData.SAVED_DATA_FILE));

        GameSnapshotController.Load(snapshot);

        var message = Assert.Single(_messages);
        Assert.Equal(("Failed loading 'save1' snapshot. Path doesn't exist.", GameSnapshotController.Message.Type.Warning), (message.text, message.type));
        Assert.Equal(before, File.ReadAllBytes(_kit.File(SavedData.SAVED_DATA_FILE)));
    }

    /// <summary>
    /// Guards the order flush, reset, restore. If the load did not wait for the queued save of 99,
    /// that write could land after the restored file and bring the newer value back.
    /// </summary>
    [Fact]
    public void A_save_queued_before_a_load_lands_before_the_reset_so_the_restored_file_wins()
    {
        SavedData.SetString("coins", "40");
        SavedData.Save();
        _kit.Settle();
        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);
        var files = new GatedFileSystem();
        SavedData.file_system = files;
        // Holds the write of the temp file, so the save of 99 is caught halfway. The wait below
        // confirms that the writer has reached this point before the load starts, and gives up
        // after ten seconds instead of hanging.
        files.Hold(_kit.File(SavedData.SAVED_DATA_FILE_TEMP));
        SavedData.SetString("coins", "99");
        SavedData.Save();
        Assert.True(files.WaitUntilHeld(TimeSpan.FromSeconds(10)));
        // The gate opens only when the load asks for a flush, and then the real flush runs. A load
        // that skipped the flush would therefore go ahead with the save still pending.
        GameSnapshotController.flush_saves = timeout =>
        {
            files.Release();
            return SavedData.Flush(timeout);
        };

        GameSnapshotController.Load(Single());
        _kit.Settle();

        Assert.Equal("Loaded 'save1'", _messages[^1].text);
        // Restarting and initialising again makes the value come from the file, so the check
        // covers what was written to disk and not just what was in memory.
        _kit.Restart();
        SavedData.Init();
        Assert.Equal("40", SavedData.GetString("coins", null));
    }

    /// <summary>
    /// The hook reports that saves did not finish in time. Both loading and a plain reset must then
    /// stop with an error each, before any file is deleted.
    /// </summary>
    [Fact]
    public void A_load_while_saves_cannot_finish_reports_an_error_and_resets_nothing()
    {
        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);
        Write("later.txt", "stays");
        GameSnapshotController.flush_saves = _ => false;

        GameSnapshotController.Load(Single());
        GameSnapshotController.ResetSavedData();

        Assert.Equal(2, _messages.Count);
        Assert.All(_messages, m => Assert.Equal(GameSnapshotController.Message.Type.Error, m.type));
        Assert.Equal("stays", File.ReadAllText(_kit.File("later.txt")));
        Assert.True(File.Exists(_kit.File(SavedData.SAVED_DATA_FILE)));
    }

    /// <summary>
    /// The handler asks for a snapshot between the reset and the restore, when level.txt does not
    /// exist. Run at once, the new snapshot would lack the file; queued until the load ends, it
    /// contains the restored "3".
    /// </summary>
    [Fact]
    public void An_operation_asked_for_while_another_runs_waits_its_turn()
    {
        Write("progress/level.txt", "3");
        GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);
        Write("progress/level.txt", "9");
        GameSnapshotController.MessageEvent += m =>
        {
            if (m.text == "Saved data resetted")
                GameSnapshotController.CreateSnapshot("during", SnapshotStorageType.Local);
        };

        GameSnapshotController.Load(Single());

        Assert.Equal("3", File.ReadAllText(Path.Combine(Snapshots, "during", "progress", "level.txt")));
    }

    /// <summary>
    /// Covers blank names, the two dot names, one that becomes ".." after trimming, both kinds of
    /// path separator, and control characters. Each could otherwise point at a folder other than a
    /// direct child of the snapshots folder.
    /// </summary>
    public static TheoryData<string> BadNames => ["", " ", ".", "..", " .. ", "a/b", "a\\b", "a\0b", "a\nb"];

    [Theory]
    [MemberData(nameof(BadNames))]
    public void A_name_that_is_not_one_plain_folder_name_creates_and_deletes_nothing(string name)
    {
        Write("progress/level.txt", "3");
        GameSnapshotController.CreateSnapshot("keep", SnapshotStorageType.Local);
        // The whole data folder is compared, not just the snapshot list, because a path built from
        // "." or ".." would name the snapshots folder itself or its parent.
        var data = Tree(_kit.DataPath);

        GameSnapshotController.CreateSnapshot(name, SnapshotStorageType.Local);
        GameSnapshotController.RemoveSnapshot(new GameSnapshot { storage_type = SnapshotStorageType.Local, name = name, path = Path.Combine(Snapshots, name) });

        Assert.Equal(data, Tree(_kit.DataPath));
        Assert.Equal(["keep"], GameSnapshotController.GetLocalSnapshots().Select(s => s.name));
        Assert.Empty(_deleted);
        Assert.Null(GameSnapshotController.ValidSnapshotName(name));
    }

    /// <summary>
    /// Only the outer spaces go; the one inside the name is kept.
    /// </summary>
    [Fact]
    public void Names_are_trimmed_before_use()
    {
        GameSnapshotController.CreateSnapshot("  my save ", SnapshotStorageType.Local);

        Assert.Equal(["my save"], GameSnapshotController.GetLocalSnapshots().Select(s => s.name));
    }

    [Fact]
    public void Removing_deletes_only_the_named_snapshot_folder_and_reports_it()
    {
        GameSnapshotController.CreateSnapshot("a", SnapshotStorageType.Local);
        GameSnapshotController.CreateSnapshot("b", SnapshotStorageType.Local);
        var a = GameSnapshotController.GetLocalSnapshots().Single(s => s.name == "a");
        // Carries a valid name but the path of the whole data folder. Removal must refuse it and
        // touch neither that path nor snapshot "b", leaving one failure message and no deletion
        // event.
        var forged = new GameSnapshot { storage_type = SnapshotStorageType.Local, name = "b", path = _kit.DataPath };

        GameSnapshotController.RemoveSnapshot(a);
        GameSnapshotController.RemoveSnapshot(forged);

        // The event passes on the very object given to RemoveSnapshot, so listeners can match it
        // by reference.
        Assert.Same(a, Assert.Single(_deleted));
        Assert.Equal(["b"], GameSnapshotController.GetLocalSnapshots().Select(s => s.name));
        Assert.Equal("Failed removing snapshot directory. Check console for details.", Assert.Single(_messages).text);
        Assert.True(File.Exists(_kit.File(SavedData.SAVED_DATA_FILE)));
    }

    /// <summary>
    /// No snapshots folder exists at first, and listing must return an empty list instead of
    /// throwing. The value 7 is not a defined storage type and is also answered with an empty list.
    /// </summary>
    [Fact]
    public async Task Listing_gives_local_records_and_an_empty_list_without_a_snapshots_folder()
    {
        Assert.Empty(await GameSnapshotController.GetSnapshots(SnapshotStorageType.Local));
        Assert.Empty(await GameSnapshotController.GetSnapshots((SnapshotStorageType)7));

        await GameSnapshotController.CreateSnapshot("save1", SnapshotStorageType.Local);

        var snapshot = Single();
        Assert.Equal(SnapshotStorageType.Local, snapshot.storage_type);
        Assert.Equal(Path.Combine(Snapshots, "save1"), snapshot.path);
        Assert.Equal(DateTimeKind.Local, snapshot.creation_date.Kind);
    }

    /// <summary>
    /// The data folder here lies below a folder called "cache". Matching exclusions against the
    /// full path would drop everything, so the relative path must be used: the inner cache is
    /// skipped and saved_data.json is kept.
    /// </summary>
    [Fact]
    public void Exclusions_match_inside_the_data_folder_not_the_folders_above_it()
    {
        var data = Path.Combine(_kit.DataPath, "outer", "cache", "data");
        Directory.CreateDirectory(Path.Combine(data, "cache"));
        File.WriteAllText(Path.Combine(data, "saved_data.json"), "{}");
        File.WriteAllText(Path.Combine(data, "cache", "x"), "x");

        var entries = GameSnapshotController.GetCachedFiles(data).Select(e => Path.GetRelativePath(data, e.path));

        Assert.Equal(["saved_data.json"], entries);
    }

    /// <summary>
    /// The value 9 is no defined type and falls back to white, the same as Info.
    /// </summary>
    [Fact]
    public void Message_colours_follow_their_type()
    {
        Assert.Equal((0f, 1f, 0f), Rgb(GameSnapshotController.Message.Type.Success));
        Assert.Equal((1f, 0.9215686f, 0.01568628f), Rgb(GameSnapshotController.Message.Type.Warning));
        Assert.Equal((1f, 0f, 0f), Rgb(GameSnapshotController.Message.Type.Error));
        Assert.Equal((1f, 1f, 1f), Rgb(GameSnapshotController.Message.Type.Info));
        Assert.Equal((1f, 1f, 1f), Rgb((GameSnapshotController.Message.Type)9));
    }

    /// <summary>
    /// Also checks that the colour is fully opaque, so the callers need to compare only the three
    /// channels.
    /// </summary>
    private static (float, float, float) Rgb(GameSnapshotController.Message.Type type)
    {
        var c = new GameSnapshotController.Message("", type).GetTextColor();
        Assert.Equal(1f, c.A);
        return (c.R, c.G, c.B);
    }

    /// <summary>
    /// Fails unless exactly one local snapshot exists, so it doubles as a check that no extra
    /// folder was left behind.
    /// </summary>
    private GameSnapshot Single() => Assert.Single(GameSnapshotController.GetLocalSnapshots());

    /// <summary>The saved-data store's own files now on disk (the main file and any temp or backup copy).</summary>
    private string[] SavedDataFiles() =>
        new[] { SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_BACKUP, SavedData.SAVED_DATA_FILE_TEMP }
            .Where(f => File.Exists(_kit.File(f))).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Paths are relative to the data folder. Missing parent folders are created and an existing
    /// file is overwritten, which the tests use to change live state after a snapshot.
    /// </summary>
    private void Write(string relative, string text)
    {
        var path = _kit.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Every file and folder under the root, "/"-separated and sorted; folders end with "/".</summary>
    private static string[] Tree(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(root, p).Replace('\\', '/') + (Directory.Exists(p) ? "/" : ""))
            .Where(p => !p.EndsWith('/') || !Directory.EnumerateFiles(Path.Combine(root, p)).Any())
            .Order(StringComparer.Ordinal)
            .ToArray();
}
