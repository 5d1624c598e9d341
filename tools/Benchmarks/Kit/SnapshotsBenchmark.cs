/*
 * Measures two unrelated costs of the snapshot feature in one run. The first half makes two
 * snapshots, opens the console on their tab and times drawing alone, then whole engine steps with
 * the tab shown. The second half builds an archive in memory and unpacks it repeatedly into one
 * folder, comparing the bytes allocated with a fixed limit. Only the drawing and the unpacking are
 * held to goals.
 */
using System.IO.Compression;
using Benchmarks.Harness;
using Engine.Core;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Testing;
using Engine.Testing.Gui;
using NuvoKIDS;
using NuvoKIDS.SavedDataManager;
using NuvoKIDS.Utils.Debug.Console;

namespace Benchmarks.Kit;

/// <summary>
/// The Saved Data tab shown with two local snapshots: bytes per frame of drawing it into a recording GUI and of
/// its frame work (goal 0). Unpacking a downloaded 5 MB archive (incompressible content): the bytes allocated
/// beside the archive itself (goal at most 1 MB, so no second copy of it is made).
/// </summary>
public sealed class SnapshotsBenchmark : IBenchmark
{
    private const int ArchiveBytes = 5 * 1024 * 1024;
    private const double ExtraBytesGoal = 1024 * 1024;

    public string Name => "kit-snapshots";

    public string Measures => "the Saved Data tab idle per frame; the allocation of unpacking a 5 MB downloaded archive";

    public string Goal => "0 bytes per frame idle; at most 1 MB beside a 5 MB archive";

    public void Run(BenchmarkReport report)
    {
        using var folder = new TempFolder("snapshots-benchmark");
        using var host = ConsoleHost.Start(folder, out var console);
        // Both snapshots exist before the tab is shown, so the frames run below settle a tab that
        // already has its rows.
        GameSnapshotController.CreateSnapshot("first", SnapshotStorageType.Local);
        GameSnapshotController.CreateSnapshot("second", SnapshotStorageType.Local);
        console.Show();
        var window = console.console!;
        window.ShowCustomTab(window.custom_tabs.Find(t => t.Name == NuvoKIDS.Utils.Debug.Console.Console.TAB_PREFIX + "Saved Data")!);
        host.RunFrames(3);

        var gui = new RecordingImmediateGui();
        var devGui = DevGui.Of(host.Runtime);
        // Rethrows a window's failure so the benchmark stops instead of timing a window that drew
        // only in part.
        Action<Exception> fail = e => throw new InvalidOperationException("A window failed.", e);
        var draw = report.Time("draw the Saved Data tab", 2000, () =>
        {
            gui.BeginFrame();
            devGui.DrawWindows(gui, fail);
        }, warmupIterations: 200);
        report.AllocatesNothing("idle tab: bytes per frame drawn", draw.BytesPerIteration);
        var frames = report.Time("frame work with the tab shown", 500, () => host.Step(1f / 60f), warmupIterations: 50);
        // Host.Step covers every engine system and not just the tab, so this number is printed
        // without a limit.
        report.Line("frame work with the tab shown: " + BenchmarkReport.FormatBytes(frames.BytesPerIteration) + " per frame (the whole engine step, for the record)");

        var archive = Archive();
        var target = folder.File("unpacked");
        var extract = report.Time("unpack a 5 MB archive", 5, () =>
        {
            // Each iteration starts without a target folder, as the first one does. The delete
            // runs inside the timed action, so its time and allocations count towards the result.
            if (Directory.Exists(target))
                Directory.Delete(target, true);
            if (!GameSnapshotController.ExtractBounded(archive, target))
                throw new InvalidOperationException("The archive did not unpack.");
        }, warmupIterations: 1, rounds: 3);
        // The archive is built outside the timed action and is not counted. Another full copy of
        // its content would add 5,242,880 bytes, five times the limit of 1,048,576.
        report.AtMost("unpack: bytes allocated beside the archive", extract.BytesPerIteration, ExtraBytesGoal, BenchmarkReport.FormatBytes);
    }

    private static byte[] Archive()
    {
        var content = new byte[ArchiveBytes];
        // Incompressible bytes from a fixed xorshift sequence.
        var state = 0x9E3779B9u;
        // The state must start at a non-zero value, since xorshift maps zero to zero and would
        // fill the array with zeros. The fixed start gives the same bytes on every run.
        for (var i = 0; i < content.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            content[i] = (byte)state;
        }
        using var buffer = new MemoryStream();
        // The zip's directory is written when the ZipArchive is disposed, so this block has to end
        // before the buffer is read; leaveOpen keeps the stream usable afterwards. The entry's
        // stream closes first, at the end of the block.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = zip.CreateEntry("saved_data.bin", CompressionLevel.NoCompression).Open();
            entry.Write(content);
        }
        return buffer.ToArray();
    }
}
