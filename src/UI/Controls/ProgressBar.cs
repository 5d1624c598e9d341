using Corvani.UI.Layout;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Corvani.UI.Controls;

/// <summary>Shows a fraction as the width (or height) of a clipped sprite's clip rectangle.</summary>
public class ProgressBar : Element
{
    public KitClippedSprite? ProgressSprite;

    private Axes _axes = Axes.Horizontal;

    public event Action<float>? Changed;

    /// <summary>Which side of the clip rectangle carries the value.</summary>
    public Axes Axes
    {
        get => _axes;
        set => _axes = value;
    }

    /// <summary>Set: clamped to [0, 1] into the clip width (horizontal) or height, then <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _axes == Axes.Horizontal ? Rect.Width : Rect.Height;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            var rect = Rect;
            if (_axes == Axes.Horizontal)
                rect.Width = v;
            else
                rect.Height = v;
            Rect = rect;
            Changed?.Invoke(v);
        }
    }

    /// <summary>The sprite's clip rectangle in its normalized units.</summary>
    public Rect Rect
    {
        get => ProgressSprite is null
            ? default
            : Rect.MinMaxRect(ProgressSprite.ClipBottomLeft.X, ProgressSprite.ClipBottomLeft.Y, ProgressSprite.ClipTopRight.X, ProgressSprite.ClipTopRight.Y);
        set
        {
            if (ProgressSprite is null)
                return;
            ProgressSprite.ClipBottomLeft = value.Min;
            ProgressSprite.ClipTopRight = value.Max;
        }
    }
}
