using System.Numerics;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Corvani.UI.Controls;

/// <summary>
/// A slider over its own box collider, continuous or in equal steps, that places its handle and stretches an
/// optional fill sprite to the value.
/// </summary>
public class Slider : BaseSlider
{
    /// <summary>The filled part of the track, stretched along the axis.</summary>
    public KitSlicedSprite? ProgressSprite;

    private int _anchorsCount;
    private Vector2 _originDimensions;

    /// <summary>The number of equal steps of the value; 0 for a continuous value.</summary>
    public int AnchorsCount
    {
        get => _anchorsCount;
        set => _anchorsCount = Math.Max(0, value);
    }

    public float Step => 1f / _anchorsCount;

    public override Vector2 ActiveSize => BoxCollider?.Size ?? Vector2.Zero;

    public override float ValueOnChange(float value)
    {
        var v = Math.Clamp(value, 0f, 1f);
        if (_anchorsCount != 0)
            v = GetNearestAnchor(v);
        UpdateElements(v);
        return v;
    }

    /// <summary>
    /// The step at or below the value, or the next one when the value is more than half-way past it. The value
    /// is counted in steps in double precision, where it is exact, so the whole steps and the remainder agree
    /// (in float, 0.5 over a step of 0.1f gives 5 whole steps and a remainder of almost a step).
    /// </summary>
    public float GetNearestAnchor(float value)
    {
        var step = 1f / _anchorsCount;
        var steps = (double)value * _anchorsCount;
        var k = (int)steps;
        var r = steps - k;
        return r > 0.5 ? step * (k + 1) : step * k;
    }

    /// <summary>Places the handle (when there is one) and sizes the fill for the value.</summary>
    public void UpdateElements(float value)
    {
        var size = ActiveSize;
        var horizontal = Type == Direction.Horizontal;
        if (Handle is not null)
        {
            var local = Handle.Transform.LocalPosition;
            Handle.Transform.LocalPosition = horizontal
                ? local with { X = MathX.Lerp(-size.X / 2f, size.X / 2f, value) }
                : local with { Y = MathX.Lerp(-size.Y / 2f, size.Y / 2f, value) };
        }
        if (ProgressSprite is null || ProgressSprite.CurrentSprite is null)
            return;
        ProgressSprite.Dimensions = horizontal
            ? new Vector2(_originDimensions.X * value, _originDimensions.Y)
            : new Vector2(_originDimensions.X, _originDimensions.Y * value);
    }

    /// <summary>Takes the fill's dimensions and lays the elements out; the track is first measured at the first hold.</summary>
    protected override void OnCreate()
    {
        if (ProgressSprite is not null)
            _originDimensions = ProgressSprite.Dimensions;
        UpdateElements(Value);
    }
}
