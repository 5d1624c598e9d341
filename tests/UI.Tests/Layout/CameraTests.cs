/*
 * Checks the camera registry, the probes that run through it, the layer and settings lookups, and
 * the geometry of the kit camera. Cameras made by the fixture register themselves with the static
 * CameraManager, which the tests then query by layer, by object or by screen point. Most tests
 * share the fixture's engine; the one about missing settings starts its own bare engine. The
 * geometry tests work on an 800 × 600 screen shown as 8 × 6 world units unless they set other
 * values.
 */
using System.Numerics;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace UI.Tests.Layout;

public sealed class CameraTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Cameras_are_ordered_by_depth_and_found_by_mask_or_by_object_layer()
    {
        var low = _ui.AddCamera("Low", 1, 0, cullingMask: 1 << 3);
        var high = _ui.AddCamera("High", 2, 5, cullingMask: 1 << 3);
        var middle = _ui.AddCamera("Middle", 3, 2, cullingMask: 1 << 4);
        // Highest depth comes first: 5, 2, 0. Creation order differs from this, so the list must
        // really be sorted.
        Assert.Equal([high, middle, low], CameraManager.Cameras);
        // With false the layer is looked up in the culling masks. High and Low both show layer 3,
        // and the deeper-valued High wins.
        Assert.Same(high, CameraManager.GetUiCamera(3, false));
        // With true the number is compared with the camera object's own layer, so the same 3 now
        // finds Middle.
        Assert.Same(middle, CameraManager.GetUiCamera(3, true));
        // Middle's mask covers layer 4, but no camera object is on it, so the lookup by object
        // layer yields null.
        Assert.Null(CameraManager.GetUiCamera(4, true));
        Assert.Same(low.HostCamera, CameraManager.GetCamera(1, true));
        Assert.Same(middle.Camera, CameraManager.GetKitCamera(new SceneObject("Thing") { Layer = 4 }, false));

        high.SceneObject.DestroyImmediate();
        Assert.Equal([middle, low], CameraManager.Cameras);
    }

    [Fact]
    public void Registration_and_removal_are_announced_with_the_host_camera()
    {
        var seen = new List<string>();
        CameraManager.CameraAdded += c => seen.Add("+" + c.Name);
        CameraManager.CameraRemoved += c => seen.Add("-" + c.Name);
        // Creation and immediate destruction in one statement, without a step between, so both
        // events must be raised synchronously.
        _ui.AddCamera("One", 1, 0).SceneObject.DestroyImmediate();
        Assert.Equal(["+One", "-One"], seen);
    }

    [Fact]
    public void A_perspective_camera_with_the_2d_probe_disables_its_ui_camera_but_stays_registered()
    {
        var camera = _ui.AddCamera("Perspective", 1, 0, orthographic: false);
        // The component switches itself off and logs an error, yet remains in the registry, so
        // code that walks Cameras can meet a disabled one.
        Assert.False(camera.Enabled);
        Assert.Contains(camera, CameraManager.Cameras);
        Assert.Contains("[UICamera] Physics2D raycast only works with orthographic cameras.", _ui.Host.Log.Messages(LogKind.Error));

        var bare = new SceneObject("Bare").AddComponent<UICamera>();
        Assert.False(bare.Enabled);
        Assert.Contains("[UICamera] UICamera should only be attached to a camera.", _ui.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void A_3d_probe_through_a_perspective_camera_finds_the_control()
    {
        var camera = _ui.AddCamera("Perspective", 1, 0, orthographic: false);
        camera.RaycastType = RaycastType.Physics3D;
        // The camera was disabled on creation because of its 2D probe, so it has to be enabled
        // again after the probe type is changed.
        camera.Enabled = true;
        var box = new SceneObject("Box") { Layer = 1 };
        box.AddComponent<Engine.Motion.Physics3D.BoxCollider3D>();
        var control = box.AddComponent<Input.ClickControl>();
        // (400, 300) is the centre of the screen, which looks at the origin, where the box stands.
        var result = CameraManager.Raycast(new Vector2(400, 300));
        Assert.True(result.IsValid);
        Assert.Same(control, result.Controls[0]);
        Assert.Equal(RaycastType.Physics3D, CameraManager.LastRaycastType);
        var flat = _ui.AddBox("Flat", 1, Vector2.Zero, Vector2.One);
        // The typed 2D query finds the flat box although the only camera is a perspective one set
        // to the 3D probe, and it records its own probe type.
        Assert.Same(flat.GetComponent<Engine.Motion.Physics.BoxCollider2D>(), CameraManager.Raycast2D<Engine.Motion.Physics.BoxCollider2D>(new Vector2(400, 300)));
        Assert.Equal(RaycastType.Physics2D, CameraManager.LastRaycastType);
    }

    /// <summary>
    /// A type that is not a view, and null, both map to −1 rather than throwing.
    /// </summary>
    [Theory]
    [InlineData(typeof(BasePage), UiFixture.PageLayer)]
    [InlineData(typeof(Views.P), UiFixture.PageLayer)]
    [InlineData(typeof(Views.A), UiFixture.PopupLayer)]
    [InlineData(typeof(BaseMessageBox), UiFixture.MessageBoxLayer)]
    [InlineData(typeof(string), -1)]
    [InlineData(null, -1)]
    public void View_classes_map_to_their_layers(Type? type, int layer) => Assert.Equal(layer, LayerManager.GetLayer(type));

    [Fact]
    public void A_missing_settings_asset_is_replaced_by_an_empty_one()
    {
        using var bare = new BareEngine();
        // Reading a setting is enough to create the asset, whose values are then the defaults 0
        // and false. The expected log also fixes the order of the three messages.
        Assert.Equal(0, LayerManager.Popup);
        Assert.False(Config.DisableCameraWhenAllPopupsClosed);
        Assert.Equal(["Created new Recycler", "Created new LayerManager", "Created new Config"], bare.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void Safe_area_corners_in_viewport_units()
    {
        _ui.SetScreen(1080, 2340, new Rect(0, 0, 1080, 2250));
        var corners = ScreenUtility.Corners;
        Assert.Equal(Vector3.Zero, corners.BottomLeft);
        // The corner is divided by the screen size: x is 1080 / 1080 = 1 and y is 2250 / 2340,
        // about 0.96.
        Assert.Equal(new Vector3(1, 2250f / 2340f, 0), corners.UpperRight);
    }

    /// <summary>
    /// Sizing by orthographic size gives 2 × 5 / 1000 = 0.01 units per pixel, sizing by pixels per
    /// metre gives 1 / 50 = 0.02, and a perspective camera reports 0.
    /// </summary>
    [Theory]
    [InlineData(true, KitCameraSizing.OrthographicSize, 0.01f)]
    [InlineData(true, KitCameraSizing.PixelsPerMeter, 0.02f)]
    [InlineData(false, KitCameraSizing.OrthographicSize, 0f)]
    public void Pixel_size_of_the_design_resolution(bool orthographic, KitCameraSizing sizing, float expected)
    {
        var kit = _ui.AddCamera("K", 1, 0, orthographic: orthographic).Camera!;
        kit.Sizing = sizing;
        kit.OrthographicSize = 5;
        kit.PixelsPerMeter = 50;
        kit.NativeResolution = new Vector2(800, 1000);
        Assert.Equal(expected, kit.PixelSizeOrthographic, 5);
    }

    [Fact]
    public void World_geometry_of_the_kit_camera()
    {
        var kit = _ui.AddCamera("K", 1, 0).Camera!;
        Assert.Equal(new Vector2(8, 6), kit.WorldSize2D);
        Assert.Equal(new Vector3(-4, -3, -10), kit.BottomLeftWorldPosition2D);
        Assert.Equal(new Vector3(4, 3, -10), kit.Bounds.Max);
        var point = new Vector2(500, 100);
        var world = kit.ScreenToWorldPoint(new Vector3(point, 0));
        Assert.Equal(new Vector2(world.X, world.Y), kit.ScreenToWorldPoint2D(point));
        // One pixel is 0.01 units from the screen centre: (500 − 400) / 100 = 1 and (100 − 300) /
        // 100 = −2.
        Assert.True(Vector2.Distance(new Vector2(1, -2), kit.ScreenToWorldPoint2D(point)) < 1e-4f);
        Assert.Equal(new Vector2(8, 6), CameraManager.GetScreenSizeInWorldPoints(1));
        _ui.SetScreen(800, 600, new Rect(0, 0, 800, 300));
        // The safe area ends at pixel 300, half the height, which is world y = 0.
        Assert.Equal(0, kit.SafeAreaBounds.Max.Y, 4);
    }

    /// <summary>
    /// An engine with the UI assembly's hooks but no settings assets registered by the test, so
    /// that lookups have to fall back.
    /// </summary>
    private sealed class BareEngine : IDisposable
    {
        public BareEngine()
        {
            Host = Engine.Testing.TestEngine.Create(hookAssemblies: [typeof(Corvani.UI.UIFramework).Assembly]);
        }

        public Engine.Hosting.HeadlessHost Host { get; }

        public void Dispose() => Host.Dispose();
    }
}
