using System.Numerics;
using Engine.Core;
using Engine.Media.Input;

namespace Corvani.UI.Input;

/// <summary>The one pointer the input step tracks.</summary>
public struct InputPoint
{
    public int FingerId;

    /// <summary>Screen point in pixels, origin bottom-left.</summary>
    public Vector2 Position;

    /// <summary>The world point found by the last raycast.</summary>
    public Vector3 WorldPosition;

    public TouchState TouchState;

    /// <summary>The number of input steps run so far.</summary>
    public int Frame;

    public readonly bool HasPointState(TouchState state) => (TouchState & state) == state;

    public void SetInput(Touch touch)
    {
        TouchState = TouchState.None | touch.Phase switch
        {
            TouchPhase.Began => TouchState.Down,
            TouchPhase.Moved or TouchPhase.Stationary => TouchState.Pressed,
            TouchPhase.Ended or TouchPhase.Canceled => TouchState.Up,
            _ => throw new ArgumentOutOfRangeException(nameof(touch), touch.Phase, null),
        };
        Position = ClampToScreenSize(touch.Position);
        FingerId = touch.FingerId;
    }

    /// <summary>From the mouse state: the frame in which the button goes down carries Down and Pressed together.</summary>
    public void SetInput(InputSystem input, int mouseButton)
    {
        var state = TouchState.None;
        if (input.GetMouseButtonDown(mouseButton))
            state |= TouchState.Down;
        if (input.GetMouseButtonUp(mouseButton))
            state |= TouchState.Up;
        if (input.GetMouseButton(mouseButton))
            state |= TouchState.Pressed;
        TouchState = state;
        Position = ClampToScreenSize(input.MousePosition);
        FingerId = 0;
    }

    public void SetInput(GuiEvent guiEvent, int mouseButton)
    {
        Position = ClampToScreenSize(guiEvent.MousePosition.X, Runtime.Current.Screen.Height - guiEvent.MousePosition.Y);
        FingerId = 0;
        var state = TouchState.None;
        if (guiEvent.Button == mouseButton)
        {
            if (guiEvent.Type == GuiEventType.MouseDown)
                state |= TouchState.Down;
            if (guiEvent.Type == GuiEventType.MouseUp)
                state |= TouchState.Up;
            state |= TouchState.Pressed;
        }
        TouchState = state;
    }

    public static Vector2 ClampToScreenSize(Vector2 point) => ClampToScreenSize(point.X, point.Y);

    /// <summary>x into [1, width − 1], y into [1, height − 1].</summary>
    public static Vector2 ClampToScreenSize(float x, float y)
    {
        var screen = Runtime.Current.Screen;
        return new Vector2(Math.Clamp(x, 1, Math.Max(1, screen.Width - 1)), Math.Clamp(y, 1, Math.Max(1, screen.Height - 1)));
    }
}
