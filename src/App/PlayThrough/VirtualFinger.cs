using System.Numerics;
using Corvani.UI.Layout;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Media.Input;

namespace App.PlayThrough;

/// <summary>
/// One finger on the screen, made of input-queue events: the mouse where the game reads a mouse, else a touch.
/// Points are screen pixels with the origin at the bottom left; <see cref="ScreenPoint"/> finds an object's.
/// </summary>
public sealed class VirtualFinger(Runtime runtime)
{
    private const int Finger = 7;

    public bool IsDown { get; private set; }

    private InputSystem Input => InputSystem.Of(runtime);

    public void Press(Vector2 screen)
    {
        if (Input.MousePresent)
        {
            Input.Queue.MoveMouse(screen);
            Input.Queue.PressMouse(0);
        }
        else
        {
            Input.Queue.BeginTouch(Finger, screen);
        }
        IsDown = true;
    }

    public void Move(Vector2 screen)
    {
        if (Input.MousePresent)
            Input.Queue.MoveMouse(screen);
        else
            Input.Queue.MoveTouch(Finger, screen);
    }

    public void Release()
    {
        if (!IsDown)
            return;
        if (Input.MousePresent)
            Input.Queue.ReleaseMouse(0);
        else
            Input.Queue.EndTouch(Finger);
        IsDown = false;
    }

    private static readonly Vector2[] PlayAreaCandidates =
    [
        new(0.3f, 0.1f), new(0.5f, 0.1f), new(0.3f, 0.3f), new(0.5f, 0.4f), new(0.7f, 0.3f), new(0.2f, 0.5f), new(0.6f, 0.6f),
    ];

    /// <summary>A screen point (tried from low on the left) where a press reaches the play area first, else null.</summary>
    public Vector2? PlayAreaPoint()
    {
        foreach (var fraction in PlayAreaCandidates)
        {
            var point = new Vector2(runtime.Screen.Width * fraction.X, runtime.Screen.Height * fraction.Y);
            var hit = CameraManager.Raycast(point);
            if (hit.IsValid && hit.Controls.Count > 0 && hit.Controls[0] is Corvani.PlayerTapArea)
                return point;
        }
        return null;
    }

    /// <summary>Where <paramref name="world"/> shows through <paramref name="camera"/>.</summary>
    public static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Where a screen element shows, through the camera that draws its layer (null when none does).</summary>
    public static Vector2? ScreenPoint(SceneObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return CameraManager.GetCamera(element, true) is { } camera ? ScreenPoint(camera, element.Transform.Position) : null;
    }
}
