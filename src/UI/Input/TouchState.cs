namespace Corvani.UI.Input;

/// <summary>The pointer's state in one input step; every state carries <see cref="None"/>.</summary>
[Flags]
public enum TouchState
{
    None = 1,
    Down = 2,
    Up = 4,
    Pressed = 8,
}
