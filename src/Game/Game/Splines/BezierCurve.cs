using System.Numerics;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>One cubic Bezier curve of four points in its object's local space, evaluated in world space.</summary>
public class BezierCurve : Component
{
    public Vector3[] points = DefaultPoints();

    public Vector3 GetPoint(float t) => Transform.TransformPoint(Bezier.GetPoint(points[0], points[1], points[2], points[3], t));

    /// <summary>The world-space derivative: rotation and scale apply, translation drops out.</summary>
    public Vector3 GetVelocity(float t) =>
        Transform.TransformPoint(Bezier.GetFirstDerivative(points[0], points[1], points[2], points[3], t)) - Transform.Position;

    public Vector3 GetDirection(float t) => Bezier.SafeNormalize(GetVelocity(t));

    public void Reset() => points = DefaultPoints();

    internal static Vector3[] DefaultPoints() => [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
}
