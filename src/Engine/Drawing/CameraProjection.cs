using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// The geometry of one camera view: the camera looks along its local +z with +y up; screen points are pixels
/// from the bottom-left of the screen, viewport points run 0..1 across the camera's viewport rectangle, and the
/// z of a screen or viewport point is the distance in front of the camera along its forward axis.
/// </summary>
public readonly record struct CameraProjection(
    Vector3 Position,
    Quaternion Rotation,
    bool Orthographic,
    float OrthographicSize,
    float FieldOfView,
    float NearClip,
    float FarClip,
    Rect Viewport,
    int ScreenWidth,
    int ScreenHeight)
{
    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect => new(
        Viewport.X * ScreenWidth, Viewport.Y * ScreenHeight, Viewport.Width * ScreenWidth, Viewport.Height * ScreenHeight);

    /// <summary>Width over height of the viewport in pixels (1 for an empty one).</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width > 0 && r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Half the visible height at distance <paramref name="depth"/> (the orthographic size for an orthographic camera).</summary>
    public float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>World to camera space (x right, y up, z forward).</summary>
    public Vector3 WorldToCamera(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));

    public Vector3 CameraToWorld(Vector3 local) => Vector3.Transform(local, Rotation) + Position;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = WorldToCamera(world);
        var halfHeight = HalfHeightAt(c.Z);
        if (halfHeight == 0)
        {
            return new Vector3(0.5f, 0.5f, c.Z);
        }

        return new Vector3(((c.X / (halfHeight * Aspect)) + 1f) / 2f, ((c.Y / halfHeight) + 1f) / 2f, c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = HalfHeightAt(viewport.Z);
        var x = ((viewport.X * 2f) - 1f) * halfHeight * Aspect;
        var y = ((viewport.Y * 2f) - 1f) * halfHeight;
        return CameraToWorld(new Vector3(x, y, viewport.Z));
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width == 0 ? 0 : (screen.X - r.X) / r.Width,
            r.Height == 0 ? 0 : (screen.Y - r.Y) / r.Height,
            screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>
    /// The ray through a screen point: from the near plane, along the forward axis for an orthographic camera
    /// and away from the eye for a perspective one.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var near = ScreenToWorldPoint(screen with { Z = NearClip });
        if (Orthographic)
        {
            return new Ray(near, Forward);
        }

        return new Ray(near, Vector3.Normalize(near - Position));
    }

    /// <summary>The world rectangle an orthographic camera without roll sees (x, y); for perspective, at <paramref name="depth"/>.</summary>
    public Rect WorldRect(float depth = 0f)
    {
        var a = ViewportToWorldPoint(new Vector3(0, 0, depth));
        var b = ViewportToWorldPoint(new Vector3(1, 1, depth));
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// World to clip space (row vectors: clip = world × matrix): x and y −1..1 across the viewport, z −1 at the
    /// near plane to 1 at the far plane.
    /// </summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            var n = NearClip;
            var f = FarClip;
            Matrix4x4 projection;
            if (Orthographic)
            {
                var h = OrthographicSize;
                var w = h * Aspect;
                projection = new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            else
            {
                var t = MathF.Tan(FieldOfView * MathF.PI / 360f);
                projection = new Matrix4x4(
                    1f / (t * Aspect), 0, 0, 0,
                    0, 1f / t, 0, 0,
                    0, 0, (f + n) / (f - n), 1,
                    0, 0, -2f * f * n / (f - n), 0);
            }

            return view * projection;
        }
    }
}
