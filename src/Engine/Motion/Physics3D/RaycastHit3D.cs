/*
 * Carries the result of a ray cast; the default value, having no collider, means a miss.
 */
using System.Numerics;

namespace Engine.Motion.Physics3D;

public readonly record struct RaycastHit3D(BoxCollider3D? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool Hit => Collider is not null;
}
