using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Benchmarks.Harness;
using Content.Tryouts;
using Game.Tests.Support;
using Minigames.UnblockMe;

namespace Benchmarks.UnblockMe;

/// <summary>
/// The help button on the 51-move board, headless: the search runs on a worker, so the main thread's frames from
/// the press to the hint should be no slower than idle ones, and the press frame itself short.
/// </summary>
public sealed class HelpBenchmark : IBenchmark
{
    private const int Rounds = 20;

    public string Name => "unblockme-help";

    public string Measures => "main-thread frames while the help search runs on its worker (try-unblockme-hard), and a block's drag step";

    public string Goal => "worst frame from press to hint <= 1.5x the worst idle frame (median of 20 rounds), press frame <= 1 ms, drag step 0 B";

    public void Run(BenchmarkReport report)
    {
        using var game = new ActivityFixture("try-unblockme-hard");
        var board = game.Activity<Board>();
        var at = game.HelpButtonScreenPoint;
        var busy = new List<double>();
        var idle = new List<double>();
        var press = new List<double>();
        var frames = new List<int>();
        // The first round (not counted) loads the wait box and compiles the search.
        for (var round = -1; round < Rounds; round++)
        {
            game.PressAtScreen(at);
            var worst = 0.0;
            var count = 0;
            var pressFrame = StepTimed(game, release: true);
            while (board.IsSearching)
            {
                worst = Math.Max(worst, StepTimed(game));
                count++;
            }

            game.RunSeconds(0.5f); // the wait box shrinks away
            var quiet = 0.0;
            for (var i = 0; i < Math.Max(count, 1); i++)
                quiet = Math.Max(quiet, StepTimed(game));
            if (round < 0)
                continue;
            press.Add(pressFrame);
            busy.Add(Math.Max(worst, pressFrame));
            frames.Add(count);
            idle.Add(quiet);
        }

        var busyMedian = Median(busy);
        var idleMedian = Median(idle);
        report.Line(string.Create(CultureInfo.InvariantCulture,
            $"frames stepped during the search: median {Median(frames.Select(f => (double)f).ToList()):0}, min {frames.Min()}, max {frames.Max()}"));
        report.Line(string.Create(CultureInfo.InvariantCulture,
            $"worst frame press to hint: median {BenchmarkReport.FormatTime(busyMedian)}; worst idle frame: median {BenchmarkReport.FormatTime(idleMedian)}"));
        report.AtMost("worst search frame vs worst idle frame", busyMedian / idleMedian, 1.5, BenchmarkReport.FormatTimes);
        report.AtMost("press frame", Median(press), 1e6, BenchmarkReport.FormatTime);

        var block = board.Blocks[0];
        var allocated = 0.0;
        game.OnMainThread(() => allocated = Measure.AllocatedBytesPerIteration(1000, block.OnPointerDrag));
        report.AllocatesNothing("a block's drag step", allocated);
    }

    /// <summary>One frame (after the pointer is lifted when <paramref name="release"/>), in nanoseconds.</summary>
    private static double StepTimed(ActivityFixture game, bool release = false)
    {
        var watch = Stopwatch.StartNew();
        if (release)
            game.Release();
        else
            game.Step();
        return watch.Elapsed.TotalNanoseconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
