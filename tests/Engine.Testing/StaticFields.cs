using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text;

namespace Engine.Testing;

/// <summary>
/// The process-wide state of an assembly: every static field of its own types, rendered as text deep enough to
/// tell an emptied list, a cleared flag or a forgotten handler from a used one. Objects of other assemblies (engine
/// objects, locks, clients) count by type only, so a static that keeps one is judged by whether it is set.
/// </summary>
public static class StaticFields
{
    private const int Depth = 3;

    /// <summary>Field name to rendered value, for every static field of <paramref name="assembly"/>.</summary>
    public static IReadOnlyDictionary<string, string> Snapshot(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var name = assembly.GetName().Name!;
        var snapshot = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var field in Fields(assembly))
            snapshot[field.DeclaringType!.FullName + "." + field.Name] = Read(field, name);
        return snapshot;
    }

    /// <summary>
    /// The fields of <paramref name="assembly"/> whose value differs from the one its declaration gives (read from
    /// a fresh load of the assembly beside this one), each with both renderings.
    /// </summary>
    public static IReadOnlyList<string> ChangedFromDeclared(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var context = new AssemblyLoadContext("declared " + assembly.GetName().Name, isCollectible: true);
        try
        {
            var fresh = Snapshot(context.LoadFromAssemblyPath(assembly.Location));
            return Differences(fresh, Snapshot(assembly));
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The fields whose rendering differs between <paramref name="expected"/> and <paramref name="actual"/>.</summary>
    public static IReadOnlyList<string> Differences(IReadOnlyDictionary<string, string> expected, IReadOnlyDictionary<string, string> actual)
    {
        ArgumentNullException.ThrowIfNull(expected);
        ArgumentNullException.ThrowIfNull(actual);
        var differences = new List<string>();
        foreach (var (field, value) in actual)
        {
            var wanted = expected.GetValueOrDefault(field, "<missing>");
            if (wanted != value)
                differences.Add($"{field}: {value} (declared {wanted})");
        }
        return differences;
    }

    private static IEnumerable<FieldInfo> Fields(Assembly assembly)
    {
        foreach (var type in LoadableTypes(assembly))
        {
            if (type.ContainsGenericParameters || type.Name.Contains('<', StringComparison.Ordinal) || type.IsDefined(typeof(CompilerGeneratedAttribute)))
                continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral)
                    yield return field;
            }
        }
    }

    private static string Read(FieldInfo field, string assemblyName)
    {
        try
        {
            return Render(field.GetValue(null), assemblyName, Depth);
        }
        catch (Exception e) when (e is TargetInvocationException or TypeInitializationException)
        {
            return "<unreadable: " + (e.InnerException ?? e).GetType().Name + ">";
        }
    }

    private static string Render(object? value, string assemblyName, int depth)
    {
        if (value is null)
            return "null";
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal or DateTime or DateTimeOffset or TimeSpan or Guid)
            return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (value is Type t)
            return "typeof(" + t.FullName + ")";
        if (value is Delegate d)
            return "delegate x" + d.GetInvocationList().Length;
        var name = type.Name;
        if (depth == 0)
            return name;
        if (value is IEnumerable items)
            return name + "[" + string.Join(", ", Items(items, assemblyName, depth - 1)) + "]";
        if (type.Assembly.GetName().Name != assemblyName)
            return name;
        var text = new StringBuilder(name).Append(" {");
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                text.Append(' ').Append(field.Name).Append('=').Append(Render(field.GetValue(value), assemblyName, depth - 1));
        }
        return text.Append(" }").ToString();
    }

    private static IEnumerable<string> Items(IEnumerable items, string assemblyName, int depth)
    {
        var rendered = new List<string>();
        try
        {
            foreach (var item in items)
                rendered.Add(Render(item, assemblyName, depth));
        }
        catch (InvalidOperationException)
        {
            rendered.Add("<changing>");
        }
        return rendered;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
