/*
 * Tests the online half of the snapshot controller over real requests to an in-process server:
 * login, listing, upload, download and deletion. The server is shared by the class, so the
 * constructor resets it, adds the user and then starts a host pointed at its address. Requests
 * complete only while the host is pumped, which is what Await does. Tests script odd replies with
 * SetSnapshotReply, then check the requests received, the events raised and the files left on
 * disk.
 */
using System.IO.Compression;
using FakePublisherServer;
using Engine.Testing;
using Kit.Testing;
using Kit.Tests.Configuration;
using NuvoKIDS;
using NuvoKIDS.SavedDataManager;
using NuvoKIDS.SavedDataManager.Data;

namespace Kit.Tests.DevTools.SavedDataManager;

/// <summary>The snapshot client against the in-process fake snapshot server.</summary>
public sealed class OnlineSnapshotTests : IClassFixture<ServerFixture>, IDisposable
{
    private const string User = "tester";
    /// <summary>
    /// Contains characters that have a meaning in addresses and one outside ASCII, so missing or
    /// wrong encoding changes what the server receives.
    /// </summary>
    private const string Password = "p&ss wörd=1";

    private readonly PublisherServer _server;
    /// <summary>
    /// Not readonly, because the last test swaps in a host with a different base address.
    /// </summary>
    private KitHost _kit;
    private readonly List<GameSnapshotController.Message> _messages = [];
    private readonly List<GameSnapshotController.Message> _notAuthenticated = [];
    private readonly List<GameSnapshot> _deleted = [];
    private int _failures;

    /// <summary>
    /// The reset comes before the user is added, or it would wipe the account. Handlers are
    /// attached after the host is running, so the lists hold just what the test itself causes.
    /// </summary>
    public OnlineSnapshotTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        _server.Reset();
        _server.PutSnapshotUser(User, Password);
        _kit = Host(_server.BaseAddress.ToString());
        GameSnapshotController.MessageEvent += _messages.Add;
        GameSnapshotController.NotAuthenticatedActionEvent += _notAuthenticated.Add;
        GameSnapshotController.OnSnapshotDeletedEvent += _deleted.Add;
        GameSnapshotController.FailedCommunicatingWithServerEvent += () => _failures++;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Puts the given address into the kit settings, then starts and settles the store so that the
    /// data folder holds a saved file before any request. Request recording is off, as these tests
    /// inspect what the server received instead.
    /// </summary>
    private static KitHost Host(string baseUrl)
    {
        var kit = new KitHost(new KitHostOptions
        {
            RecordWeb = false,
            Settings = o => new KitSettings { bundle_id = o.BundleId, version = o.Version, snapshot_server_base_url = baseUrl },
        });
        SavedData.Init();
        kit.Settle();
        return kit;
    }

    /// <summary>
    /// Pumps the host until the task ends, since blocking on it would stop the loop that lets it
    /// finish. GetResult then rethrows the task's own exception rather than an AggregateException.
    /// </summary>
    private T Await<T>(Task<T> task)
    {
        _kit.PumpUntil(() => task.IsCompleted, "the snapshot request");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Turns a plain task into one with a result so that the other overload can wait for it. The
    /// continuation also runs after a failure and yields 0, so callers judge the outcome by
    /// messages, events and files.
    /// </summary>
    private void Await(Task task) => Await(task.ContinueWith(_ => 0, TaskScheduler.Default));

    private void LogIn() => Assert.Equal(ResponseCodes.STATUS_SUCCESS, Await(GameSnapshotController.Authenticate(User, Password))!.status);

    /// <summary>
    /// Returns the latest request on a route and throws if there was none, so it also proves that
    /// the request was sent.
    /// </summary>
    private RecordedRequest Last(string route) => _server.Requests.Last(r => r.Path == PublisherServer.SnapshotsPrefix + "/" + route);

    private static byte[] Zip(params (string Path, string Text)[] files)
    {
        using var buffer = new MemoryStream();
        // The archive must be disposed before the buffer is read, because its directory is written
        // at that point; leaveOpen keeps the buffer usable afterwards. Each entry is closed within
        // its turn of the loop, since only one can be open for writing at a time.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, text) in files)
            {
                using var writer = new StreamWriter(zip.CreateEntry(path).Open());
                writer.Write(text);
            }
        }
        return buffer.ToArray();
    }

