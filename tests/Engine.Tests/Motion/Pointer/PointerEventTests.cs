/*
 * Drives the pointer events end to end: a case queues mouse input, steps the headless host, and
 * compares the order of handler calls with an expected list. Frame feeds the input and runs one
 * step, cameras and colliders decide what is under the pointer, and PointerLog components write
 * into the list held by the fixture. xUnit builds a new instance per case, so host and log start
 * fresh.
 */
using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Motion;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Testing;

namespace Engine.Tests.Motion.Pointer;

public sealed class PointerEventTests : IDisposable
{
    // 1280 x 720 screen, orthographic size 5: 72 pixels per unit, the screen centre at the camera.
    private const float PixelsPerUnit = 72f;
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly List<string> _log = [];

    public PointerEventTests()
    {
        // Installed before a case steps its first frame, so that pointer handling is in place when
        // input arrives.
        MotionModule.Install(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    private InputQueue Queue => InputSystem.Of(_host.Runtime).Queue;

    private static Camera AddCamera(float depth, int mask)
    {
        var obj = new SceneObject("camera " + depth);
        // The camera sits back at z -10, so targets at z 0 are in front of it.
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        // A bit mask of layers: -1 has all bits set, and 1 << 8 selects layer 8 alone.
        camera.CullingMask = mask;
        return camera;
    }

    private BoxCollider2D Target(string name, float x, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, 0, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        // Init hands over the fixture's own list, so entries from several targets land in one list
        // in call order.
        obj.AddComponent<PointerLog>().Init(name, _log);
        return box;
    }

    /// <summary>
    /// World x to screen pixels on the middle row: -2 gives 640 - 144 = 496.
    /// </summary>
    private static Vector2 Screen(float worldX) => new(640f + worldX * PixelsPerUnit, 360f);

    private void Frame(Action<InputQueue>? input = null)
    {
        // Input goes in before the step, so that same step can process it.
        input?.Invoke(Queue);
        _host.Step();
    }

    [Fact]
    public void Press_on_A_move_to_B_release_sends_the_release_to_A_and_no_tap()
    {
        AddCamera(0, -1);
        Target("A", -2);
        Target("B", 2);
        Frame(q => q.MoveMouse(Screen(-2)));
        Frame(q => q.PressMouse(0));
        // In this frame the hover changes come first, A exit then B enter, and the drag still goes
        // to A, where the press began.
        Frame(q => q.MoveMouse(Screen(2)));
        Frame(q => q.ReleaseMouse(0));
        // An idle frame shows that the release is not reported again.
        Frame();
        Assert.Equal(["A enter", "A down", "A exit", "B enter", "A drag", "A up"], _log);
    }

    [Fact]
    public void Press_and_release_over_the_same_collider_is_a_tap_with_drags_in_between()
    {
        AddCamera(0, -1);
        Target("A", 0);
        Frame(q =>
        {
            q.MoveMouse(Screen(0));
            q.PressMouse(0);
        });
        // The pointer does not move in these two frames, yet each yields a drag: a held press is
        // enough.
        Frame();
        Frame();
        Frame(q => q.ReleaseMouse(0));
        Assert.Equal(["A enter", "A down", "A drag", "A drag", "A up", "A tap"], _log);
    }

    [Fact]
    public void A_collider_behind_a_blocker_on_a_higher_camera_gets_nothing()
    {
        AddCamera(0, 1 << 8);
        AddCamera(1, 1 << 9);
        Target("game", 0, layer: 8);
        // At 50 by 50 units the blocker fills the 10-unit-high view, so the whole screen is
        // covered on the camera with the greater depth.
        Target("blocker", 0, layer: 9).Size = new Vector2(50, 50);
        Frame(q => q.Click(Screen(0)));
        Frame();
        Assert.Equal(["blocker enter", "blocker down", "blocker up", "blocker tap"], _log);
    }

    [Fact]
    public void A_collider_not_on_the_higher_cameras_mask_is_reached_through_it()
    {
        AddCamera(0, 1 << 8);
        // This camera sees layer 9 alone, where nothing stands, so the pick falls through to the
        // lower camera.
        AddCamera(1, 1 << 9);
        Target("game", 0, layer: 8);
        Frame(q => q.Click(Screen(0)));
        Frame();
        Assert.Contains("game tap", _log);
    }

    [Fact]
    public void A_disabled_collider_receives_nothing_even_mid_press()
    {
        AddCamera(0, -1);
        var a = Target("A", 0);
        Frame(q =>
        {
            q.MoveMouse(Screen(0));
            q.PressMouse(0);
        });
        // Disabled between press and release, A gets no exit, drag, up or tap, and the hover is
        // cleared as well.
        a.Enabled = false;
        Frame();
        Frame(q => q.ReleaseMouse(0));
        Assert.Equal(["A enter", "A down"], _log);
        Assert.Null(PointerEventSystem.Of(_host.Runtime).Hovered);
    }

    [Fact]
    public void Enter_and_exit_reach_other_colliders_while_a_press_that_began_elsewhere_lasts()
    {
        AddCamera(0, -1);
        Target("A", -2);
        Target("B", 2);
        Frame(q =>
        {
            // World x -6 is clear of both targets, so the press belongs to no collider and B later
            // gets neither drag nor up.
            q.MoveMouse(Screen(-6));
            q.PressMouse(0);
        });
        Frame(q => q.MoveMouse(Screen(2)));
        Frame(q => q.MoveMouse(Screen(6)));
        Frame(q => q.ReleaseMouse(0));
        Assert.Equal(["B enter", "B exit"], _log);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_press_still_reaches_the_others()
    {
        AddCamera(0, -1);
        var obj = new SceneObject("A");
        obj.AddComponent<BoxCollider2D>();
        // Added ahead of the log component on the same object, so a throw that ended the dispatch
        // would leave the log empty.
        obj.AddComponent<ThrowingHandler>();
        obj.AddComponent<PointerLog>().Init("A", _log);
        Frame(q =>
        {
            q.MoveMouse(Screen(0));
            q.PressMouse(0);
        });
        Frame(q => q.ReleaseMouse(0));
        Assert.Equal(["A enter", "A down", "A up", "A tap"], _log);
        // One exception each for enter, down, up and tap.
        Assert.Equal(4, _host.Log.Messages(LogKind.Exception).Count(m => m == "InvalidOperationException: handler"));
    }

    /// <summary>
    /// Drag and exit are left out, and the case using it causes neither, so the count of four stays
    /// exact.
    /// </summary>
    private sealed class ThrowingHandler : Component, IPointerHandler
    {
        public void OnPointerEnter() => throw new InvalidOperationException("handler");

        public void OnPointerDown() => throw new InvalidOperationException("handler");

        public void OnPointerUp() => throw new InvalidOperationException("handler");

        public void OnPointerTap() => throw new InvalidOperationException("handler");
    }

    private sealed class PointerLog : Component, IPointerHandler
    {
        private string _name = "";
        private List<string> _log = [];

        public void Init(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public void OnPointerDown() => _log.Add(_name + " down");

        public void OnPointerDrag() => _log.Add(_name + " drag");

        public void OnPointerUp() => _log.Add(_name + " up");

        public void OnPointerTap() => _log.Add(_name + " tap");

        public void OnPointerEnter() => _log.Add(_name + " enter");

        public void OnPointerExit() => _log.Add(_name + " exit");
    }
}
