using System.Numerics;
using Corvani.UI.Input;
using Engine.Drawing;

namespace Corvani.UI.Controls;

/// <summary>Turns a pointer's screen position into world space through a camera, at z 0.</summary>
internal static class PointerWorld
{
    /// <summary>The point through <paramref name="camera"/>; the raycast's world point when there is no camera.</summary>
    public static Vector3 ToWorld(Camera? camera, InputPoint point) =>
        camera is null ? point.WorldPosition with { Z = 0f } : camera.ScreenToWorldPoint(new Vector3(point.Position, 0f)) with { Z = 0f };

    public static Vector2 ToWorld2D(Camera? camera, InputPoint point)
    {
        var world = ToWorld(camera, point);
        return new Vector2(world.X, world.Y);
    }
}
