using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Benchmarks.Kit;

/// <summary>The kit's demo scene started headless in <see cref="TempFolder"/>, with the debug console made: where the console's benchmarks begin.</summary>
internal static class ConsoleHost
{
    /// <param name="beforeConsole">Runs once the scene has started, before the console is made (resources it reads).</param>
    public static HeadlessHost Start(TempFolder folder, out DebugConsole console, Action<Runtime>? beforeConsole = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = folder.File("data"),
            LogToStandardError = false,
            HookAssemblies = [typeof(DebugConsole).Assembly],
            RandomSeed = 1,
        });
        host.Runtime.Start(KitStartup.DEMO_SCENE);
        host.RunFrames(3);
        beforeConsole?.Invoke(host.Runtime);
        console = host.Runtime.Resources.Instantiate(DebugConsole.TEMPLATE)!.GetComponent<DebugConsole>()!;
        host.RunFrames(2);
        return host;
    }
}
