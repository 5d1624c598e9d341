using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Media.Input;

namespace App.Tests.Demos;

/// <summary>Clicks on a demo scene's object through the engine's input, as a mouse would.</summary>
internal static class SceneClicks
{
    /// <summary>Presses and releases the mouse over the object named <paramref name="name"/>, a frame each.</summary>
    public static void Click(HeadlessHost host, string name)
    {
        var target = SceneObject.Find(name)!;
        var camera = DrawingSystem.Of(host.Runtime).Cameras
            .Where(c => (c.CullingMask & (1 << target.Layer)) != 0)
            .OrderByDescending(c => c.Depth)
            .First();
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        var queue = InputSystem.Of(host.Runtime).Queue;
        queue.MoveMouse(new Vector2(screen.X, screen.Y));
        queue.PressMouse(0);
        host.Step();
        queue.ReleaseMouse(0);
        host.Step();
    }
}
