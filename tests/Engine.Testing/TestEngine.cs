using System.Reflection;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Testing;

/// <summary>Builds headless engines for tests: a temp data folder, no standard-error noise, a fixed seed.</summary>
public static class TestEngine
{
    /// <summary>A started headless engine whose data folder is a fresh temp folder.</summary>
    public static HeadlessHost Create(Func<RuntimeOptions, RuntimeOptions>? configure = null, IReadOnlyList<Assembly>? hookAssemblies = null, bool start = true)
    {
        var options = new RuntimeOptions
        {
            PersistentDataPath = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-test-" + Guid.NewGuid().ToString("N")),
            LogToStandardError = false,
            HookAssemblies = hookAssemblies ?? [],
            RandomSeed = 1,
        };
        if (configure is not null)
            options = configure(options);
        var host = new HeadlessHost(options);
        if (start)
            host.Runtime.Start();
        return host;
    }
}
