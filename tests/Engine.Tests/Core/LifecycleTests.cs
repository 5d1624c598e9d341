using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Hosting;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    private Recorder Add(SceneObject obj, string label, Action<Recorder>? configure = null) => Add<Recorder>(obj, label, configure);

    private T Add<T>(SceneObject obj, string label, Action<Recorder>? configure = null) where T : Recorder, new()
    {
        using (_host.Runtime.BeginConstruction())
        {
            var recorder = obj.AddComponent<T>();
            recorder.Journal = _journal;
            recorder.Label = label;
            configure?.Invoke(recorder);
            return recorder;
        }
    }

    [Fact]
    public void Active_object_creates_and_enables_at_once_and_starts_next_frame()
    {
        var obj = new SceneObject("a");
        Add(obj, "A");
        Assert.Equal(["A:create", "A:enable"], _journal);

        _host.Step();
        Assert.Equal(["A:create", "A:enable", "A:start", "A:update", "A:late"], _journal);
    }

    [Fact]
    public void Inactive_object_creates_when_it_first_becomes_active()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        Add(obj, "A");
        _host.Step();
        Assert.Empty(_journal);

        obj.SetActive(true);
        Assert.Equal(["A:create", "A:enable"], _journal);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(["A:create", "A:enable", "A:disable", "A:enable"], _journal);
    }

    [Fact]
    public void Child_of_inactive_parent_waits_for_the_parent()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        Add(child, "C");
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["C:create", "C:enable"], _journal);
    }

    [Fact]
    public void Component_added_during_a_frame_starts_at_the_next_frame()
    {
        var spawner = new SceneObject("spawner");
        Recorder? late = null;
        Add(spawner, "S", r => r.OnUpdateAction = _ => late ??= Add(new SceneObject("late"), "L"));
        _host.Step();
        Assert.Equal(["S:create", "S:enable", "S:start", "S:update", "L:create", "L:enable", "S:late"], _journal);

        _journal.Clear();
        _host.Step();
        Assert.Equal(["L:start", "S:update", "L:update", "S:late", "L:late"], _journal);
    }

    [Fact]
    public void Component_may_disable_itself_while_enabling()
    {
        var obj = new SceneObject("a");
        Add(obj, "A", r => r.OnEnableAction = self => self.Enabled = false);
        _host.Step();
        Assert.Equal(["A:create", "A:enable", "A:disable"], _journal);
    }

    [Fact]
    public void Disabled_component_skips_updates_and_start_waits_until_enabled()
    {
        var obj = new SceneObject("a");
        var a = Add(obj, "A", r => r.Enabled = false);
        _host.Step();
        Assert.Equal(["A:create"], _journal);

        a.Enabled = true;
        a.Enabled = true;
        _host.Step();
        Assert.Equal(["A:create", "A:enable", "A:start", "A:update", "A:late"], _journal);
    }

    [Fact]
    public void After_frame_steps_follow_every_per_frame_step()
    {
        Add(new SceneObject("a"), "A");
        Add(new SceneObject("b"), "B");
        _host.Step();
        _journal.Clear();
        _host.Step();
        Assert.Equal(["A:update", "B:update", "A:late", "B:late"], _journal);
    }

    [Fact]
    public void Execution_order_wakes_and_steps_early_components_first()
    {
        var obj = new SceneObject("a");
        using (_host.Runtime.BeginConstruction())
        {
            Add(obj, "A");
            Add<EarlyRecorder>(obj, "E");
        }
        Assert.Equal(["E:create", "E:enable", "A:create", "A:enable"], _journal);
        _host.Step();
        _journal.Clear();
        _host.Step();
        Assert.Equal(["E:update", "A:update", "E:late", "A:late"], _journal);
    }

    [Fact]
    public void Siblings_find_each_other_in_a_construction_batch()
    {
        var obj = new SceneObject("a");
        Recorder? seen = null;
        using (_host.Runtime.BeginConstruction())
        {
            Add(obj, "A", r => r.OnCreateAction = self => seen = self.SceneObject.GetComponent<EarlyRecorder>());
            Add<EarlyRecorder>(obj, "E");
        }
        Assert.NotNull(seen);
    }

    [Fact]
    public void Deferred_destroy_reads_as_missing_at_once_and_runs_its_steps_once_at_frame_end()
    {
        var obj = new SceneObject("a");
        Add(obj, "A", r => r.OnUpdateAction = self =>
        {
            self.SceneObject.Destroy();
            self.SceneObject.Destroy();
            Assert.True(self.SceneObject.IsDestroyed);
            Assert.Null(self.SceneObject.GetComponent<Recorder>());
            Assert.False(self.SceneObject.IsAlive());
            Assert.Null(SceneObject.Find("a"));
        });
        _host.Step();
        Assert.Equal(["A:create", "A:enable", "A:start", "A:update", "A:disable", "A:destroy"], _journal);
        _host.Step();
        Assert.Equal(6, _journal.Count);
    }

    [Fact]
    public void Immediate_destroy_runs_children_too()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(parent, "P");
        Add(child, "C");
        parent.DestroyImmediate();
        Assert.Equal(["P:create", "P:enable", "C:create", "C:enable", "P:disable", "C:disable", "P:destroy", "C:destroy"], _journal);
        Assert.True(child.IsDestroyed);
        Assert.Empty(_host.Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Component_destroyed_in_its_creation_step_gets_no_later_step()
    {
        Add(new SceneObject("a"), "A", r => r.OnCreateAction = self => self.Destroy());
        _host.Step();
        _host.Step();
        Assert.Equal(["A:create", "A:destroy"], _journal);
    }

    [Fact]
    public void Unload_and_quit_run_destroy_steps()
    {
        var runtime = _host.Runtime;
        runtime.Scenes.Register("level", _ => Add(new SceneObject("inLevel"), "L"));
        var level = runtime.Scenes.Load("level", LoadMode.Additive)!;
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        Add(kept, "K");
        _host.Step();
        _journal.Clear();

        runtime.Scenes.UnloadAsync(level);
        _host.Step();
        Assert.Equal(["L:update", "K:update", "L:late", "K:late", "L:disable", "L:destroy"], _journal);

        _journal.Clear();
        runtime.Shutdown();
        Assert.Equal(["K:quit", "K:disable", "K:destroy"], _journal);
    }

    [Fact]
    public void Scene_loaded_comes_after_creation_and_before_first_activation()
    {
        var runtime = _host.Runtime;
        runtime.Scenes.Register("level", _ => Add(new SceneObject("a"), "A"));
        runtime.Scenes.SceneLoaded += (scene, _) => _journal.Add($"loaded:{scene.Name}");
        runtime.Scenes.Load("level");
        _host.Step();
        Assert.Equal(["A:create", "A:enable", "loaded:level", "A:start", "A:update", "A:late"], _journal);
    }

    [Fact]
    public void A_failing_step_is_logged_as_an_exception_and_the_loop_goes_on()
    {
        Add(new SceneObject("bad"), "B", r => r.OnUpdateAction = _ => throw new InvalidOperationException("boom"));
        Add(new SceneObject("good"), "G");
        _host.RunFrames(2);
        Assert.Equal(2, _journal.Count(e => e == "G:update"));
        Assert.Equal(2, _host.Log.Messages(LogKind.Exception).Count(m => m == "InvalidOperationException: boom"));
    }

    [Fact]
    public void Application_events_reach_running_components_in_order()
    {
        Add(new SceneObject("a"), "A");
        Add<EarlyRecorder>(new SceneObject("e"), "E");
        var off = Add(new SceneObject("off"), "O");
        off.Enabled = false;
        _journal.Clear();

        _host.Runtime.SetPaused(true);
        _host.Runtime.SetFocus(false);
        Assert.Equal(["E:pause=True", "A:pause=True", "E:focus=False", "A:focus=False"], _journal);
    }

    [Fact]
    public void Frames_where_nothing_joins_or_leaves_do_no_list_work()
    {
        Add(new SceneObject("a"), "A");
        var b = Add(new SceneObject("b"), "B");
        _host.RunFrames(2);
        var passes = _host.Runtime.Loop.FrameListPasses;

        _host.RunFrames(10);
        Assert.Equal(passes, _host.Runtime.Loop.FrameListPasses);

        b.Enabled = false;
        _host.RunFrames(10);
        Assert.Equal(passes + 1, _host.Runtime.Loop.FrameListPasses);
    }

    [Fact]
    public void Components_leaving_and_rejoining_within_one_frame_keep_one_place_in_order()
    {
        var a = Add(new SceneObject("a"), "A");
        var b = Add(new SceneObject("b"), "B");
        Add(new SceneObject("c"), "C");
        _host.Step();

        b.Enabled = false;
        b.Enabled = true;
        a.Enabled = false;
        var d = Add(new SceneObject("d"), "D");
        d.SceneObject.SetActive(false);
        _journal.Clear();
        _host.RunFrames(2);
        Assert.Equal(["B:update", "C:update", "B:late", "C:late", "B:update", "C:update", "B:late", "C:late"], _journal);

        a.Enabled = true;
        d.SceneObject.SetActive(true);
        b.SceneObject.Destroy();
        _journal.Clear();
        _host.RunFrames(2);
        Assert.Equal(
            ["D:start", "A:update", "C:update", "D:update", "A:late", "C:late", "D:late", "B:disable", "B:destroy",
             "A:update", "C:update", "D:update", "A:late", "C:late", "D:late"],
            _journal);
    }

#if DEBUG
    [Fact]
    public void Illegal_lifecycle_moves_fail_loudly()
    {
        Assert.Throws<InvalidOperationException>(() => new Recorder().MoveTo(ComponentState.Running));

        var gone = Add(new SceneObject("a"), "A");
        gone.SceneObject.DestroyImmediate();
        var error = Assert.Throws<InvalidOperationException>(() => gone.MoveTo(ComponentState.Idle));
        Assert.Contains("from Destroyed to Idle", error.Message, StringComparison.Ordinal);
    }
#endif
}
