using System.Numerics;
using Engine.Core.Objects;
using Engine.Mathematics;

namespace Engine.Drawing.Kit;

/// <summary>
/// The kit's 2D camera: sits on the object of an engine <see cref="Camera"/> (its screen camera) and sizes it
/// from a design (native) resolution, either by orthographic size or by pixels per world unit. Its projection
/// is recomputed once per frame, before the frame is drawn, and on demand by
/// <see cref="UpdateCameraMatrices"/>; <see cref="ScreenExtents"/> is then the rectangle the camera shows, in
/// world units relative to the camera's position.
/// </summary>
public sealed class KitCamera : Component
{
    private Camera? _screenCamera;

    public KitCameraSizing Sizing { get; set; } = KitCameraSizing.OrthographicSize;

    /// <summary>Half the view height in world units when sized by orthographic size.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>World units per design pixel are 1 ÷ this when sized by pixels per meter.</summary>
    public float PixelsPerMeter { get; set; } = 100f;

    /// <summary>The design resolution in pixels (width, height).</summary>
    public Vector2 NativeResolution { get; set; } = new(1080, 1920);

    /// <summary>How much a pointer's world position is scaled by the controls that read this camera (1 leaves it as it is).</summary>
    public float ZoomFactor { get; set; } = 1f;

    /// <summary>The engine camera on the same object that draws for this kit camera, or null when there is none.</summary>
    public Camera? ScreenCamera => _screenCamera is { } c && c.IsAlive() ? c : _screenCamera = GetComponent<Camera>();

    /// <summary>The shown rectangle (left, bottom, width, height) in world units, relative to the camera.</summary>
    public Rect ScreenExtents { get; private set; }

    /// <summary>Sets the screen camera's size from the settings and the screen, and recomputes <see cref="ScreenExtents"/>.</summary>
    public void UpdateCameraMatrices()
    {
        var camera = ScreenCamera;
        if (camera is null)
        {
            return;
        }

        if (camera.Orthographic)
        {
            camera.OrthographicSize = Sizing == KitCameraSizing.OrthographicSize
                ? OrthographicSize
                : NativeResolution.Y / (2f * PixelsPerMeter);
        }

        var projection = camera.Projection;
        var depth = camera.Orthographic ? 0f : MathF.Abs(projection.WorldToCamera(Vector3.Zero).Z);
        var halfHeight = projection.HalfHeightAt(depth);
        var halfWidth = halfHeight * projection.Aspect;
        ScreenExtents = new Rect(-halfWidth, -halfHeight, 2f * halfWidth, 2f * halfHeight);
    }

    protected override void OnEnable()
    {
        DrawingSystem.Of(Runtime).AddKitCamera(this);
        UpdateCameraMatrices();
    }

    protected override void OnDisable() => DrawingSystem.Of(Runtime).RemoveKitCamera(this);
}