    [Fact]
    public void A_login_sends_percent_encoded_headers_and_the_list_address_begins_with_the_token()
    {
        LogIn();

        var login = Last("login");
        Assert.Equal(Uri.EscapeDataString(Password), login.Headers["login-password"]);
        // Spells the encoding out next to the library's result: the ampersand becomes %26, the
        // space %20, the two-byte letter %C3%B6 and the equals sign %3D. A plus sign for the space
        // would fail here.
        Assert.Equal("p%26ss%20w%C3%B6rd%3D1", login.Headers["login-password"]);
        Assert.True(GameSnapshotController.HasSessionToken());

        _server.PutSnapshot(KitHost.BundleId, "save1", Zip(("a.txt", "a")), new DateTimeOffset(2024, 3, 1, 14, 5, 9, TimeSpan.Zero));
        var list = Await(GameSnapshotController.GetSnapshots(SnapshotStorageType.Online));

        // The token stands first in the query without a key of its own, ahead of bundle_id.
        Assert.Equal("?" + GameSnapshotController.session_token + "&bundle_id=" + KitHost.BundleId, Last("get").Query);
        var snapshot = Assert.Single(list);
        // The server's time is in UTC and the client gives it in local time, so the expected value
        // is converted too and the test passes in any time zone.
        Assert.Equal(("save1", new DateTime(2024, 3, 1, 14, 5, 9, DateTimeKind.Utc).ToLocalTime()), (snapshot.name, snapshot.creation_date));
        Assert.DoesNotContain(_server.Requests, r => r.Query.Contains(Password, StringComparison.Ordinal));
    }

    /// <summary>
    /// An error status must not hide the body: the record is still parsed and returned, and the
    /// communication failure is counted once. The second half logs in with the right password but
    /// gets a token the client rejects, which must come back as a failed status with no token
    /// stored.
    /// </summary>
    [Fact]
    public void A_refused_login_with_an_error_status_and_a_json_body_gives_its_record_and_no_token()
    {
        _server.SetSnapshotReply("login", SnapshotReply.ServerError);
        var response = Await(GameSnapshotController.Authenticate(User, "wrong"));

        Assert.Equal(ResponseCodes.STATUS_FAILED, response!.status);
        Assert.False(GameSnapshotController.HasSessionToken());
        Assert.Equal(1, _failures);

        _server.SetSnapshotReply("login", SnapshotReply.UnsafeToken);
        Assert.Equal(ResponseCodes.STATUS_FAILED, Await(GameSnapshotController.Authenticate(User, Password))!.status);
        Assert.False(GameSnapshotController.HasSessionToken());
    }

    [Fact]
    public void Without_a_token_nothing_is_sent()
    {
        // Clears the log so that the empty check covers just the three calls below. Each raises
        // the not-authenticated event once, and the list call returns an empty list rather than
        // null.
        _server.ClearRequests();
        Assert.Empty(Await(GameSnapshotController.GetSnapshots(SnapshotStorageType.Online)));
        Await(GameSnapshotController.CreateSnapshot("x", SnapshotStorageType.Online));
        Await(GameSnapshotController.RemoveSnapshot(new GameSnapshot { storage_type = SnapshotStorageType.Online, name = "x" }));

        Assert.Empty(_server.Requests);
        Assert.Equal(3, _notAuthenticated.Count);
        Assert.All(_notAuthenticated, m => Assert.Equal(GameSnapshotController.not_authenticated_message, m));
    }

