namespace Engine.Motion.Tweens;

public enum PathKind
{
    /// <summary>Straight lines between the waypoints.</summary>
    Linear,

    /// <summary>A Catmull-Rom curve through every waypoint.</summary>
    CatmullRom,
}
