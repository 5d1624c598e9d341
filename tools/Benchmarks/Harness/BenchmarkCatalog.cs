using System.Reflection;

namespace Benchmarks.Harness;

/// <summary>The benchmarks of an assembly, found once by reflection and picked by name.</summary>
public sealed class BenchmarkCatalog
{
    private readonly List<IBenchmark> _benchmarks;

    public BenchmarkCatalog(IEnumerable<IBenchmark> benchmarks) =>
        _benchmarks = benchmarks.OrderBy(b => b.Name, StringComparer.Ordinal).ToList();

    public IReadOnlyList<IBenchmark> All => _benchmarks;

    /// <summary>Every concrete <see cref="IBenchmark"/> in <paramref name="assembly"/> with a public parameterless constructor.</summary>
    public static BenchmarkCatalog FromAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var found = assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(IBenchmark).IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!);
        return new BenchmarkCatalog(found);
    }

    /// <summary>The benchmark named <paramref name="name"/> (ignoring case), or null.</summary>
    public IBenchmark? Find(string name) =>
        _benchmarks.Find(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
}
