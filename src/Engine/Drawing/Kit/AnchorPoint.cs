using System.Numerics;

namespace Engine.Drawing.Kit;

/// <summary>Where an <see cref="Anchor"/> lies in a rectangle, as fractions (0, 0.5 or 1) of its width and height.</summary>
public static class AnchorPoint
{
    /// <summary>(0, 0) for a value outside the nine anchors.</summary>
    public static Vector2 Fraction(Anchor anchor) =>
        (int)anchor is < 0 or > 8
            ? Vector2.Zero
            : new Vector2((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}
