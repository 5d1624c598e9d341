namespace Corvani;

/// <summary>What a <see cref="SplineWalker"/> does at the end of its spline: stop, start over, or turn back.</summary>
public enum SplineWalkerMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
