/*
 * Forwards ray casts to the physics world of the current runtime, which is looked up on each call
 * rather than kept, so queries follow a change of Runtime.Current.
 */
using Engine.Core;
using Engine.Drawing;

namespace Engine.Motion.Physics3D;

/// <summary>3D ray casts on the running engine (<see cref="PhysicsWorld3D"/>).</summary>
public static class Raycaster3D
{
    public static PhysicsWorld3D World => PhysicsWorld3D.Of(Runtime.Current);

    public static RaycastHit3D Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld3D.DefaultRaycastLayers) =>
        World.Raycast(ray, maxDistance, layerMask);

    public static int RaycastAll(Ray ray, Span<RaycastHit3D> results, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld3D.DefaultRaycastLayers) =>
        World.RaycastAll(ray, results, maxDistance, layerMask);
}
