/*
 * Exercises FileWrapper's asynchronous file calls, then the zip helpers and the asset bundle call.
 * File work runs in the background through a gated file system, which can hold one path, count
 * started operations or fail the replace step, so overlaps are set up on purpose instead of by
 * timing. Callbacks arrive on the main thread, so tests use Settle when all work can finish, and
 * FlushWhile or RunUntil when they wait for a condition.
 */
using System.IO.Compression;
using Engine.Core.Logging;
using Engine.Testing;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed class FileWrapperTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly TempFolder _files = new("files");
    private readonly GatedFileSystem _gated = new();

    public FileWrapperTests()
    {
        KitStartup.Register(_kit.Runtime);
        _kit.Runtime.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        // Set after the facade has been created, so the gate is what the wrapper uses from here
        // on.
        FileWrapper.file_system = _gated;
    }

    /// <summary>
    /// The order matters: a held operation is released first, or Flush would wait out its ten
    /// seconds, and the flush ends all file work before the host and the temporary folder go away.
    /// </summary>
    public void Dispose()
    {
        _gated.Release();
        FileWrapper.Flush(TimeSpan.FromSeconds(10));
        _kit.Dispose();
        _files.Dispose();
    }

    [Fact]
    public void Two_writes_to_one_path_run_in_order_and_the_second_text_wins()
    {
        var path = _files.File("slow.txt");
        var calls = new List<string>();
        _gated.Hold(path);

        FileWrapper.WriteFileAsync(path, "first", code => calls.Add("first " + code));
        FileWrapper.WriteFileAsync(path, "second", code => calls.Add("second " + code));
        Assert.True(_gated.WaitUntilHeld(TimeSpan.FromSeconds(10)));
        // Frames run while the first write is held, so a callback sent too early would show up. A
        // start count of 1 proves that the second write is queued behind the first, not running
        // beside it.
        _kit.Host.RunFrames(3);
        Assert.Empty(calls);
        Assert.Equal(1, _gated.Started(path));

        _gated.Release();
        Settle();

        Assert.Equal(["first Success", "second Success"], calls);
        Assert.Equal("second", File.ReadAllText(path));
        // The text goes through a temporary file next to the target, which must be gone after
        // success.
        Assert.False(File.Exists(path + FileWrapper.TEMP_SUFFIX));
    }

    [Fact]
    public void Different_paths_run_at_the_same_time()
    {
        var slow = _files.File("slow.txt");
        var fast = _files.File("fast.txt");
        File.WriteAllText(fast, "ready");
        _gated.Hold(slow);
        FileTaskCode? slowCode = null;
        string? read = null;

        FileWrapper.WriteFileAsync(slow, "x", code => slowCode = code);
        Assert.True(_gated.WaitUntilHeld(TimeSpan.FromSeconds(10)));
        FileWrapper.ReadFileAsync(fast, (_, text) => read = text);
        // Settle cannot be used here, since its Flush would wait for the slow write that is still
        // held.
        Assert.True(FlushWhile(() => read is null));

        Assert.Equal("ready", read);
        Assert.Null(slowCode);
        _gated.Release();
        Settle();
        Assert.Equal(FileTaskCode.Success, slowCode);
    }

    [Fact]
    public void Reading_a_missing_file_reports_not_found_with_an_empty_text()
    {
        (FileTaskCode, string)? result = null;

        FileWrapper.ReadFileAsync(_files.File("none.txt"), (code, text) => result = (code, text));
        Settle();

        Assert.Equal((FileTaskCode.FileNotFound, ""), result);
    }

    [Fact]
    public void An_empty_path_reports_not_found_at_once_and_nothing_else()
    {
        FileTaskCode? code = null;

        // A null callback is accepted. Neither call is followed by a flush or a frame, so the code
        // must be reported inside the call itself.
        FileWrapper.WriteFileAsync("", "x", null);
        FileWrapper.WriteFileAsync("", "x", c => code = c);

        Assert.Equal(FileTaskCode.FileNotFound, code);
    }

    [Fact]
    public void Appends_add_to_the_file_and_a_failed_write_keeps_the_old_text()
    {
        var path = _files.File("log.txt");
        var codes = new List<FileTaskCode>();
        FileWrapper.AppendFileAsync(path, "a", codes.Add);
        FileWrapper.AppendFileAsync(path, "b", codes.Add);
        Settle();
        // Switched on only after the appends have settled, so it affects just the write below.
        // That write fails before the target is replaced, which leaves "ab".
        _gated.FailReplace = true;

        FileWrapper.WriteFileAsync(path, "lost", codes.Add);
        Settle();

        Assert.Equal([FileTaskCode.Success, FileTaskCode.Success, FileTaskCode.Error], codes);
        Assert.Equal("ab", File.ReadAllText(path));
    }

    [Fact]
    public void Serialize_and_deserialize_go_through_json_and_fail_softly()
    {
        var good = _files.File("good.json");
        var bad = _files.File("bad.json");
        File.WriteAllText(bad, "{ not json");
        var looped = new Node();
        // An object that refers to itself cannot be written as plain JSON, so this must give an
        // error and leave no file.
        looped.next = looped;
        var codes = new List<FileTaskCode>();
        Node? back = null;
        // Starts non-null, so that a later null proves the callback ran and reported the
        // unreadable file.
        var badRead = new Node();

        FileWrapper.Serialize(good, new Node { name = "duck" }, codes.Add);
        FileWrapper.Serialize(_files.File("loop.json"), looped, codes.Add);
        // The good file must be complete before it is read back.
        RunUntil(() => codes.Count == 2);
        FileWrapper.Deserialize<Node>(good, n => back = n);
        FileWrapper.Deserialize<Node>(bad, n => badRead = n);
        RunUntil(() => back is not null && badRead is null);

        // The two writes use different paths and may finish in either order, so the codes are
        // sorted before the comparison.
        Assert.Equal([FileTaskCode.Success, FileTaskCode.Error], codes.Order());
        Assert.Equal("duck", back!.name);
        Assert.False(File.Exists(_files.File("loop.json")));
    }

    [Fact]
    public void A_zip_round_trip_keeps_every_file()
    {
        var source = Directory.CreateDirectory(_files.File("src")).FullName;
        Directory.CreateDirectory(Path.Combine(source, "sub"));
        File.WriteAllText(Path.Combine(source, "a.txt"), "A");
        File.WriteAllText(Path.Combine(source, "sub", "b.txt"), "B");
        var zip = _files.File("out.zip");

        Assert.True(ZipUtils.Zip(source, zip, CompressionLevel.Fastest, false));
        using var stream = File.OpenRead(zip);
        Assert.True(ZipUtils.Extract(stream, _files.File("dst")));

        // Extract leaves a stream passed by the caller open; closing it remains the caller's job.
        Assert.True(stream.CanRead);
        Assert.Equal("A", File.ReadAllText(_files.File("dst/a.txt")));
        Assert.Equal("B", File.ReadAllText(_files.File("dst/sub/b.txt")));
    }

    /// <summary>
    /// Both names resolve to escape.txt beside dst. The second enters sub, steps back and then
    /// leaves, so looking only at the start of the name would miss it.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/../../escape.txt")]
    public void An_entry_outside_the_destination_stops_the_extraction(string entryName)
    {
        var zip = _files.File("evil.zip");
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
        {
            // A valid entry comes first, to show that extraction stops at the bad entry and keeps
            // what was already written.
            Write(archive, "ok.txt", "fine");
            Write(archive, entryName, "evil");
        }
        var destination = _files.File("dst");

        Assert.False(ZipUtils.Extract(zip, destination));

        Assert.False(File.Exists(_files.File("escape.txt")));
        Assert.True(File.Exists(Path.Combine(destination, "ok.txt")));
        Assert.Contains(_kit.Host.Log.Messages(LogKind.Error), m => m.StartsWith("ZipUtils::Extract, Failed unzipping archive with message: ", StringComparison.Ordinal) && m.Contains(entryName, StringComparison.Ordinal));
    }

    [Fact]
    public void Extracting_over_an_existing_file_stops_and_keeps_earlier_entries()
    {
        var zip = _files.File("two.zip");
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
        {
            Write(archive, "a.txt", "new a");
            Write(archive, "b.txt", "new b");
            Write(archive, "c.txt", "new c");
        }
        var destination = Directory.CreateDirectory(_files.File("dst")).FullName;
        // Only the middle entry collides: a.txt is extracted before it and stays, b.txt keeps its
        // old text, and c.txt is never reached. Nothing is rolled back.
        File.WriteAllText(Path.Combine(destination, "b.txt"), "old b");

        Assert.False(ZipUtils.Extract(zip, destination));

        Assert.Equal("new a", File.ReadAllText(Path.Combine(destination, "a.txt")));
        Assert.Equal("old b", File.ReadAllText(Path.Combine(destination, "b.txt")));
        Assert.False(File.Exists(Path.Combine(destination, "c.txt")));
    }

    [Fact]
    public void Asset_bundles_are_not_supported_here()
    {
        Assert.Null(AssetBundlesWrapper.LoadAssetBundleSync("levels"));
        Assert.Contains("Platform not supported: Desktop", _kit.Host.Log.Messages(LogKind.Error));
    }

    /// <summary>
    /// The writer is closed before the method returns, because an archive in create mode allows
    /// only one open entry at a time.
    /// </summary>
    private static void Write(ZipArchive archive, string name, string text)
    {
        using var writer = new StreamWriter(archive.CreateEntry(name).Open());
        writer.Write(text);
    }

    /// <summary>
    /// Flush finishes the background work and the following frame delivers its callbacks, so both
    /// are needed before a result can be checked. It must not be called while a path is held.
    /// </summary>
    private void Settle()
    {
        Assert.True(FileWrapper.Flush(TimeSpan.FromSeconds(10)));
        _kit.Host.Step();
    }

    /// <summary>
    /// Alternates a short wait for some operation to end with a frame that delivers callbacks. The
    /// wait has a timeout, so 1000 rounds of 100 ms limit it to about 100 seconds of waiting. The
    /// condition is read once more at the end, so success in the last round counts.
    /// </summary>
    private bool FlushWhile(Func<bool> pending)
    {
        for (var i = 0; i < 1000 && pending(); i++)
        {
            _gated.WaitForAnyEnd(TimeSpan.FromMilliseconds(100));
            _kit.Host.Step();
        }
        return !pending();
    }

    private void RunUntil(Func<bool> done) => Assert.True(FlushWhile(() => !done()));

    public sealed class Node
    {
        public string name = "";
        /// <summary>
        /// Lets a node point to itself, which makes the loop for the failing serialization.
        /// </summary>
        public Node? next;
    }
}
