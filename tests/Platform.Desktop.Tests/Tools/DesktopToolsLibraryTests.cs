/*
 * Tests the desktop tools library and the key kept for its store, with restarts played by several
 * engines over the same temporary folders. Engine creates a host and Library attaches a library
 * whose events go to the shared _events list. Answers are prepared by a worker and delivered when
 * the engine steps, so a test calls Idle, then Step, and only then reads the events. The watchdog
 * test moves the host's clock by hand instead of waiting.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using Platform.Desktop.Tools;
using Platform.Tools;

namespace Platform.Desktop.Tests.Tools;

public sealed class DesktopToolsLibraryTests : IDisposable
{
    private readonly TempFolder _folder = new("tools");
    /// <summary>
    /// Collects the hosts that Engine makes, so that Dispose can end them before the folder they
    /// use is deleted.
    /// </summary>
    private readonly List<HeadlessHost> _hosts = [];
    /// <summary>
    /// Shared by the libraries a test creates, so events from before and after a restart stand in
    /// one list.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// A sibling of ConfigPath and not its parent: the tests rely on this to tell whether a file
    /// landed among the app's data or beside the preferences.
    /// </summary>
    private string DataPath => Path.Combine(_folder.Path, "data");

    private string ConfigPath => Path.Combine(_folder.Path, "config");

    public void Dispose()
    {
        foreach (var host in _hosts)
            host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_store_key_lives_beside_the_preference_file_readable_by_the_user_only_and_survives_restarts()
    {
        var first = ToolsStoreKey.Of(Engine().Runtime);
        // A second engine on the same folders must read the file that the first one wrote; a newly
        // drawn key would differ.
        var again = ToolsStoreKey.Of(Engine().Runtime);

        Assert.Equal(Path.Combine(ConfigPath, ToolsStoreKey.FILE_NAME), first.FilePath);
        Assert.Equal(ToolsStoreKey.SIZE, first.Secret.Length);
        Assert.True(first.Secret.SequenceEqual(again.Secret));
        // GetFiles throws when the folder does not exist, and nothing before this line is sure to
        // have created it.
        Directory.CreateDirectory(DataPath);
        Assert.DoesNotContain(Directory.GetFiles(DataPath, "*", SearchOption.AllDirectories), f => f.EndsWith(".key", StringComparison.Ordinal));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.FilePath!));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("inside data")]
    [InlineData("short file")]
    public void Where_no_key_file_can_be_kept_the_key_lives_in_memory(string setting)
    {
        // Three ways to have no usable key file: no preference path at all, a preference path
        // inside the data folder, and a key file that already exists with only three bytes. Each
        // must still give a key of full size, marked as not persistent.
        string? preferences = setting switch
        {
            "none" => null,
            "inside data" => Path.Combine(DataPath, "config", "prefs.json"),
            _ => Path.Combine(ConfigPath, "prefs.json"),
        };
        if (setting == "short file")
        {
            Directory.CreateDirectory(ConfigPath);
            File.WriteAllBytes(Path.Combine(ConfigPath, ToolsStoreKey.FILE_NAME), [1, 2, 3]);
        }

        var key = ToolsStoreKey.Of(Engine(preferences).Runtime);

        Assert.False(key.IsPersistent);
        Assert.Equal(ToolsStoreKey.SIZE, key.Secret.Length);
        // Matters for "inside data": the key must not have been written below the data folder.
        Assert.False(File.Exists(Path.Combine(DataPath, "config", ToolsStoreKey.FILE_NAME)));
    }

    [Fact]
    public void Values_and_the_device_id_survive_a_restart_and_an_unreadable_store_is_moved_aside()
    {
        var firstEngine = Engine();
        var first = Library(firstEngine);
        first.SetValue("k2.a", "v2.one");
        first.SetValue("k2.b", "v2.two");
        first.RemoveValue("k2.b");
        first.RequestDeviceId();
        Idle(first);
        // Taken in before the next engine starts, which would hand what is still queued to the thread pool.
        firstEngine.Step();

        var secondEngine = Engine();
        var second = Library(secondEngine);
        second.RequestDeviceId();
        // "k2.a" comes back from the file, while "k2.b" was removed before the restart and so
        // gives the caller's default.
        Assert.Equal("v2.one", second.GetValue("k2.a", "d"));
        Assert.Equal("d", second.GetValue("k2.b", "d"));
        Assert.Equal(Path.Combine(ConfigPath, "tools_store.json"), second.StorePath);
        Idle(second);
        secondEngine.Step();
        // One event from each library. Equal ids show that the second run read the stored id and
        // did not draw a new one.
        var ids = _events.Select(Value).ToList();
        Assert.Equal(2, ids.Count);
        Assert.Equal(ids[0], ids[1]);
        Assert.True(Guid.TryParse(ids[0], out _));

        // The text is not valid JSON. The third library must start empty and keep the damaged file
        // under the ".bad" name.
        File.WriteAllText(second.StorePath!, "{ broken");
        var third = Library(Engine());
        Assert.Equal("d", third.GetValue("k2.a", "d"));
        Assert.True(File.Exists(second.StorePath + ".bad"));
    }

    [Theory]
    [InlineData(null, DesktopToolsLibrary.ORGANIC_REFERRER)]
    [InlineData("utm_source=mail&utm_campaign=spring", "utm_source=mail&utm_campaign=spring")]
    public void The_referrer_is_the_text_the_app_was_started_with(string? given, string reported)
    {
        var host = Engine();
        var library = Library(host, given);

        library.RequestInstallReferer();
        Idle(library);
        // The worker is already done, but its answer waits for the engine's next step.
        Assert.Empty(_events);
        host.Step();

        Assert.Equal(["receivedInstallReferer " + reported], _events.Select(e => Key(e) + " " + Value(e)));
    }

    [Fact]
    public void Asynchronous_answers_come_back_in_call_order_on_the_main_thread()
    {
        var host = Engine();
        var library = Library(host);
        var threads = new List<int>();
        // Replaces the callback that Library set. If both stayed registered, the list below would
        // hold more than four answers.
        library.Init(json =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            _events.Add(json);
        });

        library.SetValueAsync("k", "one");
        library.GetValueAsync("k", "d");
        library.RemoveValueAsync("k");
        library.GetValueAsync("k", "d");
        Idle(library);
        var mainThread = Environment.CurrentManagedThreadId;
        host.Step();

        // An event's value is itself JSON text, so it is parsed a second time to reach the
        // operation and its result. The removal answers with an empty value, and the last get
        // falls back to "d".
        var answers = _events.Select(e => JsonDocument.Parse(Value(e)!).RootElement)
            .Select(a => a.GetProperty("operation").GetString() + " " + a.GetProperty("value").GetString()).ToList();
        Assert.Equal(["set one", "get one", "remove ", "get d"], answers);
        Assert.All(threads, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void The_watchdog_reports_a_main_thread_that_stops_answering_once_per_stall()
    {
        var host = Engine();
        var library = Library(host);
        // The limit is 3000 ms. Ten seconds of ordinary frames stay silent because the main thread
        // keeps answering, and a jump of 2.5 s is still under the limit.
        library.InitAnrWatchdog(3000);

        host.RunSeconds(10f);
        Assert.Empty(_events);

        host.Clock.Advance(TimeSpan.FromSeconds(2.5));
        host.Step();
        Assert.Empty(_events);

        // Eight seconds would hold two whole limits, yet it is one stall and gives one report. The
        // step ends it, so the later jump of 4 s counts as a new stall and brings the second
        // report.
        host.Clock.Advance(TimeSpan.FromSeconds(8));
        host.Step();
        var report = Assert.Single(_events);
        Assert.Equal(ToolsEvents.ANR, Key(report));

        host.Clock.Advance(TimeSpan.FromSeconds(4));
        host.Step();
        Assert.Equal(2, _events.Count);
        library.Dispose();
    }

    /// <summary>
    /// "default" is a marker for the usual file under ConfigPath. Null is passed on as it is and
    /// means an engine without a preference file.
    /// </summary>
    private HeadlessHost Engine(string? preferences = "default")
    {
        var host = TestEngine.Create(options => options with
        {
            PersistentDataPath = DataPath,
            PreferencesPath = preferences == "default" ? Path.Combine(ConfigPath, "prefs.json") : preferences,
        });
        _hosts.Add(host);
        return host;
    }

    private DesktopToolsLibrary Library(HeadlessHost host, string? referrer = null)
    {
        var library = new DesktopToolsLibrary(host.Runtime, referrer);
        library.Init(_events.Add);
        return library;
    }

    // The worker answers in microseconds; the bound only keeps a broken worker from hanging the run.
    private static void Idle(DesktopToolsLibrary library) =>
        Assert.True(SpinWait.SpinUntil(() => library.WhenIdle().IsCompleted, TimeSpan.FromSeconds(10)));

    private static string? Key(string json) => JsonDocument.Parse(json).RootElement.GetProperty("key").GetString();

    private static string? Value(string json) => JsonDocument.Parse(json).RootElement.GetProperty("value").GetString();
}
