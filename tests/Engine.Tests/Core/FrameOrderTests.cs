/*
 * Checks that the order of systems within a frame phase comes from their order keys and not from
 * when a scene first used them. RunOrder builds an engine, lets a scene touch the modules in a
 * given order, and returns the system type names per phase. The other test adds keyed Probe
 * systems directly and compares both the run order and the registered order.
 */
using Engine.Core;
using Engine.Drawing;
using Engine.Media.Audio;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    /// <summary>
    /// Calling Of is the touch that brings a module into the runtime; the list order matters only
    /// as something to reverse.
    /// </summary>
    private static readonly Action<Runtime>[] Touches =
    [
        rt => TweenRunner.Of(rt),
        rt => SkeletonSystem.Of(rt),
        rt => PointerEventSystem.Of(rt),
        rt => PhysicsWorld2D.Of(rt),
        rt => AudioSystem.Of(rt),
        rt => InputSystem.Of(rt),
        rt => DrawingSystem.Of(rt),
    ];

    [Fact]
    public void Two_engines_whose_scenes_touch_the_modules_in_opposite_orders_step_them_alike()
    {
        var forward = RunOrder(Touches);
        var backward = RunOrder([.. Touches.Reverse()]);

        Assert.Equal(forward, backward);
        Assert.Equal(["FrameStart", "InputSystem", "PointerEventSystem", "Probe"], forward[FramePhase.Input]);
        Assert.Equal(["PhysicsWorld2D", "Probe"], forward[FramePhase.Physics]);
        Assert.Equal(["TweenRunner", "SkeletonSystem", "Probe"], forward[FramePhase.Animation]);
        Assert.Equal(["FrameEnd", "AudioSystem", "Probe"], forward[FramePhase.Render]);
    }

    [Fact]
    public void Work_added_with_a_key_runs_at_that_place_and_equal_keys_in_the_order_added()
    {
        using var host = TestEngine.Create();
        var ran = new List<string>();
        var runtime = host.Runtime;
        // Without a key the probe lands behind PointerEventSystem, although it is added before the
        // other probes.
        runtime.AddSystem(FramePhase.Input, new Probe("late", ran));
        runtime.AddSystem(FramePhase.Input, new Probe("after input", ran), FrameOrder.Input);
        runtime.AddSystem(FramePhase.Input, new Probe("after input too", ran), FrameOrder.Input);
        // Key 0 places it ahead of even FrameStart, although it is added last.
        runtime.AddSystem(FramePhase.Input, new Probe("first", ran), 0);

        host.Step();

        Assert.Equal(["first", "after input", "after input too", "late"], ran);
        Assert.Equal(
            ["Probe", "FrameStart", "InputSystem", "Probe", "Probe", "PointerEventSystem", "Probe"],
            runtime.SystemsOf(FramePhase.Input).Select(s => s.GetType().Name));
    }

    /// <summary>The kinds of work in each phase, in the order one frame of a scene that touched the modules ran them.</summary>
    private static Dictionary<FramePhase, string[]> RunOrder(IReadOnlyList<Action<Runtime>> touches)
    {
        // Left unstarted because the scene must be registered before Start can load it by name.
        using var host = TestEngine.Create(start: false);
        var runtime = host.Runtime;
        runtime.Scenes.Register("touching", _ =>
        {
            foreach (var touch in touches)
                touch(runtime);
            // The probes come after the touches and carry no key, so they mark the end of a phase;
            // their lists are discarded.
            foreach (var phase in Enum.GetValues<FramePhase>())
                runtime.AddSystem(phase, new Probe(phase.ToString(), []));
        });
        runtime.Start("touching");
        host.Step();
        // Reads the registered systems by type name, which makes the results of two separate
        // engines comparable.
        return Enum.GetValues<FramePhase>().ToDictionary(p => p, p => runtime.SystemsOf(p).Select(s => s.GetType().Name).ToArray());
    }

    private sealed class Probe(string name, List<string> ran) : IFrameSystem
    {
        public void RunFrame(Runtime runtime) => ran.Add(name);
    }
}
