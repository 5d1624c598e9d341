using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Demos.DevTools;

/// <summary>
/// The integration tests demo ("--scene integration"): the kit's facade and the console open on its
/// Integration tests tab, with a test list that also names the sample test (it throws for its first 10 s) and
/// a class that does not exist, so the tab shows green and red reports and the count-down to the next cycle.
/// </summary>
public static class IntegrationScene
{
    public const string Name = "integration";

    public const string TEST_LIST = """
        { "data": [
            { "argument": "nuvo_pulse", "test_class": "NuvoKIDS.DovoRevurTest", "enabled": true },
            { "argument": "singular", "test_class": "", "enabled": true },
            { "argument": "firebase_analytics", "test_class": "", "enabled": true },
            { "argument": "orbit_analytics", "test_class": "", "enabled": true },
            { "argument": "sfbx_consent", "test_class": "", "enabled": true },
            { "argument": "dummy", "test_class": "NuvoKIDS.DummyTest", "enabled": true },
            { "argument": "missing", "test_class": "NuvoKIDS.NoSuchTest", "enabled": true }
        ] }
        """;

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "the debug console open on its Integration tests tab, with a sample test and a missing test class");

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        runtime.Resources.Register(IntegrationTestController.RESOURCE_PATH, TEST_LIST);
        runtime.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var console = runtime.Resources.Instantiate(DebugConsole.TEMPLATE)!;
        console.AddComponent<ConsoleTabDemo>().tab = "Integration tests";
    }
}
