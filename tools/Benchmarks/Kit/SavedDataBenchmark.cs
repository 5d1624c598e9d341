using System.Globalization;
using Benchmarks.Harness;
using Engine.Testing;
using NuvoKIDS;

namespace Benchmarks.Kit;

/// <summary>
/// The saved-data store with 200 keys: main-thread cost of a Set and of a Save (target under 0.2 ms each; the
/// write itself runs on a worker), and the worker's time to pad, write, verify and replace the 100,000-character file.
/// </summary>
public sealed class SavedDataBenchmark : IBenchmark
{
    private const int Keys = 200;
    private const double TargetNanoseconds = 0.2e6;

    public string Name => "kit-saved-data";

    public void Run(BenchmarkReport report)
    {
        using var host = TestEngine.Create();
        SavedData.Init();
        for (var i = 0; i < Keys; i++)
            SavedData.SetString("key_" + i, "value_" + i + "_" + new string('x', 20));
        var keys = Enumerable.Range(0, Keys).Select(i => "key_" + i).ToArray();
        var values = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
        var n = 0;

        var set = report.Time("Set, 200 keys (main thread)", 10_000, () =>
        {
            n++;
            SavedData.SetString(keys[n % Keys], values[n % values.Length]);
        });
        var save = report.Time("Save, 200 keys (main thread)", 100, () => SavedData.Save());
        SavedData.Flush(TimeSpan.FromMinutes(1));

        var text = SavedData.GenerateJSON(SavedData.pairs!);
        var folder = host.Runtime.Application.PersistentDataPath;
        report.Time("write + verify 100,000 chars (worker)", 20, () => SavedData.WriteFile(text, folder, LocalKitFileSystem.Instance));

        report.Target("Set under 0.2 ms", set.MedianNanoseconds < TargetNanoseconds, BenchmarkReport.FormatTime(set.MedianNanoseconds));
        report.Target("Save under 0.2 ms", save.MedianNanoseconds < TargetNanoseconds, BenchmarkReport.FormatTime(save.MedianNanoseconds));
        Directory.Delete(folder, recursive: true);
    }
}
