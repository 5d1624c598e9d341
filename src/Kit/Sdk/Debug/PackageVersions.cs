using System.Reflection;

namespace NuvoKIDS;

/// <summary>Finds every package's version class in the loaded code and has it report to the debug console.</summary>
public static class PackageVersions
{
    /// <summary>Called once when the debug console wakes.</summary>
    public static void Init() => LogAllVersionsForPackages(FindPackages(AppDomain.CurrentDomain.GetAssemblies()));

    /// <summary>One instance of every concrete <see cref="IOnPackageVersionAdd"/> class with a parameterless constructor.</summary>
    internal static List<IOnPackageVersionAdd> FindPackages(IEnumerable<Assembly> assemblies)
    {
        var packages = new List<IOnPackageVersionAdd>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsInterface || type.IsAbstract || !typeof(IOnPackageVersionAdd).IsAssignableFrom(type)
                    || type.GetConstructor(Type.EmptyTypes) is null)
                {
                    continue;
                }
                packages.Add((IOnPackageVersionAdd)Activator.CreateInstance(type)!);
            }
        }
        return packages;
    }

    private static void LogAllVersionsForPackages(List<IOnPackageVersionAdd> packages)
    {
        foreach (var package in packages)
            package.OnPackageVersionAdd();
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
