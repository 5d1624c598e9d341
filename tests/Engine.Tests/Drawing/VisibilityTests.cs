/*
 * Checks when a renderer counts as visible and who is told about it. Tests change a position,
 * layer or enabled flag, step the host, and then read IsVisible, the events gathered by Watched,
 * or what a Listener component heard. Visibility is worked out during the step, so a change shows
 * up only after one.
 */
using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public sealed class VisibilityTests : IDisposable
{
    private readonly DrawingFixture _f = new();
    /// <summary>
    /// Shared by all sprites that Watched makes in one test, so entries do not tell which sprite
    /// they came from. xUnit builds a new instance per test, so the list starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Subscribes before any step has run, so the very first transition is recorded too.
    /// </summary>
    private SpriteRenderer Watched(Vector3 at, int layer = 0)
    {
        var sprite = _f.Sprite("s", at, layer);
        sprite.BecameVisible += _ => _events.Add("visible");
        sprite.BecameInvisible += _ => _events.Add("invisible");
        return sprite;
    }

    [Fact]
    public void Visible_and_invisible_fire_once_per_transition_against_the_camera_rectangle()
    {
        _f.Camera("cam");
        var sprite = Watched(Vector3.Zero);

        // Three frames in view give one event, since only a change is reported.
        _f.Host.RunFrames(3);
        Assert.Equal(["visible"], _events);

        // Half width is 5 × 16 / 9 ≈ 8.89; a unit sprite at 9.3 still overlaps the edge, at 9.5 it does not.
        sprite.Transform.Position = new Vector3(9.3f, 0, 0);
        // At 9.3 the left edge is at 8.8, inside 8.89, so no event follows; at 9.5 it is at 9.0
        // and the sprite leaves.
        _f.Host.Step();
        sprite.Transform.Position = new Vector3(9.5f, 0, 0);
        _f.Host.RunFrames(2);
        Assert.Equal(["visible", "invisible"], _events);

        // The half height is 5 and the sprite's top edge is at -4.9, so it overlaps the lower
        // border and comes back into view.
        sprite.Transform.Position = new Vector3(0, -5.4f, 0);
        _f.Host.Step();
        Assert.Equal(["visible", "invisible", "visible"], _events);
        Assert.True(sprite.IsVisible);
    }

    [Fact]
    public void A_camera_that_does_not_show_the_layer_does_not_make_it_visible()
    {
        _f.Camera("cam", mask: ~(1 << 8));
        var hidden = Watched(Vector3.Zero, layer: 8);
        // A control sprite on a layer the mask does include: it shows that the camera works and
        // that only the mask hides the other.
        var shown = _f.Sprite("shown", Vector3.Zero, layer: 9);

        _f.Host.Step();

        Assert.Empty(_events);
        Assert.False(hidden.IsVisible);
        Assert.True(shown.IsVisible);
    }

    [Fact]
    public void Disabling_the_renderer_or_its_camera_makes_it_invisible()
    {
        var camera = _f.Camera("cam");
        var sprite = Watched(Vector3.Zero);
        _f.Host.Step();

        // Each toggle gets its own step, so the four steps yield exactly one event each. The last
        // one switches off the only camera while the sprite itself stays enabled.
        sprite.Enabled = false;
        _f.Host.Step();
        sprite.Enabled = true;
        _f.Host.Step();
        camera.Enabled = false;
        _f.Host.Step();

        Assert.Equal(["visible", "invisible", "visible", "invisible"], _events);
    }

    [Fact]
    public void Components_of_the_object_hear_the_transitions()
    {
        _f.Camera("cam");
        var sprite = _f.Sprite("s", Vector3.Zero);
        // Nothing is subscribed here: the component is reached through IVisibilityHandler on the
        // same scene object.
        var listener = sprite.SceneObject.AddComponent<Listener>();

        _f.Host.Step();
        sprite.Transform.Position = new Vector3(50, 0, 0);
        _f.Host.Step();

        Assert.Equal(["visible", "invisible"], listener.Heard);
    }

    [Fact]
    public void Behind_the_camera_or_past_the_far_plane_is_not_seen()
    {
        _f.Camera("cam");
        // Both sprites sit on the viewing axis, so only their depth can rule them out.
        var behind = _f.Sprite("behind", new Vector3(0, 0, -20));
        var far = _f.Sprite("far", new Vector3(0, 0, 2000));

        _f.Host.Step();

        Assert.False(behind.IsVisible);
        Assert.False(far.IsVisible);
    }

    [Fact]
    public void A_handler_may_switch_off_another_renderer_while_it_is_told()
    {
        _f.Camera("cam");
        var other = Watched(new Vector3(2, 0, 0));
        var sprite = _f.Sprite("s", Vector3.Zero);
        var listener = sprite.SceneObject.AddComponent<Listener>();
        _f.Host.Step();

        // Set after the first step, so the hook runs only on the second appearance. By then both
        // sprites have been seen once.
        listener.OnVisible = () => other.Enabled = false;
        sprite.Transform.Position = new Vector3(50, 0, 0);
        _f.Host.Step();
        sprite.Transform.Position = Vector3.Zero;
        // The sprite returns, its hook disables the other renderer in the middle of the
        // notifications, and that renderer must report invisible within this same step.
        _f.Host.Step();

        Assert.Equal(["visible", "invisible", "visible"], listener.Heard);
        Assert.Equal(["visible", "invisible"], _events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_handlers_and_renderers_are_still_told()
    {
        _f.Camera("cam");
        var first = _f.Sprite("first", Vector3.Zero);
        // The throwing listener is added before the listener and the sprite that must still be
        // told, so an exception that escaped would cut them off.
        first.SceneObject.AddComponent<Listener>().OnVisible = () => throw new InvalidOperationException("handler");
        var listener = first.SceneObject.AddComponent<Listener>();
        var second = Watched(new Vector3(1, 0, 0));

        _f.Host.Step();

        Assert.Equal(["visible"], listener.Heard);
        Assert.Equal(["visible"], _events);
        Assert.True(second.IsVisible);
        Assert.Contains("InvalidOperationException: handler", _f.Host.Log.Messages(LogKind.Exception));
    }

    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(30f, 0f, 5f, false)]
    [InlineData(4f, 0f, 5f, true)]
    public void A_perspective_camera_sees_what_lies_inside_its_frustum(float x, float y, float z, bool seen)
    {
        var camera = _f.Camera("eye", at: Vector3.Zero);
        camera.Orthographic = false;
        // With 90 degrees the view reaches 5 × tan 45° = 5 units to either side at depth 5 along
        // the axis the angle spans. So x = 4 is inside, x = 30 far outside, and z = -5 lies behind
        // the eye.
        camera.FieldOfView = 90f;
        var sprite = _f.Sprite("s", new Vector3(x, y, z));

        _f.Host.Step();

        Assert.Equal(seen, sprite.IsVisible);
    }

    /// <summary>
    /// Records what it hears and lets a test run code of its own in the middle of a notification.
    /// </summary>
    private sealed class Listener : Component, IVisibilityHandler
    {
        public List<string> Heard { get; } = [];

        public Action? OnVisible { get; set; }

        public void OnBecameVisible()
        {
            // Recorded before the hook runs, so the entry stays even if the hook throws.
            Heard.Add("visible");
            OnVisible?.Invoke();
        }

        public void OnBecameInvisible() => Heard.Add("invisible");
    }
}
