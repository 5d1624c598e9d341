using System.Numerics;
using Corvani.UI.Input;
using Engine.Mathematics;

namespace Corvani.UI.Controls;

/// <summary>
/// The slider family: while held, the pointer's offset along the slider's own (rotated) axis over the scaled
/// active track becomes <see cref="Value"/>, corrected by where the handle was grabbed.
/// </summary>
public abstract class BaseSlider : Element, IHoldable, IChildControlDetectable
{
    public Direction Type;

    /// <summary>The knob, a child element; optional here.</summary>
    public Handle? Handle;

    private Bounds _bounds;
    private float _value;

    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public event Action<float>? Changed;

    /// <summary>Set: the value as <see cref="ValueOnChange"/> makes it, then <see cref="Changed"/> (on every set).</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = ValueOnChange(value);
            _value = v;
            Changed?.Invoke(v);
        }
    }

    /// <summary>The track length available to the handle's centre, in local units.</summary>
    public abstract Vector2 ActiveSize { get; }

    /// <summary>The handle's grab offset, or zero without a handle.</summary>
    public Vector2 HandleOffset => Handle is null ? Vector2.Zero : Handle.TouchOffset;

    public static float RotateX(Vector2 v, double angle) => (float)((Math.Cos(angle) * v.X) - (Math.Sin(angle) * v.Y));

    public static float RotateY(Vector2 v, double angle) => (float)((Math.Sin(angle) * v.X) + (Math.Cos(angle) * v.Y));

    /// <summary>Recomputes the track from the world position, <see cref="ActiveSize"/> and the lossy scale.</summary>
    public void UpdateBounds()
    {
        var scale = Transform.LossyScale;
        var size = ActiveSize;
        _bounds = new Bounds(Transform.Position, new Vector3(size.X * scale.X, size.Y * scale.Y, 0f));
    }

    public virtual void OnHold(InputPoint inputPoint)
    {
        UpdateBounds();
        var touch = PointerWorld.ToWorld(Camera, inputPoint);
        var angle = Transform.EulerAngles.Z * Math.PI / -180.0;
        var position = Transform.Position;
        var offset = HandleOffset;
        var v = new Vector2(touch.X - offset.X - position.X, touch.Y - offset.Y - position.Y);
        var (min, max) = (_bounds.Min, _bounds.Max);
        if (Type == Direction.Horizontal)
        {
            var p = Math.Clamp(RotateX(v, angle) + position.X, min.X, max.X);
            Value = MathX.InverseLerp(min.X, max.X, p);
        }
        else
        {
            var p = Math.Clamp(RotateY(v, angle) + position.Y, min.Y, max.Y);
            Value = MathX.InverseLerp(min.Y, max.Y, p);
        }
    }

    public abstract float ValueOnChange(float value);

    public virtual void OnDown(InputPoint inputPoint)
    {
    }

    public virtual void OnRelease(InputPoint inputPoint)
    {
    }

    /// <summary>The creation step computes the track.</summary>
    protected override void OnCreate() => UpdateBounds();
}
