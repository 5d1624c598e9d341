/*
 * Checks the conversions between world, screen and viewport points, the rays and the matrix of a
 * camera. Each test builds a `CameraProjection` directly from numbers, so no host is needed. The
 * cameras aren't rotated and look along +Z, which makes distance simply the point's z less the
 * camera's. Screen points are in pixels and carry that distance in z, so they can be turned back
 * into world points.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Mathematics;

namespace Engine.Tests.Drawing;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// `size` is half the height of the view in world units. The camera stands at z = -10 by
    /// default, so a point at z = 0 is at distance 10.
    /// </summary>
    private static CameraProjection Ortho(float size, Rect viewport, int width = 800, int height = 600, Vector3? at = null) =>
        new(at ?? new Vector3(0, 0, -10), Quaternion.Identity, true, size, 60f, 0.3f, 1000f, viewport, width, height);

    /// <summary>
    /// Half the width is `size` times the viewport's aspect in pixels, not the screen's. Size 5 on
    /// the full screen gives 5 * 800 / 600 = 6.67, while the right half, 400 by 600, gives 3.33 and
    /// has its centre at pixel 600. In the size 3 row half the width is 4, so x = 2 lies 200 pixels
    /// right of the centre.
    /// </summary>
    public static TheoryData<float, Rect, Vector3, Vector3> OrthoCases => new()
    {
        // size, viewport, world point, expected screen point (pixels from bottom-left, z = distance)
        { 5f, new Rect(0, 0, 1, 1), new Vector3(0, 0, 0), new Vector3(400, 300, 10) },
        { 5f, new Rect(0, 0, 1, 1), new Vector3(0, 5, 0), new Vector3(400, 600, 10) },
        { 5f, new Rect(0, 0, 1, 1), new Vector3(-5 * 800 / 600f, -5, 2), new Vector3(0, 0, 12) },
        { 3f, new Rect(0, 0, 1, 1), new Vector3(2, -1.5f, 0), new Vector3(400 + (2 / 4f * 400), 150, 10) },
        { 5f, new Rect(0.5f, 0, 0.5f, 1), new Vector3(0, 0, 0), new Vector3(600, 300, 10) },
        { 5f, new Rect(0.5f, 0, 0.5f, 1), new Vector3(5 * 400 / 600f, 5, 0), new Vector3(800, 600, 10) },
        { 2f, new Rect(0, 0.5f, 1, 0.5f), new Vector3(0, -2, 0), new Vector3(400, 300, 10) },
    };

    [Theory]
    [MemberData(nameof(OrthoCases))]
    public void Orthographic_world_and_screen_points_convert_both_ways(float size, Rect viewport, Vector3 world, Vector3 screen)
    {
        var camera = Ortho(size, viewport);

        AssertNear(screen, camera.WorldToScreenPoint(world));
        AssertNear(world, camera.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void Viewport_points_run_over_the_camera_rectangle_not_the_screen()
    {
        // On 800 by 600 pixels this rectangle covers x from 200 to 600 and y from 300 to 600, so
        // its centre is (400, 450).
        var camera = Ortho(5f, new Rect(0.25f, 0.5f, 0.5f, 0.5f));

        AssertNear(new Vector3(200, 300, 4), camera.ViewportToScreenPoint(new Vector3(0, 0, 4)));
        AssertNear(new Vector3(600, 600, 4), camera.ViewportToScreenPoint(new Vector3(1, 1, 4)));
        AssertNear(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(Vector3.Zero));
        AssertNear(new Vector3(0.5f, 0.5f, 7), camera.ScreenToViewportPoint(new Vector3(400, 450, 7)));
    }

    [Fact]
    public void A_moved_camera_sees_its_own_position_at_the_centre()
    {
        var camera = Ortho(5f, new Rect(0, 0, 1, 1), at: new Vector3(12, -3, -10));

        AssertNear(new Vector3(400, 300, 10), camera.WorldToScreenPoint(new Vector3(12, -3, 0)));
        // The rectangle is centred on the camera and reaches 6.67 to each side and 5 up and down,
        // so y runs from -8 to 2.
        var seen = camera.WorldRect();
        AssertNear(new Vector3(12 - (5 * 4 / 3f), -8, 0), new Vector3(seen.Min, 0));
        AssertNear(new Vector3(12 + (5 * 4 / 3f), 2, 0), new Vector3(seen.Max, 0));
    }

    [Fact]
    public void Orthographic_ray_goes_forward_from_the_near_plane()
    {
        var ray = Ortho(5f, new Rect(0, 0, 1, 1)).ScreenPointToRay(new Vector3(800, 600, 0));

        // The pixel is the top right corner, 6.67 and 5 from the axis. The ray starts on the near
        // plane, at -10 + 0.3 = -9.7.
        AssertNear(new Vector3(5 * 4 / 3f, 5, -9.7f), ray.Origin);
        AssertNear(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void Perspective_points_spread_with_distance_and_the_ray_leaves_the_eye()
    {
        var camera = new CameraProjection(Vector3.Zero, Quaternion.Identity, false, 5f, 90f, 0.5f, 100f,
            new Rect(0, 0, 1, 1), 200, 100);

        // At distance 10 with a 90° vertical field the view is 20 high and 40 wide.
        AssertNear(new Vector3(200, 100, 10), camera.WorldToScreenPoint(new Vector3(20, 10, 10)));
        AssertNear(new Vector3(20, 10, 10), camera.ScreenToWorldPoint(new Vector3(200, 100, 10)));
        var ray = camera.ScreenPointToRay(new Vector3(200, 100, 0));
        // The corner seen at (20, 10, 10) lies in direction (2, 1, 1) from an eye at the origin.
        // The ray doesn't depend on the depth, so z is 0 in the input.
        AssertNear(Vector3.Normalize(new Vector3(2, 1, 1)), ray.Direction);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_view_projection_maps_the_viewport_corners_and_clip_planes_to_the_unit_cube(bool orthographic)
    {
        var camera = new CameraProjection(new Vector3(1, 2, -10), Quaternion.Identity, orthographic, 5f, 60f, 0.5f,
            100f, new Rect(0, 0, 1, 1), 800, 600);
        var m = camera.ViewProjection;

        // The z of a viewport point is its distance, so 0.5 lies on the near plane and 100 on the
        // far one. They map to depths -1 and 1, not 0 and 1.
        AssertNear(new Vector3(-1, -1, -1), Clip(camera.ViewportToWorldPoint(new Vector3(0, 0, 0.5f)), m));
        AssertNear(new Vector3(1, 1, 1), Clip(camera.ViewportToWorldPoint(new Vector3(1, 1, 100f)), m));
    }

    private static Vector3 Clip(Vector3 world, Matrix4x4 m)
    {
        // The point goes in as a row vector with w = 1. Dividing by the resulting w is what brings
        // perspective points into the cube.
        var v = Vector4.Transform(new Vector4(world, 1), m);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // One tolerance serves pixels and world units, wide enough for float rounding on values in
        // the hundreds.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
    }
}
