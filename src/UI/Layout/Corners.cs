using System.Numerics;

namespace Corvani.UI.Layout;

/// <summary>The safe area's corners in viewport units (0 to 1 across the screen).</summary>
public struct Corners
{
    public Vector3 BottomLeft;
    public Vector3 UpperRight;
}
