using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Corvani.UI.Layout;

/// <summary>The screen's safe area, in pixels and in viewport units.</summary>
public static class ScreenUtility
{
    private static Corners _corners;

    /// <summary>The safe area in pixels (left, bottom, width, height).</summary>
    public static Rect SafeArea => Runtime.Current.Screen.SafeArea;

    /// <summary>The safe area's corners as fractions of the screen's current resolution.</summary>
    public static Corners Corners
    {
        get
        {
            var screen = Runtime.Current.Screen;
            _corners = Compute(screen.SafeArea, screen.Width, screen.Height);
            return _corners;
        }
    }

    internal static Corners Compute(Rect s, float rw, float rh) => new()
    {
        BottomLeft = new Vector3(s.X / rw, s.Y / rh, 0),
        UpperRight = new Vector3(1 - ((rw - s.Width - s.X) / rw), 1 - ((rh - s.Height - s.Y) / rh), 0),
    };
}
