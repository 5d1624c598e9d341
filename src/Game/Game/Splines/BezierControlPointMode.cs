namespace Corvani;

/// <summary>How a spline knot keeps its two handles: independent, on one line, or on one line at equal distances.</summary>
public enum BezierControlPointMode
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
}
