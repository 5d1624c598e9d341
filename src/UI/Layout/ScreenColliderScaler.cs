using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;

namespace Corvani.UI.Layout;

/// <summary>Stretches the object's box collider to the visible width and/or height, following screen-size changes.</summary>
public sealed class ScreenColliderScaler : Component
{
    public Axes Axes = Axes.Horizontal | Axes.Vertical;

    private BoxCollider2D? _collider;
    private int _screenWidth;
    private int _screenHeight;
    private KitCamera? _camera;
    private int _cameraLayer = -1;

    public void UpdateSize()
    {
        _collider ??= GetComponent<BoxCollider2D>();
        if (_collider is null)
        {
            Log.Error("Collider is missing", this);
            return;
        }
        // The camera of the object's layer: looked up again when the object has moved to another layer.
        if (!_camera.IsAlive() || _cameraLayer != SceneObject.Layer)
        {
            _camera = CameraManager.GetKitCamera(SceneObject, false);
            _cameraLayer = SceneObject.Layer;
        }
        if (_camera is null)
        {
            Log.Error("UI Camera is missing", this);
            return;
        }
        // The kit recomputes its extents before drawing; a size change seen earlier in the frame needs them now.
        _camera.UpdateCameraMatrices();
        var extents = _camera.ScreenExtents;
        var size = _collider.Size;
        _collider.Size = new Vector2(
            Axes.HasFlag(Axes.Horizontal) ? extents.Width : size.X,
            Axes.HasFlag(Axes.Vertical) ? extents.Height : size.Y);
    }

    protected override void OnCreate() => UpdateSize();

    protected override void OnEnable() => UpdateSize();

    protected override void OnUpdate()
    {
        var screen = Runtime.Screen;
        if (screen.Width == _screenWidth && screen.Height == _screenHeight)
            return;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        UpdateSize();
    }
}
