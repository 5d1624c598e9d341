using System.Numerics;
using Corvani.UI.Input;
using Corvani.UI.Layout;
using Engine.Drawing;
using Engine.Drawing.Kit;

namespace Corvani.UI.Controls;

/// <summary>
/// A slider's knob: remembers where it was grabbed while pressed, and can be resized along one axis to a
/// length in world units, never below its minimum sprite length.
/// </summary>
public class Handle : Element, IHoldable
{
    /// <summary>The shortest length, in sprite pixels, the handle sprite may be given.</summary>
    public float MinDimensions;

    /// <summary>The owning scroll bar may resize the handle to the visible share of its list.</summary>
    public bool AdaptiveSize = true;

    private KitSlicedSprite? _sprite;
    private float _pixelSize;
    private Camera? _targetCamera;
    private Vector2 _originDimensions;
    private Vector2 _originSize;

    /// <summary>While pressed, the touch point minus the handle's centre; zero otherwise.</summary>
    public Vector2 TouchOffset { get; private set; }

    public override Vector2 Size
    {
        get => BoxCollider?.Size ?? Vector2.Zero;
        set { }
    }

    public virtual void OnDown(InputPoint inputPoint)
    {
        var touch = PointerWorld.ToWorld2D(_targetCamera, inputPoint);
        TouchOffset = touch - Position2D;
    }

    public virtual void OnRelease(InputPoint inputPoint) => TouchOffset = Vector2.Zero;

    void IHoldable.OnHold(InputPoint inputPoint)
    {
    }

    /// <summary>
    /// Gives the sprite and the collider <paramref name="size"/> world units along the axis (at least the minimum
    /// length); nothing without a sprite. Without a camera pixel size (a perspective camera has none) the
    /// sprite's own pixels per unit convert the length.
    /// </summary>
    public void UpdateSize(float size, BaseSlider.Direction orientation)
    {
        if (_sprite is null)
            return;
        var pixel = _pixelSize > 0f ? _pixelSize : 1f / (_sprite.CurrentSprite?.PixelsPerUnit ?? 100f);
        var length = Math.Max(size / pixel, MinDimensions);
        var colliderLength = Math.Max(size, MinDimensions * pixel);
        var collider = BoxCollider;
        if (orientation == BaseSlider.Direction.Vertical)
        {
            _sprite.Dimensions = new Vector2(_originDimensions.X, length);
            if (collider is not null)
                collider.Size = new Vector2(_originSize.X, colliderLength);
        }
        else
        {
            _sprite.Dimensions = new Vector2(length, _originDimensions.Y);
            if (collider is not null)
                collider.Size = new Vector2(colliderLength, _originSize.Y);
        }
        RecalculateBounds();
    }

    protected override void OnCreate()
    {
        _targetCamera = CameraManager.GetCamera(SceneObject.Layer, false);
        _sprite = GetComponent<KitSlicedSprite>();
        if (_sprite is not null)
            _originDimensions = _sprite.Dimensions;
        _pixelSize = CameraManager.GetKitCamera(SceneObject.Layer, false)?.PixelSizeOrthographic ?? 0f;
        _originSize = BoxCollider?.Size ?? Vector2.Zero;
    }
}
