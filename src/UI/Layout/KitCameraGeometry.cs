using System.Numerics;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Corvani.UI.Layout;

/// <summary>
/// The UI framework's geometry on the kit camera: world corner points, world size, bounds, the safe area in world
/// space, the size of a design pixel and screen-to-world conversion, all through its screen camera.
/// </summary>
public static class KitCameraGeometry
{
    extension(KitCamera camera)
    {
        public Vector3 BottomLeftWorldPosition2D => camera.ViewportToWorld(0f, 0f);

        public Vector3 BottomRightWorldPosition2D => camera.ViewportToWorld(1f, 0f);

        public Vector3 UpperRightWorldPosition2D => camera.ViewportToWorld(1f, 1f);

        public Vector3 UpperLeftWorldPosition2D => camera.ViewportToWorld(0f, 1f);

        public Vector3 CenterWorldPosition2D => camera.ViewportToWorld(0.5f, 0.5f);

        /// <summary>The visible width and height in world units.</summary>
        public Vector2 WorldSize2D => new(
            camera.UpperRightWorldPosition2D.X - camera.UpperLeftWorldPosition2D.X,
            camera.UpperLeftWorldPosition2D.Y - camera.BottomLeftWorldPosition2D.Y);

        public Bounds Bounds => Bounds.FromMinMax(camera.BottomLeftWorldPosition2D, camera.UpperRightWorldPosition2D);

        /// <summary>The safe area as a world box, from depth 0 to the far clipping plane.</summary>
        public Bounds SafeAreaBounds
        {
            get
            {
                var corners = ScreenUtility.Corners;
                var host = camera.ScreenCamera!;
                var min = host.ViewportToWorldPoint(corners.BottomLeft with { Z = 0 });
                var max = host.ViewportToWorldPoint(corners.UpperRight with { Z = host.FarClipPlane });
                return Bounds.FromMinMax(min, max);
            }
        }

        /// <summary>World units per pixel of the design resolution; 0 for a perspective camera.</summary>
        public float PixelSizeOrthographic
        {
            get
            {
                if (camera.ScreenCamera is { Orthographic: false })
                    return 0f;
                return camera.Sizing == KitCameraSizing.OrthographicSize
                    ? 2f * camera.OrthographicSize / camera.NativeResolution.Y
                    : 1f / camera.PixelsPerMeter;
            }
        }

        public float PixelPerMeter => camera.PixelsPerMeter;

        public Vector3 ScreenToWorldPoint(Vector3 screen) => camera.ScreenCamera!.ScreenToWorldPoint(screen);

        public Vector2 ScreenToWorldPoint2D(Vector2 screen)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            return new Vector2(world.X, world.Y);
        }

        private Vector3 ViewportToWorld(float x, float y) => camera.ScreenCamera!.ViewportToWorldPoint(new Vector3(x, y, 0f));
    }
}
