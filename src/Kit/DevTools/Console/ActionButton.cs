using System.Numerics;
using Engine.Core.Objects;
using Engine.Mathematics;
using Engine.Media.Input;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The console's hidden button: a square in the screen's top-right corner. Once per frame a press of the
/// primary pointer (a touch or the left mouse button) inside it counts one, a press anywhere else starts the
/// count again.
/// </summary>
public sealed class ActionButton : Component
{
    /// <summary>Presses counted in a row inside the button.</summary>
    public static int actions_couted;

    /// <summary>The side of the button's square, in screen pixels.</summary>
    public float size = 96f;

    /// <summary>The button's rectangle in screen pixels (origin bottom-left), taken when it starts and kept with the screen.</summary>
    public Rect rect_transform;

    public static void Reset() => actions_couted = 0;

    protected override void OnStart()
    {
        Reset();
        rect_transform = Corner();
    }

    protected override void OnUpdate()
    {
        rect_transform = Corner();
        if (PressPosition(InputSystem.Of(Runtime)) is not { } press)
            return;
        if (rect_transform.Contains(press))
            actions_couted++;
        else
            actions_couted = 0;
    }

    /// <summary>Where the primary pointer went down this frame, if it did.</summary>
    internal static Vector2? PressPosition(InputSystem input)
    {
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            return touch.Phase == TouchPhase.Began ? touch.Position : null;
        }
        return input.GetMouseButtonDown(0) ? input.MousePosition : null;
    }

    private Rect Corner()
    {
        var screen = Runtime.Screen;
        return new Rect(screen.Width - size, screen.Height - size, size, size);
    }
}
