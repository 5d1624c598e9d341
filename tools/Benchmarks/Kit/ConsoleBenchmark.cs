using System.Globalization;
using Benchmarks.Harness;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Testing;
using Engine.Testing.Gui;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Benchmarks.Kit;

/// <summary>
/// The debug console open on its Logs tab with 50 rows and the game info line, and the performance pop-up:
/// bytes allocated per frame by their frame work and by drawing them into a recording GUI (goal 0 after
/// warm-up), and the cost of capturing one log record while the console is closed. The pop-up reads the
/// process's working set twice a second (about 2.5 KB inside the runtime each time); the frames measured here
/// fall between two readings.
/// </summary>
public sealed class ConsoleBenchmark : IBenchmark
{
    private const double CaptureGoalNanoseconds = 2000;

    public string Name => "kit-console";

    public string Measures => "an open console (Logs, 50 rows, info line) and the pop-up per frame; one record captured while closed";

    public string Goal => "0 bytes per frame after warm-up; a record captured in <= 2 us";

    public void Run(BenchmarkReport report)
    {
        using var folder = new TempFolder("console-benchmark");
        using var host = ConsoleHost.Start(folder, out var console);
        var runtime = host.Runtime;
        console.Show();
        var window = console.console!;
        window.ShowCustomTab(window.custom_tabs.Find(t => t.Name == NuvoKIDS.Utils.Debug.Console.Console.TAB_PREFIX + "Logs")!);
        window.content_general!.EnablePopUp("");
        for (var i = 0; i < 60; i++)
            runtime.Log.Write((LogKind)(i % 5), "record " + i.ToString(CultureInfo.InvariantCulture), stackTrace: "at Benchmark\n");
        host.RunFrames(5);

        var gui = new RecordingImmediateGui();
        var devGui = DevGui.Of(runtime);
        Action<Exception> fail = e => throw new InvalidOperationException("A window failed.", e);
        var draw = report.Time("draw console and pop-up", 2000, () =>
        {
            gui.BeginFrame();
            devGui.DrawWindows(gui, fail);
        }, warmupIterations: 200);
        report.AllocatesNothing("draw: bytes per frame", draw.BytesPerIteration);

        var popUp = window.content_general.popUp!.GetComponent<NuvoKIDS.DevTools.Performance.PerformancePopUp>()!;
        var logs = window.content_logs!;
        var update = report.Time("console and pop-up frame work", 2000, () =>
        {
            console.UpdateGameInfo();
            logs.FillLogs();
            popUp.UpdateFPS();
            popUp.UpdateCurrentMemory();
            popUp.frameIndicator.SetValue(popUp.frameData, popUp.fps);
            popUp.memoryIndicator.SetValue(popUp.memoryData, popUp.percent * 100);
        }, warmupIterations: 200);
        report.AllocatesNothing("frame work: bytes per frame", update.BytesPerIteration);

        console.Close("");
        var capture = report.Time("capture one record while closed", 20000,
            () => DebugConsole.HandleLogs(runtime, "a record", "", LogKind.Log));
        report.TimeAtMost("capture while closed", capture, CaptureGoalNanoseconds);
    }
}
