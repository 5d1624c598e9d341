using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// Draws the renderers whose object layer is in its <see cref="CullingMask"/> into its viewport. Cameras draw
/// in order of <see cref="Depth"/> (lowest first). The camera looks along its transform's +z; screen points
/// are pixels from the bottom-left of the screen (see <see cref="CameraProjection"/>).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private Rect _rect = new(0, 0, 1, 1);

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClear ClearFlags { get; set; } = CameraClear.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>The viewport in 0..1 of the screen, origin bottom-left; clamped to the screen.</summary>
    public Rect Rect
    {
        get => _rect;
        set
        {
            var xMin = Math.Clamp(value.XMin, 0f, 1f);
            var yMin = Math.Clamp(value.YMin, 0f, 1f);
            _rect = Rect.MinMaxRect(xMin, yMin, Math.Clamp(value.XMax, xMin, 1f), Math.Clamp(value.YMax, yMin, 1f));
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => DrawingSystem.Of(Engine.Core.Runtime.Current).MainCamera;

    public CameraProjection Projection => new(
        Transform.Position,
        Transform.Rotation,
        Orthographic,
        OrthographicSize,
        FieldOfView,
        NearClipPlane,
        FarClipPlane,
        _rect,
        Runtime.Screen.Width,
        Runtime.Screen.Height);

    public Rect PixelRect => Projection.PixelRect;

    public int PixelWidth => (int)PixelRect.Width;

    public int PixelHeight => (int)PixelRect.Height;

    public float Aspect => Projection.Aspect;

    public bool SeesLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.WorldToScreenPoint(world);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => Projection.ScreenToWorldPoint(screen);

    public Vector3 WorldToViewportPoint(Vector3 world) => Projection.WorldToViewportPoint(world);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Projection.ViewportToWorldPoint(viewport);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => Projection.ScreenToViewportPoint(screen);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => Projection.ViewportToScreenPoint(viewport);

    public Ray ScreenPointToRay(Vector3 screen) => Projection.ScreenPointToRay(screen);

    protected override void OnEnable() => DrawingSystem.Of(Runtime).AddCamera(this);

    protected override void OnDisable() => DrawingSystem.Of(Runtime).RemoveCamera(this);
}
