/*
 * Checks the start-up hooks and the resource registry. `StartupProbe` offers static hooks that the
 * host finds through the assembly it is given, and they write to a static list that shows their
 * order around the first scene. The resource tests register templates and assets on a host of
 * their own and check when the builders and factories really run.
 */
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Testing;

namespace Engine.Tests.Core;

public static class StartupProbe
{
    /// <summary>
    /// Static like the hooks that fill it, so entries outlive a host and a test has to clear the
    /// list first.
    /// </summary>
    public static List<string> Calls { get; } = [];

    [OnEngineLoad]
    private static void Load(Runtime runtime)
    {
        Calls.Add("load");
        // Registers the very scene the test starts with, so this hook must have run before the
        // scene is looked up. The "scene" entry is written when the scene is built, not here.
        runtime.Scenes.Register("probe-first", _ => Calls.Add("scene"));
    }

    [BeforeFirstScene]
    private static void Before() => Calls.Add("before");

    [AfterFirstScene]
    private static void After() => Calls.Add("after");
}

public sealed class StartupAndResourceTests
{
    [Fact]
    public void Hooks_run_in_their_three_stages_around_the_first_scene()
    {
        StartupProbe.Calls.Clear();
        // With `start: false` the host doesn't start by itself, which leaves the choice of first
        // scene to the call below.
        using var host = TestEngine.Create(hookAssemblies: [typeof(StartupProbe).Assembly], start: false);
        host.Runtime.Start("probe-first");
        Assert.Equal(["load", "before", "scene", "after"], StartupProbe.Calls);
    }

    [Fact]
    public void Entry_assembly_scan_finds_engine_users()
    {
        var assemblies = StartupHooks.EngineAssembliesFrom(typeof(StartupProbe).Assembly);
        Assert.Contains(typeof(Runtime).Assembly, assemblies);
        Assert.Contains(typeof(StartupProbe).Assembly, assemblies);
        // The assembly of `object` is the base library, which doesn't use the engine and so stays
        // out of the result.
        Assert.DoesNotContain(typeof(object).Assembly, assemblies);
    }

    [Fact]
    public void Templates_build_whole_before_creation_steps()
    {
        using var host = TestEngine.Create();
        var resources = host.Runtime.Resources;
        Recorder? found = null;
        resources.RegisterTemplate("UI/Page/Probe", root =>
        {
            var first = root.AddComponent<Recorder>();
            // The action is set after the component was added and looks for one that is added
            // after it. It can find that one only if creation steps wait until the whole template
            // is built.
            first.OnCreateAction = self => found = self.SceneObject.GetComponent<EarlyRecorder>();
            root.AddComponent<EarlyRecorder>();
        });
        var parent = new SceneObject("parent").Transform;
        var instance = resources.Instantiate("UI/Page/Probe", parent)!;
        // The instance is named after the last part of the path.
        Assert.Equal("Probe", instance.Name);
        Assert.Same(parent, instance.Transform.Parent);
        Assert.NotNull(found);
        Assert.Null(resources.Instantiate("UI/Page/Missing"));
        // A template isn't handed out as an asset of another type; the load gives null.
        Assert.Null(resources.Load<string>("UI/Page/Probe"));
    }

    [Fact]
    public void Assets_load_once_lazily_and_asynchronously()
    {
        using var host = TestEngine.Create();
        var resources = host.Runtime.Resources;
        var made = 0;
        // Counts its calls, to show that registering runs nothing and that later loads reuse the
        // first result.
        resources.Register("Text/Data", () => { made++; return "data"; });
        resources.Register("Text/Other", "other");
        Assert.Equal(0, made);
        var request = resources.LoadAsync<string>("Text/Data");
        // The request finishes during a step, even though the factory could answer at once.
        Assert.False(request.IsDone);
        host.Step();
        Assert.Equal("data", request.Asset);
        Assert.Same(resources.Load<string>("Text/Data"), resources.Load<string>("Text/Data"));
        Assert.Equal(1, made);
        // Takes a folder path and returns both kinds of entry, the one made by a factory and the
        // one given as a value.
        Assert.Equal(["data", "other"], resources.LoadAll<string>("Text"));
    }
}
