using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Kit;

/// <summary>
/// A kit sprite laid out over a rectangle of <see cref="Dimensions"/> texels of its sprite (so world size =
/// dimensions ÷ pixels per unit × scale), placed so that its <see cref="Anchor"/> point lies at the origin.
/// </summary>
public abstract class KitSizedSprite : KitSprite
{
    private Vector2 _dimensions = new(100, 100);

    /// <summary>Width and height in texels of the sprite; never below 0.</summary>
    public Vector2 Dimensions
    {
        get => _dimensions;
        set => _dimensions = Vector2.Max(value, Vector2.Zero);
    }

    public Anchor Anchor { get; set; } = Anchor.MiddleCenter;

    /// <summary>The laid-out rectangle in local units, before <see cref="KitSprite.Scale"/>.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var ppu = CurrentSprite?.PixelsPerUnit ?? 100f;
            var size = _dimensions / ppu;
            var min = -AnchorPoint.Fraction(Anchor) * size;
            return (min, min + size);
        }
    }

    protected override Bounds LocalBounds()
    {
        var (min, max) = LocalRect;
        return Scaled(min, max);
    }
}
