/*
 * Checks where CameraAnchor places an object for a given screen size, safe area, anchor point and
 * offset. A test first calls Screen, which sets the display and creates the camera, and then
 * AddAnchor, which needs that camera's transform as parent. Positions are compared in the parent's
 * local space. Anchors are placed as they are created, while a changed screen takes effect on the
 * next step.
 */
using System.Numerics;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace UI.Tests.Layout;

public sealed class AnchorTests : IDisposable
{
    private const int Layer = 8;
    private readonly UiFixture _ui = new();
    private UICamera? _camera;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Screens of 1080 × 2340 (portrait) or 2340 × 1080 (landscape) with a camera showing 0.01 world units per pixel;
    /// expected points are in world units relative to the camera.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0, 0, 1080, 2250, Anchor.UpperCenter, 0f, 10.5f)]
    [InlineData(1080, 2340, 0, 0, 1080, 2250, Anchor.LowerLeft, -5.4f, -11.7f)]
    [InlineData(1080, 2340, 0, 90, 1080, 2250, Anchor.LowerRight, 5.4f, -10.8f)]
    [InlineData(2340, 1080, 80, 0, 2260, 1080, Anchor.MiddleLeft, -11.4f, 0f)]
    [InlineData(2340, 1080, 80, 0, 2260, 1080, Anchor.MiddleRight, 11.4f, 0f)]
    [InlineData(2340, 1080, 0, 0, 2260, 1080, Anchor.MiddleLeft, -10.6f, 0f)]
    [InlineData(2340, 1080, 0, 0, 2340, 1080, Anchor.UpperRight, 11.7f, 5.4f)]
    [InlineData(2340, 1080, 0, 0, 2340, 1080, (Anchor)9, 0f, 0f)]
    public void Anchors_sit_on_the_safe_area_points(int w, int h, int sx, int sy, int sw, int sh, Anchor point, float x, float y)
    {
        Screen(w, h, new Rect(sx, sy, sw, sh));
        // The (1, 1) offset is passed only where the safe area fills the screen. Those rows still
        // expect the bare corner (11.7, 5.4) or the centre, so the offset must have no effect
        // without an inset. The undefined value 9 must land in the centre.
        var anchor = AddAnchor(point, _camera!.Transform, safeZoneOffset: sw == w && sh == h ? new Vector2(1, 1) : Vector2.Zero);
        AssertAt(x, y, anchor);
    }

    [Fact]
    public void The_top_border_reports_the_trimmed_inset()
    {
        Screen(1080, 2340, new Rect(0, 0, 1080, 2250));
        AddAnchor(Anchor.UpperCenter, _camera!.Transform);
        // The border is the gap between the screen top and the anchored point: 11.7 − 10.5 = 1.2
        // world units.
        Assert.Equal(1.2f, CameraAnchor.TopBorder, 4);
        Assert.Equal(0f, CameraAnchor.LeftBorder, 4);
        Assert.True(CameraAnchor.UseSafeZones);
    }

    [Fact]
    public void Ignoring_the_safe_zone_and_safe_zone_offsets()
    {
        Screen(1080, 2340, new Rect(0, 0, 1080, 2250));
        var ignoring = AddAnchor(Anchor.UpperLeft, _camera!.Transform, ignore: true, safeZoneOffset: new Vector2(1, 1));
        var corrected = AddAnchor(Anchor.UpperLeft, _camera.Transform, safeZoneOffset: new Vector2(0.2f, 0.3f));
        var bottom = AddAnchor(Anchor.LowerLeft, _camera.Transform, safeZoneOffset: new Vector2(0.2f, 0.3f));
        // An ignoring anchor sits on the raw screen corner and drops its (1, 1) offset as well.
        AssertAt(-5.4f, 11.7f, ignoring);
        // The offset pushes outwards in x and inwards from the top border in y: −5.4 − 0.2 = −5.6
        // and 10.5 − 0.3 = 10.2.
        AssertAt(-5.6f, 10.2f, corrected);
        // With no inset at the bottom, the y offset is not applied and only x moves.
        AssertAt(-5.6f, -11.7f, bottom);
    }

