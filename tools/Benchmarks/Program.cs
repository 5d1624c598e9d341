using Benchmarks.Harness;
using Engine.Desktop.Hosting;

// Usage: dotnet run -c Release --project tools/Benchmarks -- <name|all|list> [name...]
var catalog = BenchmarkCatalog.FromAssembly(typeof(Program).Assembly);
const string Usage = "usage: Benchmarks <name|all|list> [name...]   (window benchmarks need a display: xvfb-run -n NUM ...)";

if (args.Length == 0)
{
    Console.Error.WriteLine(Usage);
    return 64;
}

if (args is ["list"])
{
    foreach (var benchmark in catalog.All)
    {
        var window = benchmark.NeedsDisplay ? " [window]" : "";
        Console.WriteLine($"{benchmark.Name}{window}");
        Console.WriteLine($"    measures: {benchmark.Measures}");
        Console.WriteLine($"    goal:     {benchmark.Goal}");
    }
    return 0;
}

var chosen = new List<IBenchmark>();
if (args is ["all"])
{
    chosen.AddRange(catalog.All);
}
else
{
    foreach (var name in args)
    {
        var benchmark = catalog.Find(name);
        if (benchmark is null)
        {
            Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", catalog.All.Select(b => b.Name))}");
            Console.Error.WriteLine(Usage);
            return 64;
        }
        chosen.Add(benchmark);
    }
}

#if DEBUG
Console.WriteLine("warning: Debug build; run with -c Release for meaningful times");
#endif
var report = new BenchmarkReport(Console.Out);
// Asked once: a window benchmark checks again (and holds the display) when it opens its window.
var noDisplay = chosen.Any(b => b.NeedsDisplay) ? DisplayCheck.FindProblem() : null;
var skipped = 0;
foreach (var benchmark in chosen)
{
    report.Line($"== {benchmark.Name}");
    if (benchmark.NeedsDisplay && noDisplay is not null)
    {
        report.Line($"skipped: {noDisplay}");
        skipped++;
        continue;
    }
    benchmark.Run(report);
}
report.Line($"== {report.Goals - report.Missed} of {report.Goals} goals met{(report.Missed > 0 ? $", {report.Missed} MISSED" : "")}{(skipped > 0 ? $", {skipped} skipped for want of a display" : "")}");
return 0;
