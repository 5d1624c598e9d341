/*
 * Finds static methods marked with the start-up attributes and invokes them by reflection, stage
 * by stage. EngineAssembliesFrom works out which assemblies can hold hooks by walking references
 * from a root and looking through the DLLs in its folder; its result has the form Scan takes. Scan
 * sorts the marked methods into one array per stage and rejects a bad signature there, so Run can
 * invoke what it finds without checking again. An instance does not change after it is built, and
 * Run keeps no record of what has run, so calling it twice for a stage invokes the hooks twice.
 */
using System.Reflection;

namespace Engine.Core.Startup;

/// <summary>
/// The start-up hooks of a set of assemblies, found by one scan. Within a stage the order is by assembly,
/// type and method name: deterministic, but not something hooks may rely on.
/// </summary>
public sealed class StartupHooks
{
    /// <summary>
    /// A stage without an entry counts as having no hooks; For turns the missing key into an empty
    /// list.
    /// </summary>
    private readonly Dictionary<StartupStage, MethodInfo[]> _hooks;

    private StartupHooks(Dictionary<StartupStage, MethodInfo[]> hooks) => _hooks = hooks;

    public static StartupHooks None { get; } = new(new Dictionary<StartupStage, MethodInfo[]>());

    /// <summary>Scans the given assemblies for hook methods.</summary>
    public static StartupHooks Scan(IEnumerable<Assembly> assemblies)
    {
        // Every stage gets its list up front because the loop below indexes without checking; a
        // stage collected there but not listed here would throw KeyNotFoundException.
        var found = new Dictionary<StartupStage, List<MethodInfo>>
        {
            [StartupStage.StateReset] = [],
            [StartupStage.EngineLoad] = [],
            [StartupStage.BeforeFirstScene] = [],
            [StartupStage.AfterFirstScene] = [],
        };
        // Without Distinct, an assembly passed twice would have its hooks run twice. Ordinal
        // comparison keeps the order the same under every culture.
        foreach (var assembly in assemblies.Distinct().OrderBy(a => a.FullName, StringComparer.Ordinal))
        {
            foreach (var type in LoadableTypes(assembly).OrderBy(t => t.FullName, StringComparer.Ordinal))
            {
                // NonPublic lets private methods be hooks. The sort is stable, so overloads
                // sharing a name stay in the order reflection gave them.
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                             .OrderBy(m => m.Name, StringComparer.Ordinal))
                {
                    // The four tests are independent, so a method carrying two of the attributes
                    // is added to both stages.
                    if (method.IsDefined(typeof(ResetOnEngineLoadAttribute), false))
                        found[StartupStage.StateReset].Add(Check(method));
                    if (method.IsDefined(typeof(OnEngineLoadAttribute), false))
                        found[StartupStage.EngineLoad].Add(Check(method));
                    if (method.IsDefined(typeof(BeforeFirstSceneAttribute), false))
                        found[StartupStage.BeforeFirstScene].Add(Check(method));
                    if (method.IsDefined(typeof(AfterFirstSceneAttribute), false))
                        found[StartupStage.AfterFirstScene].Add(Check(method));
                }
            }
        }
        return new StartupHooks(found.ToDictionary(p => p.Key, p => p.Value.ToArray()));
    }

    /// <summary>
    /// The entry assembly and every assembly that uses the engine among those it references, directly or not, and
    /// those shipped beside it (a project reference whose types the entry never names leaves no reference behind).
    /// </summary>
    public static IReadOnlyList<Assembly> EngineAssembliesFrom(Assembly root)
    {
        var engineName = typeof(StartupHooks).Assembly.GetName().Name;
        var result = new List<Assembly>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>();
        // The stack is last in, first out: pushing the root after these means it is visited first.
        foreach (var shipped in ShippedBeside(root))
            pending.Push(shipped);
        pending.Push(root);
        while (pending.Count > 0)
        {
            var assembly = pending.Pop();
            // The full name identifies an assembly, so one reached by several paths is listed once
            // and circular references end.
            if (!seen.Add(assembly.FullName ?? ""))
                continue;
            var references = assembly.GetReferencedAssemblies();
            // The engine does not reference itself, so it needs its own test to be included.
            var usesEngine = assembly == typeof(StartupHooks).Assembly || references.Any(r => r.Name == engineName);
            if (usesEngine)
                result.Add(assembly);
            // A library that does not use the engine leads to none that does: its references are not followed.
            if (!usesEngine && assembly != root)
                continue;
            foreach (var reference in references)
            {
                if (IsFrameworkAssembly(reference.Name))
                    continue;
                try
                {
                    pending.Push(Assembly.Load(reference));
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // An optional reference that is not shipped has no hooks.
                }
            }
        }
        return result;
    }

    private static IEnumerable<Assembly> ShippedBeside(Assembly root)
    {
        // Location is empty for an assembly loaded from memory; the folder is then null and
        // nothing is yielded, leaving only the reference walk.
        var folder = Path.GetDirectoryName(root.Location);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*.dll").Order(StringComparer.Ordinal))
        {
            AssemblyName name;
            try
            {
                name = AssemblyName.GetAssemblyName(file);
            }
            catch (Exception e) when (e is BadImageFormatException or FileLoadException or FileNotFoundException)
            {
                // A native DLL has no assembly manifest and ends up here with
                // BadImageFormatException.
                continue;
            }
            // The name test comes first because it is cheap, while UsesEngine has to open the
            // file.
            if (IsFrameworkAssembly(name.Name) || !UsesEngine(file, name.Name))
                continue;
            Assembly? assembly = null;
            try
            {
                assembly = Assembly.Load(name);
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
            }
            // C# does not allow yield return inside a try block that has a catch, so the loaded
            // assembly is carried out in a variable.
            if (assembly is not null)
                yield return assembly;
        }
    }

    /// <summary>
    /// Whether the file is the engine or references it, read from its metadata without loading it: the folder
    /// also holds the native wrappers and libraries, and loading each of them costs start-up time for nothing.
    /// </summary>
    private static bool UsesEngine(string file, string? name)
    {
        var engineName = typeof(StartupHooks).Assembly.GetName().Name;
        if (name == engineName)
            return true;
        try
        {
            using var stream = File.OpenRead(file);
            using var pe = new System.Reflection.PortableExecutable.PEReader(stream);
            var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(pe);
            foreach (var handle in metadata.AssemblyReferences)
            {
                if (metadata.StringComparer.Equals(metadata.GetAssemblyReference(handle).Name, engineName!))
                    return true;
            }
            return false;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            // An unreadable file counts as not using the engine, so it is skipped and the scan of
            // the folder goes on.
            return false;
        }
    }

    public IReadOnlyList<MethodInfo> For(StartupStage stage) =>
        _hooks.TryGetValue(stage, out var methods) ? methods : [];

    /// <summary>
    /// Hooks run one after another on the calling thread. One that throws is logged and the next
    /// still runs, so the caller gets no sign of the failure beyond the log.
    /// </summary>
    internal void Run(StartupStage stage, Runtime runtime)
    {
        foreach (var method in For(stage))
        {
            try
            {
                method.Invoke(null, method.GetParameters().Length == 0 ? null : [runtime]);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Invoke wraps whatever the hook threw; logging the inner exception shows the
                // hook's own error and stack trace.
                runtime.Log.Exception(e.InnerException);
            }
            catch (Exception e)
            {
                runtime.Log.Exception(e);
            }
        }
    }

    /// <summary>
    /// Called while scanning, so a wrong signature makes the whole Scan throw before any hook has
    /// run. Generic methods, and methods of open generic types, are refused because reflection
    /// cannot invoke them without type arguments.
    /// </summary>
    private static MethodInfo Check(MethodInfo method)
    {
        var parameters = method.GetParameters();
        var valid = parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(Runtime));
        if (!valid || method.ContainsGenericParameters)
            throw new InvalidOperationException(
                $"Start-up hook {method.DeclaringType?.FullName}.{method.Name} must take no parameters or one {nameof(Runtime)}.");
        return method;
    }

    /// <summary>
    /// Matches by case-sensitive prefix, so a name such as "SystemTools" is also skipped, and so is
    /// an assembly without a name.
    /// </summary>
    private static bool IsFrameworkAssembly(string? name) =>
        name is null || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name == "netstandard" || name == "mscorlib" || name.StartsWith("xunit", StringComparison.Ordinal);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // When some types fail to load, the exception's array holds null in their places;
            // dropping those keeps the hooks of the types that did load.
            return e.Types.Where(t => t is not null)!;
        }
    }
}