    [Fact]
    public void Offsets_are_design_pixels_and_move_the_anchor_at_once()
    {
        Screen(1080, 2340, new Rect(0, 0, 1080, 2250));
        var anchor = AddAnchor(Anchor.UpperCenter, _camera!.Transform);
        // At 0.01 units per pixel this is (1, −0.5), which takes the point from (0, 10.5) to (1,
        // 10). No step runs before the check, so the setter itself has to move the anchor.
        anchor.OffsetXY = new Vector2(100, -50);
        AssertAt(1f, 10f, anchor);
    }

    [Fact]
    public void A_child_anchor_is_relative_to_its_parent_in_y_only()
    {
        Screen(1080, 2340, new Rect(0, 0, 1080, 2250));
        var parent = AddAnchor(Anchor.UpperRight, _camera!.Transform);
        var child = AddAnchor(Anchor.UpperLeft, parent.Transform);
        AssertAt(5.4f, 10.5f, parent);
        // The parent is already at y = 10.5, so the child's y is 0, while its x keeps the
        // camera-relative −5.4 although the parent is at 5.4.
        Assert.Equal(new Vector2(-5.4f, 0f), new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));
    }

    [Fact]
    public void Anchors_follow_a_resize_and_wait_out_a_minimised_window()
    {
        Screen(1080, 2340, new Rect(0, 0, 1080, 2340));
        var anchor = AddAnchor(Anchor.UpperRight, _camera!.Transform);
        _ui.Step();
        AssertAt(5.4f, 11.7f, anchor);

        // A hand-set position shows whether the anchor is placed again: it must survive a step
        // with an unchanged screen, and a screen of zero size.
        anchor.Transform.LocalPosition = new Vector3(7, 7, 0);
        _ui.Step();
        AssertAt(7f, 7f, anchor);

        _ui.SetScreen(0, 0);
        _ui.Step();
        AssertAt(7f, 7f, anchor);

        _ui.SetScreen(2340, 1080);
        // The camera size has to match the new height before the step, because the anchor is
        // placed from it: 1080 / 200 = 5.4.
        _camera.Camera!.OrthographicSize = 5.4f;
        _ui.Step();
        AssertAt(11.7f, 5.4f, anchor);
    }

    private void Screen(int w, int h, Rect safe)
    {
        _ui.SetScreen(w, h, safe);
        _camera = _ui.AddCamera("Camera", Layer, 0);
        var kit = _camera.Camera!;
        // Orthographic size is half the visible height, so h / 200 gives 0.01 units per pixel:
        // 2340 pixels become 11.7 up and 11.7 down.
        kit.OrthographicSize = h / 200f;
        kit.NativeResolution = new Vector2(w, h);
    }

    private CameraAnchor AddAnchor(Anchor point, Transform parent, bool ignore = false, Vector2 safeZoneOffset = default)
    {
        // The settings are made inside the construction scope, which closes before the caller gets
        // the anchor, so the tests can read the position without a step.
        using (_ui.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Anchor " + point) { Layer = Layer };
            obj.Transform.SetParent(parent, keepWorld: false);
            var anchor = obj.AddComponent<CameraAnchor>();
            anchor.AnchorPoint = point;
            anchor.IgnoreSafeZone = ignore;
            anchor.SafeZoneOffsetValue = safeZoneOffset;
            return anchor;
        }
    }

    private static void AssertAt(float x, float y, CameraAnchor anchor)
    {
        var local = anchor.Transform.LocalPosition;
        Assert.True(MathF.Abs(local.X - x) < 1e-3f && MathF.Abs(local.Y - y) < 1e-3f, $"expected ({x}, {y}), got ({local.X}, {local.Y})");
    }
}