    [Fact]
    public void An_upload_sends_the_archive_and_removes_its_temporary_snapshot_and_folder()
    {
        LogIn();
        File.WriteAllText(_kit.File("progress.txt"), "level 7");
        // Taken before the upload, to show that no archive or work folder stays behind. The
        // snapshots folder is left out of the later comparison because the upload may create it.
        var before = Directory.GetFileSystemEntries(_kit.DataPath).Order().ToList();

        Await(GameSnapshotController.CreateSnapshot(" my save ", SnapshotStorageType.Online));

        var stored = _server.Snapshots(KitHost.BundleId)["my save"];
        using (var zip = new ZipArchive(new MemoryStream(stored.Bytes)))
            Assert.Contains(zip.Entries, e => e.FullName == "progress.txt");
        Assert.Equal("Successfully uploaded game snapshot to server.", _messages[^1].text);
        // The upload goes through a temporary local snapshot named with a GUID, so it cannot
        // collide with a name the user chose. Its removal is reported through the same deletion
        // event as any other.
        var temp = Assert.Single(_deleted);
        Assert.True(Guid.TryParseExact(temp.name, "D", out _));
        Assert.Empty(GameSnapshotController.GetLocalSnapshots());
        Assert.Equal(before, Directory.GetFileSystemEntries(_kit.DataPath).Order().Where(p => !p.EndsWith(GameSnapshotController.FOLDER_NAME_GAME_SNAPSHOTS, StringComparison.Ordinal)));

        Await(GameSnapshotController.RemoveSnapshot(new GameSnapshot { storage_type = SnapshotStorageType.Online, name = "my save" }));
        // Everything after "&file=" is the encoded name, so the space must appear as %20.
        Assert.Equal("my%20save", Last("delete").Query.Split("&file=")[1]);
        Assert.Empty(_server.Snapshots(KitHost.BundleId));
        Assert.Equal(SnapshotStorageType.Online, _deleted[^1].storage_type);
    }

