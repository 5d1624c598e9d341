namespace Minigames.UnblockMe;

/// <summary>A direction on the grid; rows grow downwards.</summary>
public enum Direction
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
