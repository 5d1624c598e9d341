using System.Diagnostics;
using System.Globalization;
using Benchmarks.Harness;
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Preferences;
using Engine.Testing;
using NuvoKIDS;

namespace Benchmarks.Kit;

/// <summary>
/// The saved-data store with 200 keys on the App's real preference store (a file in a temporary folder, written
/// in the background): main-thread cost of a Set and of a Save (goal 0.2 ms each), the frames while every frame
/// sets and saves (median, 99th percentile and worst; a busy machine's scheduling shows in the worst), and the
/// worker's time to pad, write, verify and
/// replace the 100,000-character data file. Then the preference store alone: a Save of 200 keys handed to its
/// writer, against the same store writing before it returns (what every save cost the main thread before).
/// </summary>
public sealed class SavedDataBenchmark : IBenchmark
{
    private const int Keys = 200;
    private const int BurstFrames = 300;
    private const double GoalNanoseconds = 0.2e6;

    public string Name => "kit-saved-data";

    public string Measures => "saved-data Set and Save on the real preference file, a burst of saves, the preference store's own Save";

    public string Goal => "Set and Save <= 0.2 ms on the main thread";

    public void Run(BenchmarkReport report)
    {
        using var folder = new TempFolder("saved-data-benchmark");
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = folder.File("data"),
            PreferencesPath = folder.File("config/preferences.json"),
            LogToStandardError = false,
            HookAssemblies = [],
            RandomSeed = 1,
        });
        host.Runtime.Start();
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
        host.Runtime.Preferences.Flush();

        var frames = new double[BurstFrames];
        for (var frame = 0; frame < BurstFrames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            SavedData.SetString(keys[frame % Keys], values[frame % values.Length]);
            SavedData.Save();
            host.Step();
            frames[frame] = Stopwatch.GetElapsedTime(started).TotalNanoseconds;
        }
        SavedData.Flush(TimeSpan.FromMinutes(1));
        host.Runtime.Preferences.Flush();
        Array.Sort(frames);
        report.Line(string.Create(CultureInfo.InvariantCulture,
            $"{BurstFrames + " frames, each saving",-40} median {BenchmarkReport.FormatTime(frames[BurstFrames / 2]),10}  99% {BenchmarkReport.FormatTime(frames[BurstFrames * 99 / 100]),10}  worst {BenchmarkReport.FormatTime(frames[^1]),10}"));

        var text = SavedData.GenerateJSON(SavedData.pairs!);
        report.Time("write + verify 100,000 chars (worker)", 20, () => SavedData.WriteFile(text, folder.File("data"), Engine.Services.Files.LocalFileSystem.Instance));

        var background = PreferenceSave(report, folder.File("alone/background.json"), writeInBackground: true);
        var onCaller = PreferenceSave(report, folder.File("alone/on-caller.json"), writeInBackground: false);
        report.Ratio("preference Save: on the caller vs handed off", onCaller, background);

        report.TimeAtMost("Set (main thread)", set, GoalNanoseconds);
        report.TimeAtMost("Save (main thread)", save, GoalNanoseconds);
    }

    /// <summary>Main-thread time of a change and a Save on a file preference store holding 200 keys.</summary>
    private static Measurement PreferenceSave(BenchmarkReport report, string path, bool writeInBackground)
    {
        var store = new FilePreferenceStore(path, _ => { }, writeInBackground: writeInBackground);
        for (var i = 0; i < Keys; i++)
            store.SetString("key_" + i, "value_" + i + "_" + new string('x', 20));
        var n = 0;
        var label = writeInBackground ? "preference Save, 200 keys, handed off" : "preference Save, 200 keys, on the caller";
        var measured = report.Time(label, 200, () =>
        {
            store.SetInt("counter", n++);
            store.Save();
        });
        store.Flush();
        return measured;
    }
}
