namespace Engine.Motion.Tweens;

/// <summary>How a rotation tween gets from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the shortest way (at most 180 degrees).</summary>
    Shortest,

    /// <summary>Each axis turns by exactly end minus start, also beyond 360 degrees.</summary>
    Full,
}
