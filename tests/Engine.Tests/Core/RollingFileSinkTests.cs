/*
 * Checks the text a rolling log sink writes and which files it leaves behind. Each test opens
 * sinks on the same path in a temporary folder, disposes them and then reads the files back. Time
 * comes from a fake clock that moves only when a test advances it, so whole lines can be compared
 * exactly.
 */
using Engine.Core.Logging;
using Engine.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Core;

public sealed class RollingFileSinkTests : IDisposable
{
    private readonly TempFolder _folder = new("log-sink");
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File("logs/engine.log");

    /// <summary>
    /// `keep` counts the older files beside the current one, so 3 allows four files. The default
    /// limit of 1,048,576 bytes is far above what the short tests write, so only the test that
    /// lowers it rolls within a run.
    /// </summary>
    private RollingFileSink Sink(string header = "App 1.0; options: (none)", long maxBytes = 1 << 20, int keep = 3)
    {
        // The expected lines repeat the clock's start time of 05:06:07 as it is, which needs a
        // local zone without an offset.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return new RollingFileSink(LogPath, header, _clock, maxBytes, keep);
    }

    [Fact]
    public void Each_line_has_time_and_kind_and_the_file_opens_with_the_header()
    {
        using (var sink = Sink())
        {
            sink.Write(new LogEntry(LogKind.Log, "started", "", null));
            _clock.Advance(TimeSpan.FromMilliseconds(1500));
            // Further message lines and stack lines are indented by four spaces, so the stack's
            // own three become seven. The closing line break adds no empty line.
            sink.Write(new LogEntry(LogKind.Exception, "IOException: disk\nsecond line", "   at A.B()\n   at C.D()\n", null));
            // An empty message still gets its line, ending in the padding after the kind, and the
            // stack text is left out for a warning.
            sink.Write(new LogEntry(LogKind.Warning, "", "ignored for warnings", null));
        }

        Assert.Equal(
            [
                "==== 2026-03-04 05:06:07.000 App 1.0; options: (none) ====",
                "2026-03-04 05:06:07.000 Log       started",
                "2026-03-04 05:06:08.500 Exception IOException: disk",
                "    second line",
                "       at A.B()",
                "       at C.D()",
                "2026-03-04 05:06:08.500 Warning   ",
            ],
            File.ReadAllLines(LogPath));
    }

    [Fact]
    public void Each_run_starts_a_file_and_only_the_newest_runs_stay()
    {
        for (var run = 1; run <= 5; run++)
        {
            // Disposed at the end of each pass, so a run has closed its file before the next one
            // moves it to ".1".
            using var sink = Sink(header: $"run {run}", keep: 2);
            sink.Write(new LogEntry(LogKind.Log, $"line of run {run}", "", null));
        }

        Assert.Equal(["run 5", "run 4", "run 3"], new[] { LogPath, LogPath + ".1", LogPath + ".2" }.Select(HeaderRun));
        Assert.False(File.Exists(LogPath + ".3"));
    }

    [Fact]
    public void A_run_that_writes_a_lot_keeps_the_folder_bounded_and_its_newest_lines()
    {
        using (var sink = Sink(maxBytes: 4096, keep: 2))
        {
            // At roughly 85 bytes a record this writes about 170 KB against a 4096-byte limit, so
            // the sink rolls many times.
            for (var i = 0; i < 2000; i++)
                sink.Write(new LogEntry(LogKind.Log, $"record {i} " + new string('x', 40), "", null));
        }

        var files = Directory.GetFiles(Path.GetDirectoryName(LogPath)!);
        Assert.Equal(3, files.Length);
        // The 200 spare bytes let a file pass the limit by about one record.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 4096 + 200));
        Assert.EndsWith("record 1999 " + new string('x', 40), File.ReadAllLines(LogPath)[^1], StringComparison.Ordinal);
        Assert.Contains("(continued)", File.ReadAllLines(LogPath)[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Cuts the header down to its text: "==== " is 5 characters, the time 23 and the space after
    /// it 1, which makes 29, and " ====" takes the last 5.
    /// </summary>
    private static string HeaderRun(string path) => File.ReadLines(path).First()[29..^5];
}
