using Benchmarks.Harness;

// Usage: dotnet run -c Release --project tools/Benchmarks -- <name|all|list> [name...]
var catalog = BenchmarkCatalog.FromAssembly(typeof(Program).Assembly);
const string Usage = "usage: Benchmarks <name|all|list> [name...]";

if (args.Length == 0)
{
    Console.Error.WriteLine(Usage);
    return 64;
}

if (args is ["list"])
{
    foreach (var benchmark in catalog.All)
        Console.WriteLine(benchmark.Name);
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
foreach (var benchmark in chosen)
{
    report.Line($"== {benchmark.Name}");
    benchmark.Run(report);
}
return 0;
