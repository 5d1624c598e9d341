namespace Benchmarks.Harness;

/// <summary>
/// One named benchmark. Classes implementing it with a public parameterless constructor are found by
/// reflection and run by name from the command line.
/// </summary>
public interface IBenchmark
{
    /// <summary>Name used on the command line; lower case, no spaces (e.g. "core-frame").</summary>
    string Name { get; }

    /// <summary>What it measures, in one line (for <c>list</c>).</summary>
    string Measures => "";

    /// <summary>Its goals, in one line (for <c>list</c>).</summary>
    string Goal => "";

    /// <summary>True when it opens a window: without a display it is skipped with one line.</summary>
    bool NeedsDisplay => false;

    /// <summary>Sets up, measures, and writes its lines to <paramref name="report"/>.</summary>
    void Run(BenchmarkReport report);
}
