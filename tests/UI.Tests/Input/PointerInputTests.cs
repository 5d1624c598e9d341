/*
 * Runs the whole input path, from queued touches and mouse events through cameras and colliders to
 * the handlers, and compares the callbacks that the controls log. The constructor sets up one
 * camera, control A at the centre and control B at x 3, both writing to the same log. Run turns a
 * token into queued input or a state change and then advances one step, so the order of log
 * entries mirrors the frames. Other tests listen to the InputManager events or change its
 * processors and update method.
 */
using System.Numerics;
using Corvani.UI.Input;
using Corvani.UI.Layout;

namespace UI.Tests.Input;

public sealed class PointerInputTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = [];
    private readonly FullControl _a;

    public PointerInputTests()
    {
        _ui.AddCamera("Camera", UiFixture.PageLayer, 0);
        _a = _ui.AddControl<FullControl>("A", UiFixture.PageLayer, new Vector2(0, 0));
        _a.Log = _log;
        _ui.AddControl<FullControl>("B", UiFixture.PageLayer, new Vector2(3, 0)).Log = _log;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each token is one frame: "D x y" touch down at a world point, "M x y" move there, "U" lift, "S" a frame with
    /// nothing new, "X dx" moves control A by dx before the frame, "F" the window loses focus, "E0"/"E1" switch
    /// the input manager off or on.
    /// </summary>
    [Theory]
    [InlineData("D 0 0;U", "A.down A.pdown A.release A.pup A.click")]
    [InlineData("D 0 0;S;U", "A.down A.pdown A.hold A.release A.pup A.click")]
    [InlineData("D 0 0;M 3 0;U", "A.down A.pdown A.hold A.pup A.release")]
    [InlineData("D 0 0;M 3 0;M 0 0;U", "A.down A.pdown A.hold A.pup A.hold A.pdown A.release A.pup A.click")]
    [InlineData("D 0 0;M 3 0;M 0.4 0.4;U", "A.down A.pdown A.hold A.pup A.hold A.pdown A.release A.pup A.click")]
    [InlineData("D 0 0;X 0.6;U 0.6 0", "A.down A.pdown A.hold A.pup A.release")]
    [InlineData("D 0 0;X 0.4;U 0.4 0", "A.down A.pdown A.hold A.release A.pup A.click")]
    [InlineData("D 0 0;F;S;U", "A.down A.pdown A.cancel A.release A.pup")]
    [InlineData("D 0 0;E0;S;U;E1", "A.down A.pdown")]
    [InlineData("E0;D 0 0;U;E1;D 0 0;U", "A.down A.pdown A.release A.pup A.click")]
    [InlineData("D 3 0;M 0 0;U", "B.down B.pdown B.hold B.pup B.release")]
    public void Touch_scripts_reach_the_handlers(string script, string expected)
    {
        foreach (var token in script.Split(';'))
            Run(token.Split(' '));
        Assert.Equal(expected, string.Join(" ", _log));
    }

    [Fact]
    public void Events_come_in_order_and_a_step_without_touch_raises_only_Updated_with_the_last_point()
    {
        var events = new List<string>();
        InputManager.InputDetected += d => events.Add("detected");
        InputManager.Down += d => events.Add("down:" + d.Controls.Count);
        InputManager.Pressed += d => events.Add("pressed");
        InputManager.Up += d => events.Add("up");
        InputManager.Updated += d => events.Add("updated:" + d.Point.TouchState);
        // A touch step raises detected, then the specific event, then updated. The closing "S"
        // step has no touch, so updated comes alone and repeats the state of the lift.
        Run(["D", "0", "0"]);
        Run(["U"]);
        Run(["S"]);
        Assert.Equal(
            ["detected", "down:1", "updated:None, Down", "detected", "up", "updated:None, Up", "updated:None, Up"],
            events);
    }

    [Fact]
    public void A_miss_raises_detected_and_updated_with_an_empty_set()
    {
        var events = new List<string>();
        InputManager.InputDetected += d => events.Add("detected:" + d.Controls.Count);
        InputManager.Down += d => events.Add("down");
        InputManager.Updated += d => events.Add("updated:" + d.Controls.Count);
        // No control lies at (−3, 2), so Down is not raised, while the other two events arrive
        // with zero controls.
        Run(["D", "-3", "2"]);
        Assert.Equal(["detected:0", "updated:0"], events);
    }

    [Fact]
    public void A_mouse_press_carries_down_and_pressed_in_one_step()
    {
        // Unlike a touch, whose first step logs no hold, a mouse press logs down, pdown and hold
        // in its first step.
        _ui.Input.MousePresent = true;
        _ui.Queue.MoveMouse(UiFixture.Pixel(0, 0));
        _ui.Queue.PressMouse(0);
        _ui.Step();
        _ui.Queue.ReleaseMouse(0);
        _ui.Step();
        Assert.Equal("A.down A.pdown A.hold A.release A.pup A.click", string.Join(" ", _log));
    }

    [Fact]
    public void Per_gui_event_every_mouse_event_carries_pressed()
    {
        _ui.Input.MousePresent = true;
        // Switched before any input is queued, so the whole press runs in this mode. The press
        // lasts one step longer than in the per-frame mouse test, yet three holds are logged where
        // that test has one.
        InputManager.Instance!.UpdateMethod = UpdateMethod.PerGuiEvent;
        _ui.Queue.MoveMouse(UiFixture.Pixel(0, 0));
        _ui.Queue.PressMouse(0);
        _ui.Step();
        _ui.Step();
        _ui.Queue.ReleaseMouse(0);
        _ui.Step();
        Assert.Equal("A.down A.pdown A.hold A.hold A.hold A.release A.pup A.click", string.Join(" ", _log));
    }

    [Fact]
    public void A_press_and_release_queued_in_one_frame_are_seen_in_two_steps_and_click_once()
    {
        _ui.Input.MousePresent = true;
        _ui.Queue.Click(UiFixture.Pixel(0, 0));
        // Two steps are needed because the press and the release are handled in separate ones,
        // which also meets the rule that a click ends on a later step than it began.
        _ui.Step(2);
        Assert.Single(_log, "A.click");
    }

    [Fact]
    public void Hover_enters_stays_and_exits_with_the_mouse()
    {
        _ui.Input.MousePresent = true;
        _ui.AddControl<HoverControl>("H", UiFixture.PageLayer, new Vector2(-3, 0)).Log = _log;
        _ui.Queue.MoveMouse(UiFixture.Pixel(-3, 0));
        _ui.Step();
        _ui.Step();
        // This point is 1.5 away from the control's centre and off its box. The log reads as three
        // steps: scroll, enter and over; then scroll and over; then exit.
        _ui.Queue.MoveMouse(UiFixture.Pixel(-1.5f, 0));
        _ui.Step();
        Assert.Equal("H.scroll H.enter H.over H.scroll H.over H.exit", string.Join(" ", _log));
    }

    [Fact]
    public void A_hit_child_is_served_before_its_detecting_parent_which_holds_with_no_control()
    {
        // The parent's own box is tiny and lies at y 2, so the touches below never hit it. What it
        // logs comes through its children.
        var parent = _ui.AddControl<DetectingParent>("List", UiFixture.PageLayer, new Vector2(-3, 2), new Vector2(0.1f, 0.1f));
        parent.Log = _log;
        _ui.AddControl<FullControl>("Child", UiFixture.PageLayer, new Vector2(-3, 0), parent: parent.Transform).Log = _log;
        var blocked = _ui.AddControl<BlockingClickControl>("Bar", UiFixture.PageLayer, new Vector2(-3, -2), parent: parent.Transform);
        blocked.Log = _log;

        Run(["D", "-3", "0"]);
        Run(["U"]);
        // The second touch goes to Bar, a blocking child. It takes the click itself and the parent
        // gets neither down nor release.
        Run(["D", "-3", "-2"]);
        Run(["U"]);

        Assert.Equal(
            "Child.down Child.pdown List.down Child.release Child.pup Child.click List.release Bar.click",
            string.Join(" ", _log));
    }

    [Fact]
    public void A_disabled_detecting_parent_gets_nothing()
    {
        var parent = _ui.AddControl<DetectingParent>("List", UiFixture.PageLayer, new Vector2(-3, 2), new Vector2(0.1f, 0.1f));
        parent.Log = _log;
        // Disabling the parent must not affect the child, which still receives its click.
        parent.Enabled = false;
        _ui.AddControl<ClickControl>("Child", UiFixture.PageLayer, new Vector2(-3, 0), parent: parent.Transform).Log = _log;
        Run(["D", "-3", "0"]);
        Run(["U"]);
        Assert.Equal("Child.click", string.Join(" ", _log));
    }

    [Fact]
    public void A_collider_marked_through_lets_the_walk_reach_the_collider_behind()
    {
        // At z −1 this box lies in front of the other control, so it is met first and its click is
        // logged first.
        var front = _ui.AddBox("Front", UiFixture.PageLayer, new Vector2(-3, 0), Vector2.One, z: -1);
        front.AddComponent<ThroughControl>().Log = _log;
        _ui.AddControl<ClickControl>("Back", UiFixture.PageLayer, new Vector2(-3, 0)).Log = _log;
        Run(["D", "-3", "0"]);
        Run(["U"]);
        Assert.Equal("Front.click Back.click", string.Join(" ", _log));
    }

    [Fact]
    public void A_blocker_on_a_higher_camera_swallows_the_touch()
    {
        var top = _ui.AddCamera("Top", UiFixture.PopupLayer, 5);
        // A plain box without a control: it takes the hit on the upper camera, so the search ends
        // there and A, at the same point on the lower camera, gets nothing.
        _ui.AddBox("Blocker", UiFixture.PopupLayer, Vector2.Zero, new Vector2(8, 6), z: -8);
        var detected = 0;
        // Adds up the controls in the events instead of counting the events, since a step may
        // raise detected with an empty set.
        InputManager.InputDetected += d => detected += d.Controls.Count;
        Run(["D", "0", "0"]);
        Run(["U"]);
        Assert.Empty(_log);
        Assert.Equal(0, detected);
        Assert.Equal(RaycastType.Physics2D, CameraManager.LastRaycastType);
        // The camera with depth 5 comes before the one with depth 0, so it is searched first.
        Assert.Same(top, CameraManager.Cameras[0]);
    }

    [Fact]
    public void Processors_warn_on_a_second_registration_and_fail_for_an_unknown_type()
    {
        // A clickable processor is registered already, so this second one leads to a logged
        // warning and not an exception. Asking about a type that has no processor does throw.
        InputManager.InputPointHandler.AddProcessor<IClickable, ClickableHandler>();
        Assert.Contains("[InputHandler] Processor for type Corvani.UI.Input.IClickable already exists.", _ui.Host.Log.Messages());
        var error = Assert.Throws<InvalidOperationException>(() => InputManager.InputPointHandler.IsActiveProcessor<IHoverable>());
        Assert.Equal("Processor for type Corvani.UI.Input.IHoverable not found.", error.Message);
    }

    [Fact]
    public void A_switched_off_processor_binds_nothing()
    {
        // Switching off one processor leaves the rest running: the log matches a plain tap without
        // its closing click.
        InputManager.InputPointHandler.ActiveProcessor<IClickable>(false);
        Assert.False(InputManager.InputPointHandler.IsActiveProcessor<IClickable>());
        Run(["D", "0", "0"]);
        Run(["U"]);
        Assert.Equal("A.down A.pdown A.release A.pup", string.Join(" ", _log));
    }

    private void Run(string[] token)
    {
        var q = _ui.Queue;
        // An "S" token matches no case, so nothing is queued and the step below still runs.
        switch (token[0])
        {
            case "D":
                q.BeginTouch(1, At(token));
                break;
            case "M":
                q.MoveTouch(1, At(token));
                break;
            case "U":
                // A lift with coordinates first moves the touch in the same frame, so the finger
                // can follow control A after an "X" token before it is released.
                if (token.Length == 3)
                    q.MoveTouch(1, At(token));
                q.EndTouch(1);
                break;
            case "X":
                _a.Transform.Position += new Vector3(F(token[1]), 0, 0);
                break;
            case "F":
                q.SetFocus(false);
                break;
            case "E0":
                // This switch is static and not tied to one test instance. The scripts that use E0
                // turn it on again with E1 before they end.
                InputManager.Enable = false;
                break;
            case "E1":
                InputManager.Enable = true;
                break;
        }
        _ui.Step();
    }

    private static Vector2 At(string[] token) => UiFixture.Pixel(F(token[1]), F(token[2]));

    /// <summary>
    /// Invariant culture makes "0.4" parse the same on every machine, whatever its decimal sign.
    /// </summary>
    private static float F(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
