using System.Numerics;
using Corvani;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Minigames;

namespace Content.Tests.Locations;

/// <summary>
/// Plays a location's tap tasks as a child would while the duck drives or walks on: called once a frame, it taps
/// the duck's thought bubble when it is up and the task's press collider while the task waits for its tap (a press
/// one frame, the release the next).
/// </summary>
public sealed class TaskTapper(HeadlessHost host)
{
    private bool _pressed;

    public int Taps { get; private set; }

    public void Tick()
    {
        var queue = InputSystem.Of(host.Runtime).Queue;
        if (_pressed)
        {
            queue.ReleaseMouse(0);
            _pressed = false;
            return;
        }
        var target = Target();
        if (target is null || LocationController.Instance?.MainCamera?.ScreenCamera is not { } camera)
            return;
        var centre = target.Bounds.Center;
        var screen = camera.WorldToScreenPoint(centre with { Z = 0f });
        queue.MoveMouse(new Vector2(screen.X, screen.Y));
        queue.PressMouse(0);
        _pressed = true;
        Taps++;
    }

    private static Collider2D? Target()
    {
        if (PlayerController.Instance?.BubbleCollider is { Enabled: true } bubble)
            return bubble;
        return LocationController.Instance?.CurrentSegment?.TaskController is { Phase: TaskPhase.WaitingForAction, PressCollider: { Enabled: true } press }
            ? press
            : null;
    }
}
