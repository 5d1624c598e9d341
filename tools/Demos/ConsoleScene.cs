using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Demos;

/// <summary>
/// The debug console demo ("--scene console"): the kit's facade and the console, opened at once on its Logs
/// tab (a demo shortcut: players unlock it with the hidden button and the access code), with records of every
/// kind, the kit's debug-log records and the performance pop-up, expanded to show its graphs.
/// </summary>
public static class ConsoleScene
{
    public const string Name = "console";

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "the debug console open on its Logs tab, with records of every kind, and the performance pop-up");

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        runtime.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var console = runtime.Resources.Instantiate(DebugConsole.TEMPLATE)!;
        console.AddComponent<ConsoleDemo>();
    }
}
