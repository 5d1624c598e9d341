/*
 * Checks how scenes are registered, loaded, unloaded and replaced, and which scene an object
 * belongs to. The constructor registers three small scenes by name, each with a callback that
 * builds its objects when the scene loads. A plain `Load` takes effect before it returns, while
 * the async calls finish only when the host steps, so those tests assert on both sides of a step.
 * Objects are looked up by name to see what survived.
 */
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Hosting;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();

    public SceneTests()
    {
        var scenes = _host.Runtime.Scenes;
        // Order matters: the index tests expect Splash at 0, Main at 1 and Forest at 2.
        scenes.Register("Splash", _ => new SceneObject("splashRoot"));
        scenes.Register("Main", _ => new SceneObject("mainRoot"));
        scenes.Register("Forest", _ =>
        {
            var root = new SceneObject("forestRoot");
            // A child and not a second root, so the unload test also covers objects below the
            // root.
            new SceneObject("tree").Transform.SetParent(root.Transform);
        });
    }

    private SceneManager Scenes => _host.Runtime.Scenes;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Build_indexes_follow_registration_order()
    {
        Assert.Equal(0, Scenes.GetBuildIndex("Splash"));
        Assert.Equal(2, Scenes.GetBuildIndex("Forest"));
        // An unknown name gives -1 and no exception.
        Assert.Equal(-1, Scenes.GetBuildIndex("Nowhere"));
        Assert.Equal("Main", Scenes.GetSceneName(1));
    }

    [Fact]
    public void Additive_loads_keep_scenes_and_unload_removes_only_one()
    {
        Scenes.Load("Main");
        var forest = Scenes.Load("Forest", LoadMode.Additive)!;
        Assert.Equal(["Main", "Forest"], Scenes.LoadedScenes.Select(s => s.Name));
        // An additive load leaves the active scene as it was.
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        // Looked up before the unload, because the reference is needed afterwards to ask whether
        // the object was destroyed.
        var tree = SceneObject.Find("tree")!;
        Assert.Equal(forest, tree.Scene);

        var unload = Scenes.UnloadAsync(forest);
        Assert.False(unload.IsDone);
        _host.Step();
        Assert.True(unload.IsDone);
        Assert.True(tree.IsDestroyed);
        Assert.Equal(["Main"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.NotNull(SceneObject.Find("mainRoot"));
    }

    [Fact]
    public void Single_load_replaces_scenes_but_keeps_persistent_objects()
    {
        Scenes.Load("Splash");
        var keeper = new SceneObject("keeper");
        // Marks an object made while Splash is loaded, so without this call it would go with that
        // scene.
        keeper.KeepAcrossLoads();
        Scenes.Load("Main");
        // The kept object lives on, yet no scene for it shows up in this list.
        Assert.Equal(["Main"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Null(SceneObject.Find("splashRoot"));
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, SceneObject.Find("keeper"));
    }

    [Fact]
    public void Async_load_completes_at_the_end_of_the_frame()
    {
        Scene? loaded = null;
        // Stores the scene only when the event reports the additive mode. A wrong mode would leave
        // null and fail the comparison with the operation's scene.
        Scenes.SceneLoaded += (scene, mode) => loaded = mode == LoadMode.Additive ? scene : null;
        var operation = Scenes.LoadAsync("Forest", LoadMode.Additive);
        Assert.False(operation.IsDone);
        Assert.Equal(0f, operation.Progress);
        _host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Same(loaded, operation.Scene);
    }

    [Fact]
    public void Unknown_scene_is_an_error_not_a_crash()
    {
        // A failed load returns null and logs the message checked below, so callers have to handle
        // the null.
        Assert.Null(Scenes.Load("Nowhere"));
        Assert.Contains("Scene 'Nowhere' couldn't be loaded because it is not in the scene list.", _host.Log.Messages());
    }

    [Fact]
    public void Objects_made_at_run_time_join_the_active_scene_and_can_move()
    {
        Scenes.Load("Main");
        var made = Scenes.CreateScene("Pages");
        var obj = new SceneObject("page");
        // Creating a scene doesn't make it active, so the new object still joins Main and has to
        // be moved.
        Assert.Equal("Main", obj.Scene.Name);
        Scenes.MoveToScene(obj, made);
        Assert.Equal(made, obj.Scene);
        Assert.Equal([obj], made.RootObjects);
    }
}
