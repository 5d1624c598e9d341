using System.Globalization;

namespace Benchmarks.Harness;

/// <summary>Where a benchmark writes its results: one aligned line per measurement or ratio.</summary>
public sealed class BenchmarkReport
{
    private readonly TextWriter _output;

    public BenchmarkReport(TextWriter output) => _output = output;

    /// <summary>Times <paramref name="body"/> (see <see cref="Measure.Time"/>) and writes the result.</summary>
    public Measurement Time(string label, int iterations, Action body, int warmupIterations = -1, int rounds = 5)
    {
        var measurement = Measure.Time(label, iterations, body, warmupIterations, rounds);
        Write(measurement);
        return measurement;
    }

    public void Write(Measurement m) =>
        Line(string.Create(CultureInfo.InvariantCulture,
            $"{m.Label,-40} median {FormatTime(m.MedianNanoseconds),10}  best {FormatTime(m.BestNanoseconds),10}  {FormatBytes(m.BytesPerIteration),10}/iter  ({m.Rounds} x {m.Iterations})"));

    /// <summary>Writes how many times slower <paramref name="measured"/> is than <paramref name="baseline"/> (median over median).</summary>
    public void Ratio(string label, Measurement measured, Measurement baseline) =>
        Line(string.Create(CultureInfo.InvariantCulture,
            $"{label,-40} ratio {FormatRatio(measured.MedianNanoseconds, baseline.MedianNanoseconds)}  ({measured.Label} / {baseline.Label})"));

    /// <summary>Goals checked so far, and how many of them were missed.</summary>
    public int Goals { get; private set; }

    public int Missed { get; private set; }

    /// <summary>Writes a yes-or-no goal: "ok" or "MISSED" beside the detail.</summary>
    public bool Target(string label, bool met, string detail)
    {
        Goals++;
        if (!met)
            Missed++;
        Line($"{label,-40} {(met ? "ok" : "MISSED"),-6} {detail}");
        return met;
    }

    /// <summary>Writes a goal of at most <paramref name="goal"/>: the value, the goal, the value as a share of the goal.</summary>
    public bool AtMost(string label, double measured, double goal, Func<double, string> format)
    {
        ArgumentNullException.ThrowIfNull(format);
        return Target(label, measured <= goal, $"{format(measured)}, goal <= {format(goal)}{OfGoal(measured, goal)}");
    }

    /// <summary>Writes a goal of at least <paramref name="goal"/>: the value, the goal, the value as a share of the goal.</summary>
    public bool AtLeast(string label, double measured, double goal, Func<double, string> format)
    {
        ArgumentNullException.ThrowIfNull(format);
        return Target(label, measured >= goal, $"{format(measured)}, goal >= {format(goal)}{OfGoal(measured, goal)}");
    }

    /// <summary>A time goal on a measurement's median, in nanoseconds.</summary>
    public bool TimeAtMost(string label, Measurement m, double goalNanoseconds) =>
        AtMost(label, m.MedianNanoseconds, goalNanoseconds, FormatTime);

    /// <summary>The goal of no allocation on a measurement.</summary>
    public bool AllocatesNothing(string label, double bytesPerIteration) =>
        AtMost(label, Math.Max(0, bytesPerIteration), 0, FormatBytes);

    /// <summary>A ratio formatted as "1.23x".</summary>
    public static string FormatTimes(double ratio) => string.Create(CultureInfo.InvariantCulture, $"{ratio:0.00}x");

    private static string OfGoal(double measured, double goal) =>
        goal > 0 ? string.Create(CultureInfo.InvariantCulture, $" ({measured / goal:0.00} of goal)") : "";

    public void Line(string text) => _output.WriteLine(text);

    public static string FormatTime(double nanoseconds) => nanoseconds switch
    {
        >= 1e6 => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds / 1e6:0.000} ms"),
        >= 1e3 => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds / 1e3:0.000} us"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds:0.0} ns"),
    };

    public static string FormatBytes(double bytes) =>
        string.Create(CultureInfo.InvariantCulture, $"{bytes:0.#} B");

    public static string FormatRatio(double measured, double baseline) =>
        baseline > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{measured / baseline:0.00}x")
            : "n/a";
}
