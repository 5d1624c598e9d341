/*
 * Solves one board with both solvers, first untimed to compare the paths and count states, then
 * repeatedly for the timings. The speed-up is judged beside the path check, since a faster solver
 * with another path would miss the goal.
 */
using System.Globalization;
using Benchmarks.Harness;
using Game.Tests.Activities.Minigames.UnblockMe;
using Minigames.UnblockMe;

namespace Benchmarks.UnblockMe;

/// <summary>The shipped solver against the plain string-keyed search on the hardest known layout (51 slides).</summary>
public sealed class SolverBenchmark : IBenchmark
{
    private const string Hardest = "GBBoLo GHIoLM GHIAAM CCCKoM ooJKDD EEJFFo";

    public string Name => "unblockme";

    public string Measures => "the sliding-block solver against a plain search on the hardest layout";

    public string Goal => "the same path, >= 20x faster";

    public void Run(BenchmarkReport report)
    {
        var board = Layout.Board(Hardest);
        var plain = ReferenceSolver.Solve(board, out var expanded);
        var shipped = Solver.Solve(board);
        // Compares the slides one by one and in order, so an equally short but different solution
        // counts as different.
        var identical = plain.Path.SequenceEqual(shipped.Path);
        report.Line($"moves {shipped.Path.Count}, states expanded {expanded}, identical paths: {(identical ? "yes" : "NO")}");

        var reference = report.Time("plain string-keyed search", 10, () => ReferenceSolver.Solve(board));
        var packed = report.Time("Solver.Solve", 200, () => Solver.Solve(board));
        // The count comes from the plain search and serves both rates, so the second figure is not
        // a count of Solver's own states. For example, 50,000 states in 20 ms give 2,500,000 per
        // second.
        report.Line(string.Create(CultureInfo.InvariantCulture,
            $"states expanded per second: plain {expanded / (reference.MedianNanoseconds * 1e-9):N0}, Solver {expanded / (packed.MedianNanoseconds * 1e-9):N0}"));
        report.Ratio("plain search vs Solver", reference, packed);
        // Medians of 40 ms and 1 ms would give 40, above the required 20.
        var speedup = reference.MedianNanoseconds / packed.MedianNanoseconds;
        report.Target("same path as the plain search", identical, identical ? "identical" : "DIFFERENT");
        report.AtLeast("Solver speed-up over the plain search", speedup, 20, BenchmarkReport.FormatTimes);
    }
}
