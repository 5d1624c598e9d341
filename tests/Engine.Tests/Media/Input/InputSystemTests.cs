/*
 * Drives InputSystem through its event queue and checks what it reports after each Update. Tests
 * queue raw presses, moves, scrolls, touches or focus changes, call Update once per simulated
 * frame, then read the state for that frame. The main rule under test is that a press and release
 * queued together are spread over successive frames, with later events waiting their turn.
 * Smoothed axes depend on the time passed to Update, so those tests use their own step.
 */
using System.Numerics;
using Engine.Media.Input;

namespace Engine.Tests.Media.Input;

public class InputSystemTests
{
    private const float Frame = 1 / 60f;

    private readonly InputSystem _input = new();

    /// <summary>
    /// Script: frames separated by ',', in each frame 'd' queues a press and 'u' a release.
    /// Expected: per frame the letters D (went down), H (held), U (went up), or '-' for none.
    /// </summary>
    [Theory]
    [InlineData("du,,", "DH,U,-")]
    [InlineData("d,u,", "DH,U,-")]
    [InlineData("d,,u", "DH,H,U")]
    [InlineData("dudu,,,,", "DH,U,DH,U,-")]
    [InlineData("u,d,d", "-,DH,H")]
    public void Mouse_and_key_edges_are_latched_so_each_change_gets_its_own_frame(string script, string expected)
    {
        // Mouse button and Space receive the same events, and their histories are kept apart so
        // they can be compared at the end.
        var mouse = new List<string>();
        var key = new List<string>();
        foreach (var frame in script.Split(','))
        {
            // In "dudu,,,," four events arrive in the first frame, but each Update takes one
            // change of the button: press, release, press, release, then an idle frame.
            foreach (var c in frame)
            {
                if (c == 'd') { _input.Queue.PressMouse(0); _input.Queue.PressKey(Key.Space); }
                else { _input.Queue.ReleaseMouse(0); _input.Queue.ReleaseKey(Key.Space); }
            }
            _input.Update(Frame);
            mouse.Add(Flags(_input.GetMouseButtonDown(0), _input.GetMouseButton(0), _input.GetMouseButtonUp(0)));
            key.Add(Flags(_input.GetKeyDown(Key.Space), _input.GetKey(Key.Space), _input.GetKeyUp(Key.Space)));
        }

        // Take limits the comparison to the frames the expected text lists, so a script may run
        // longer than its expectation.
        Assert.Equal(expected, string.Join(",", mouse.Take(expected.Split(',').Length)));
        Assert.Equal(mouse, key);
    }

    [Fact]
    public void A_deferred_release_keeps_the_events_after_it_in_order()
    {
        // The click's release cannot share a frame with its press, so it waits for the next
        // Update. The move queued behind it must wait too, or the press would be seen at (30, 40).
        _input.Queue.Click(new Vector2(10, 20));
        _input.Queue.MoveMouse(new Vector2(30, 40));

        _input.Update(Frame);
        Assert.Equal(new Vector2(10, 20), _input.MousePosition);
        Assert.True(_input.GetMouseButtonDown(0));

        _input.Update(Frame);
        Assert.True(_input.GetMouseButtonUp(0));
        Assert.Equal(new Vector2(30, 40), _input.MousePosition);
        // The delta is measured from the previous frame's position: (30, 40) - (10, 20).
        Assert.Equal(new Vector2(20, 20), _input.MouseDelta);
        Assert.Equal(0, _input.Queue.Count);
    }

    [Fact]
    public void Scroll_sums_within_a_frame_and_clears_in_the_next()
    {
        _input.Queue.Scroll(new Vector2(0, 1));
        _input.Queue.Scroll(new Vector2(0, 2));

        _input.Update(Frame);
        Assert.Equal(new Vector2(0, 3), _input.MouseScrollDelta);
        _input.Update(Frame);
        Assert.Equal(Vector2.Zero, _input.MouseScrollDelta);
    }

    [Fact]
    public void A_touch_runs_through_its_phases_and_a_tap_inside_one_frame_is_not_lost()
    {
        // Begin and end arrive together, yet the end is held back one frame so that Began can be
        // observed. The touch disappears in the frame after Ended.
        _input.Queue.BeginTouch(7, new Vector2(5, 5));
        _input.Queue.EndTouch(7);
        var phases = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            _input.Update(Frame);
            phases.Add(_input.TouchCount == 0 ? "none" : _input.GetTouch(0).Phase.ToString());
        }
        Assert.Equal(["Began", "Ended", "none"], phases);

