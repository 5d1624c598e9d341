using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;

namespace Corvani.UI.Layout;

/// <summary>Scales the object's sprite renderer so that it fills the visible area, optionally keeping its aspect.</summary>
public sealed class ScreenSpriteResizer : Component
{
    private const float Epsilon = 1e-5f;

    private Axes _axes = Axes.Horizontal | Axes.Vertical;
    private bool _keepAspect;
    private bool _minAspect;
    private Vector2 _offset;
    private int _screenWidth;
    private int _screenHeight;
    private SpriteRenderer? _sprite;
    private KitCamera? _camera;

    public Axes Axes
    {
        get => _axes;
        set => _axes = value;
    }

    /// <summary>Both axes take one factor: the larger (cover) or, with <see cref="MinAspect"/>, the smaller (fit).</summary>
    public bool KeepAspect
    {
        get => _keepAspect;
        set => _keepAspect = value;
    }

    public bool MinAspect
    {
        get => _minAspect;
        set => _minAspect = value;
    }

    public Vector2 Offset
    {
        get => _offset;
        set => _offset = value;
    }

    /// <summary>(screen ÷ sprite width &lt; screen ÷ sprite height) XOR not <see cref="MinAspect"/>: true takes the horizontal factor.</summary>
    public bool GetAspectVariant(float screenWidth, float screenHeight, float spriteWidth, float spriteHeight) =>
        (screenWidth / spriteWidth < screenHeight / spriteHeight) ^ !_minAspect;

    public void Resize()
    {
        if (_sprite is null)
            return;
        // Without a camera for its layer the resizer leaves the scale alone.
        if (!_camera.IsAlive())
            _camera = CameraManager.GetKitCamera(SceneObject, false);
        if (_camera is null)
            return;
        var old = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        var size = _sprite.Bounds.Size;
        if (MathF.Abs(size.X) < Epsilon || MathF.Abs(size.Y) < Epsilon)
            return;
        _camera.UpdateCameraMatrices();
        var e = _camera.ScreenExtents;
        var sx = e.Width / size.X;
        var sy = e.Height / size.Y;
        if (_keepAspect)
            sx = sy = GetAspectVariant(e.Width, e.Height, size.X, size.Y) ? sx : sy;
        Transform.LocalScale = new Vector3(
            _axes.HasFlag(Axes.Horizontal) ? sx + _offset.X : old.X,
            _axes.HasFlag(Axes.Vertical) ? sy + _offset.Y : old.Y,
            1f);
    }

    protected override void OnEnable()
    {
        _sprite = GetComponent<SpriteRenderer>();
        Resize();
    }

    protected override void OnUpdate()
    {
        var screen = Runtime.Screen;
        if (screen.Width == _screenWidth && screen.Height == _screenHeight)
            return;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        Resize();
    }
}
