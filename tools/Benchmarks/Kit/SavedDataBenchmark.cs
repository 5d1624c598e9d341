using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using NuvoKIDS;

namespace Benchmarks.Kit;

/// <summary>
/// The saved-data store with 200 keys: main-thread cost of a Set and of a Save (target under 0.2 ms each), and
/// the worker's time to pad, write, verify and replace the 100,000-character file.
/// </summary>
public static class SavedDataBenchmark
{
    private const int KEYS = 200;
    private const double TARGET_MS = 0.2;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "kit-bench-" + Guid.NewGuid().ToString("N"));
        var context = SynchronizationContext.Current;
        using var host = new HeadlessHost(new RuntimeOptions { PersistentDataPath = folder, LogToStandardError = false, HookAssemblies = [], RandomSeed = 1 });
        try
        {
            SavedData.Init();
            for (var i = 0; i < KEYS; i++)
                SavedData.SetString("key_" + i, "value_" + i + "_" + new string('x', 20));
            SavedData.Save();
            SavedData.Flush(TimeSpan.FromSeconds(30));

            var values = Enumerable.Range(0, 1000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            Report("Set (main thread)", 20_000, i => SavedData.SetString("key_" + (i % KEYS), values[i % values.Length]));
            Report("Save (main thread)", 500, _ =>
            {
                SavedData.Save();
                SavedData.Flush(TimeSpan.FromSeconds(30));
            }, excludeFlush: true);

            var text = SavedData.GenerateJSON(SavedData.pairs!);
            Report("Write + verify (worker)", 200, _ => SavedData.WriteFile(text, folder, LocalKitFileSystem.Instance), target: null);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Report(string name, int iterations, Action<int> action, bool excludeFlush = false, double? target = TARGET_MS)
    {
        for (var i = 0; i < Math.Min(iterations, 50); i++)
            action(i);
        long ticks = 0;
        long bytes = 0;
        for (var i = 0; i < iterations; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            if (excludeFlush)
            {
                SavedData.Save();
                ticks += Stopwatch.GetTimestamp() - start;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                SavedData.Flush(TimeSpan.FromSeconds(30));
                continue;
            }
            action(i);
            ticks += Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var ms = ticks * 1000.0 / Stopwatch.Frequency / iterations;
        var line = $"SavedData {name}: {ms:F4} ms/op, {bytes / iterations} B/op";
        if (target is { } t)
            line += $", {ms / t:P0} of the {t} ms target";
        Console.WriteLine(line);
    }
}
