using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Rendering;

/// <summary>A camera's projection with its world-to-camera matrix worked out once, for testing many boxes in a frame.</summary>
internal readonly struct CameraView
{
    private readonly Matrix4x4 _worldToCamera;

    // The orthographic view box in camera space, x and y half extents and the z range.
    private readonly float _halfWidth;
    private readonly float _halfHeight;
    private readonly float _near;
    private readonly float _far;

    // Looking straight down +z, camera space is world space moved by the camera position.
    private readonly bool _unrotated;
    private readonly Vector3 _position;

    public CameraView(CameraProjection projection)
    {
        Projection = projection;
        _worldToCamera = Matrix4x4.CreateTranslation(-projection.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(projection.Rotation));
        _halfHeight = projection.OrthographicSize;
        _halfWidth = _halfHeight * projection.Aspect;
        _near = projection.NearClip;
        _far = projection.FarClip;
        _unrotated = projection.Rotation == Quaternion.Identity;
        _position = projection.Position;
    }

    public CameraProjection Projection { get; }

    /// <summary>How far in front of the camera a world point lies, along its forward axis.</summary>
    public float DistanceTo(Vector3 world) =>
        _unrotated ? world.Z - _position.Z : Vector3.Transform(world, _worldToCamera).Z;

    /// <summary>Whether a world box lies at least partly inside the view volume.</summary>
    public bool Sees(Bounds bounds)
    {
        if (Projection.Orthographic)
        {
            var local = _unrotated
                ? new Bounds { Center = bounds.Center - _position, Extents = bounds.Extents }
                : Renderer.Transformed(bounds, _worldToCamera);
            var lo = local.Min;
            var hi = local.Max;
            return hi.X >= -_halfWidth && lo.X <= _halfWidth && hi.Y >= -_halfHeight && lo.Y <= _halfHeight
                && hi.Z >= _near && lo.Z <= _far;
        }

        return SeesInPerspective(bounds);
    }

    private bool SeesInPerspective(Bounds bounds)
    {
        var p = Projection;

        // Perspective: the viewport box of the corners in front of the eye.
        var min = bounds.Min;
        var max = bounds.Max;
        float vxMin = float.MaxValue, vyMin = float.MaxValue, vzMin = float.MaxValue;
        float vxMax = float.MinValue, vyMax = float.MinValue, vzMax = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector3.Transform(corner, _worldToCamera);
            vzMin = MathF.Min(vzMin, c.Z);
            vzMax = MathF.Max(vzMax, c.Z);
            if (c.Z <= 0)
            {
                continue;
            }

            var v = p.WorldToViewportPoint(corner);
            vxMin = MathF.Min(vxMin, v.X);
            vxMax = MathF.Max(vxMax, v.X);
            vyMin = MathF.Min(vyMin, v.Y);
            vyMax = MathF.Max(vyMax, v.Y);
        }

        return vzMax >= p.NearClip && vzMin <= p.FarClip
            && vxMax >= 0 && vxMin <= 1 && vyMax >= 0 && vyMin <= 1;
    }
}