        _input.Queue.BeginTouch(3, new Vector2(1, 1));
        _input.Update(Frame);
        // A second Update with nothing queued turns Began into Stationary.
        _input.Update(Frame);
        Assert.Equal(TouchPhase.Stationary, _input.GetTouch(0).Phase);
        _input.Queue.MoveTouch(3, new Vector2(4, 5));
        _input.Queue.MoveTouch(3, new Vector2(6, 5));
        _input.Update(Frame);
        // Both moves merge into one frame, and the delta spans them together: (6, 5) - (1, 1) =
        // (5, 4), not the last move's (2, 0).
        Assert.Equal(new Touch(3, new Vector2(6, 5), new Vector2(5, 4), TouchPhase.Moved), _input.GetTouch(0));
        _input.Queue.CancelTouch(3);
        _input.Update(Frame);
        Assert.Equal(TouchPhase.Canceled, _input.GetTouch(0).Phase);
    }

    /// <summary>Frames of 0.1 s; keys: 'R' holds Right, 'L' holds Left, '.' holds nothing.</summary>
    [Theory]
    [InlineData("RRRRR", new[] { 0.3f, 0.6f, 0.9f, 1f, 1f })]
    [InlineData("RR....", new[] { 0.3f, 0.6f, 0.3f, 0f, 0f, 0f })]
    [InlineData("RRLL", new[] { 0.3f, 0.6f, -0.3f, -0.6f })]
    public void The_horizontal_axis_ramps_settles_and_snaps_when_reversed(string holds, float[] expected)
    {
        var values = new List<float>();
        // Holds the key currently down, so events are queued when the hold changes and not on
        // every frame.
        var held = '.';
        foreach (var hold in holds)
        {
            if (hold != held)
            {
                // Release and press fall into the same Update. For "RRLL" the axis drops from 0.6
                // to zero at once and then moves one step of 0.3, giving -0.3; without the snap it
                // would read 0.3.
                if (held != '.') _input.Queue.ReleaseKey(held == 'R' ? Key.Right : Key.Left);
                if (hold != '.') _input.Queue.PressKey(hold == 'R' ? Key.Right : Key.Left);
                held = hold;
            }
            _input.Update(0.1f);
            values.Add(_input.GetAxis(InputSystem.Horizontal));
        }

        Assert.Equal(expected, values, new Tolerance(1e-4f));
        // The raw axis skips the ramp and follows the key held last, giving 1, -1 or 0.
        Assert.Equal(held switch { 'R' => 1f, 'L' => -1f, _ => 0f }, _input.GetAxisRaw(InputSystem.Horizontal));
    }

    [Fact]
    public void Axis_buttons_report_held_and_released_keys_of_either_direction()
    {
        _input.Queue.PressKey(Key.A);
        _input.Update(Frame);
        // One key bound to the axis is enough for the whole axis to act as a held button, while
        // the other axis stays untouched.
        Assert.True(_input.GetButton(InputSystem.Horizontal));
        Assert.True(_input.GetButtonDown(InputSystem.Horizontal));
        Assert.False(_input.GetButton(InputSystem.Vertical));

        _input.Queue.ReleaseKey(Key.A);
        _input.Update(Frame);
        Assert.True(_input.GetButtonUp(InputSystem.Horizontal));
        // An axis name the system does not know throws instead of reading as 0.
        Assert.Throws<ArgumentException>(() => _input.GetAxis("Jump"));
    }

    [Fact]
    public void Focus_changes_are_raised_once_each()
    {
        var seen = new List<bool>();
        _input.FocusChanged += seen.Add;

        // Three events hold two real changes, as the repeated false is dropped. Unlike button
        // edges, both changes are delivered within one Update.
        _input.Queue.SetFocus(false);
        _input.Queue.SetFocus(false);
        _input.Queue.SetFocus(true);
        _input.Update(Frame);

        Assert.Equal([false, true], seen);
        Assert.True(_input.HasFocus);
    }

    /// <summary>
    /// Letters come in the fixed order D, H, U, which the expected strings rely on; a press frame
    /// is "DH" because the button is also held.
    /// </summary>
    private static string Flags(bool down, bool held, bool up)
    {
        var text = (down ? "D" : "") + (held ? "H" : "") + (up ? "U" : "");
        return text.Length == 0 ? "-" : text;
    }

    private sealed class Tolerance(float eps) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= eps;

        /// <summary>
        /// A constant hash keeps the contract that equal values share a hash, which a tolerance
        /// cannot otherwise ensure.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
