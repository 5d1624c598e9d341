/*
 * Tests how KitCamera sizes the camera on its own scene object and derives the world rectangle
 * that the screen covers. Both happen when the host steps, so each test sets its properties first,
 * steps, and then reads the results.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Engine.Tests.Drawing.Kit;

public sealed class KitCameraTests : IDisposable
{
    private readonly DrawingFixture _f = new();

    public void Dispose() => _f.Dispose();

    private KitCamera Kit(Camera camera, KitCameraSizing sizing)
    {
        var kit = camera.SceneObject.AddComponent<KitCamera>();
        kit.Sizing = sizing;
        return kit;
    }

    [Theory]
    [InlineData(KitCameraSizing.OrthographicSize, 1280, 720, 5f)]
    [InlineData(KitCameraSizing.PixelsPerMeter, 1280, 720, 9.6f)]
    [InlineData(KitCameraSizing.PixelsPerMeter, 1080, 2340, 9.6f)]
    public void The_screen_camera_is_sized_and_the_extents_follow_the_screen(KitCameraSizing sizing, int width, int height, float orthographicSize)
    {
        _f.Host.Runtime.Screen.Set(width, height);
        var kit = Kit(_f.Camera("cam", size: 1f), sizing);
        // The camera starts at size 1, so a result of 5 or 9.6 must come from the kit. In
        // pixels-per-meter mode half the native height counts, not the screen: 1920 / 2 / 100 =
        // 9.6 on both screens.
        kit.OrthographicSize = 5f;
        kit.PixelsPerMeter = 100f;
        kit.NativeResolution = new Vector2(1080, 1920);

        _f.Host.Step();

        Assert.Equal(orthographicSize, kit.ScreenCamera!.OrthographicSize, 4);
        // Width follows the aspect ratio: size 5 on 1280×720 gives 10 × 1280 / 720, about 17.78
        // units.
        var expectedWidth = 2 * orthographicSize * width / height;
        Assert.Equal(new Rect(-expectedWidth / 2, -orthographicSize, expectedWidth, 2 * orthographicSize), kit.ScreenExtents);
    }

    [Fact]
    public void The_extents_are_recomputed_once_per_frame_after_a_screen_change()
    {
        var kit = Kit(_f.Camera("cam"), KitCameraSizing.OrthographicSize);
        _f.Host.Step();
        var before = kit.ScreenExtents;

        _f.Host.Runtime.Screen.Set(720, 720);
        // The screen is square already, but the extents keep their old value until the next step.
        Assert.Equal(before, kit.ScreenExtents);
        _f.Host.Step();

        Assert.Equal(new Rect(-5, -5, 10, 10), kit.ScreenExtents);
    }

    [Fact]
    public void Without_a_screen_camera_nothing_is_computed()
    {
        var kit = new Engine.Core.Objects.SceneObject(_f.Host.Runtime, "lonely").AddComponent<KitCamera>();

        _f.Host.Step();

        Assert.Null(kit.ScreenCamera);
        Assert.Equal(default, kit.ScreenExtents);
    }
}