    /// <summary>
    /// The message order shows the sequence: the download starts, then the reset, then the load is
    /// reported. Both files, including the one in a new subfolder, must be in place, and no
    /// unpacked folder may remain among the snapshots.
    /// </summary>
    [Fact]
    public void A_download_is_put_in_place_only_after_it_unpacked()
    {
        LogIn();
        File.WriteAllText(_kit.File("progress.txt"), "now");
        _server.PutSnapshot(KitHost.BundleId, "save1", Zip(("progress.txt", "then"), ("more/extra.txt", "x")), new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        var snapshot = Assert.Single(Await(GameSnapshotController.GetSnapshots(SnapshotStorageType.Online)));

        Await(GameSnapshotController.Load(snapshot));

        Assert.Equal(["Loading 'save1' snapshot...", "Saved data resetted", "Loaded 'save1' snapshot"], _messages.Select(m => m.text));
        Assert.Equal("then", File.ReadAllText(_kit.File("progress.txt")));
        Assert.Equal("x", File.ReadAllText(_kit.File("more/extra.txt")));
        Assert.Empty(Directory.GetDirectories(GameSnapshotController.snapshots_folder_path));
    }

    /// <summary>
    /// Each reply breaks the download in a different way and has its own message. In all of them
    /// the reset must not have started, so both the bytes on disk and the value in memory are
    /// compared with the state before.
    /// </summary>
    [Theory]
    [InlineData(SnapshotReply.CorruptZip, "Failed to load 'save1'")]
    [InlineData(SnapshotReply.EmptyZip, "Server returned an empty file")]
    [InlineData(SnapshotReply.JsonWithCharset, "Unknown content-type for received file.")]
    [InlineData(SnapshotReply.Failed, "Server failed to return a snapshot.")]
    [InlineData(SnapshotReply.NotJson, "Unknown content-type for received file.")]
    public void A_download_that_cannot_be_used_leaves_the_saved_state_as_it_was(SnapshotReply reply, string message)
    {
        LogIn();
        SavedData.SetInt("coins", 42);
        _kit.Settle();
        var saved = File.ReadAllBytes(_kit.File(SavedData.SAVED_DATA_FILE));
        _server.PutSnapshot(KitHost.BundleId, "save1", Zip(("progress.txt", "then")), new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        var snapshot = Assert.Single(Await(GameSnapshotController.GetSnapshots(SnapshotStorageType.Online)));
        _server.SetSnapshotReply("download", reply);

        Await(GameSnapshotController.Load(snapshot));

        Assert.Equal(message, _messages[^1].text);
        Assert.DoesNotContain(_messages, m => m.text == "Saved data resetted");
        Assert.Equal(saved, File.ReadAllBytes(_kit.File(SavedData.SAVED_DATA_FILE)));
        Assert.Equal(42, SavedData.GetInt("coins", 0));
    }

    [Fact]
    public void An_archive_past_its_bounds_or_reaching_outside_is_refused_before_anything_changes()
    {
        using var folder = new TempFolder("extract");
        // One entry over the limit, each empty, so the count alone has to cause the refusal and
        // not the unpacked size.
        var tooMany = Zip([.. Enumerable.Range(0, GameSnapshotController.MAX_ENTRIES + 1).Select(i => ("f" + i, ""))]);
        Assert.False(GameSnapshotController.ExtractBounded(tooMany, Path.Combine(folder.Path, "a")));
        // The entry would land next to the target folder rather than in it, which is why the
        // following check looks in the parent.
        Assert.False(GameSnapshotController.ExtractBounded(Zip(("../escape.txt", "x")), Path.Combine(folder.Path, "b")));
        Assert.False(File.Exists(Path.Combine(folder.Path, "escape.txt")));
        Assert.False(GameSnapshotController.ExtractBounded(new byte[GameSnapshotController.MAX_ARCHIVE_BYTES + 1], Path.Combine(folder.Path, "c")));
        // A small, ordinary archive must still unpack, showing that the refusals above are not
        // simply the method always returning false.
        Assert.True(GameSnapshotController.ExtractBounded(Zip(("ok/x.txt", "x")), Path.Combine(folder.Path, "d")));
    }

    [Fact]
    public void A_download_address_off_the_servers_host_is_never_asked()
    {
        LogIn();
        _server.PutSnapshot(KitHost.BundleId, "save1", Zip(("a", "a")), new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        _server.SetSnapshotReply("get", SnapshotReply.ForeignHostUrl);
        var snapshot = Assert.Single(Await(GameSnapshotController.GetSnapshots(SnapshotStorageType.Online)));
        // The list request itself is expected, so the log is cleared here and whatever appears
        // later would come from the load.
        _server.ClearRequests();

        Await(GameSnapshotController.Load(snapshot));

        Assert.Empty(_server.Requests);
        Assert.Equal(("Server returned an invalid snapshot address.", GameSnapshotController.Message.Type.Error), (_messages[^1].text, _messages[^1].type));
    }

    [Theory]
    [InlineData(SnapshotReply.BadDate)]
    [InlineData(SnapshotReply.Unauthenticated)]
    [InlineData(SnapshotReply.Failed)]
    public void A_list_the_client_cannot_use_gives_no_snapshots(SnapshotReply reply)
    {
        LogIn();
        _server.PutSnapshot(KitHost.BundleId, "save1", Zip(("a", "a")), new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        _server.SetSnapshotReply("get", reply);
        var list = GameSnapshotController.GetSnapshots(SnapshotStorageType.Online);
        // Pumped directly instead of through Await, which would throw in the bad-date case before
        // the exception could be inspected.
        _kit.PumpUntil(() => list.IsCompleted, "the list");

        // An unreadable date faults the task with a FormatException, found as the inner exception
        // of the task's AggregateException. The other replies give an empty list, and only the
        // unauthenticated one raises its event. The stored token is kept in all three cases.
        if (reply == SnapshotReply.BadDate)
            Assert.IsType<FormatException>(list.Exception!.InnerException);
        else
            Assert.Empty(Await(list));
        Assert.Equal(reply == SnapshotReply.Unauthenticated ? 1 : 0, _notAuthenticated.Count);
        Assert.True(GameSnapshotController.HasSessionToken());
    }

    [Fact]
    public void A_base_address_that_is_not_https_off_loopback_sends_nothing()
    {
        // The running host is disposed before another starts. The new one gets a plain http
        // address that is not loopback, and the message handler is attached again for it.
        _kit.Dispose();
        _kit = Host("http://snapshots.example");
        GameSnapshotController.MessageEvent += _messages.Add;

        // The address is dropped while the settings are read, so it stays null; logging in then
        // returns null and reports the missing configuration instead of sending the password.
        Assert.Null(GameSnapshotController.server_base_url);
        Assert.Null(Await(GameSnapshotController.Authenticate(User, Password)));
        Assert.Equal(GameSnapshotController.NOT_CONFIGURED, _messages[^1].text);
    }
}
