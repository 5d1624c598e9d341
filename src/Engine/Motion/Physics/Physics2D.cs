/*
 * Forwards static calls to the physics world of the current runtime, so game code needs no
 * reference to either. World is looked up again on each use, so calls follow Runtime.Current if it
 * changes.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Motion.Physics;

/// <summary>The 2D physics queries and settings of the running engine (<see cref="PhysicsWorld2D"/>).</summary>
public static class Physics2D
{
    public static PhysicsWorld2D World => PhysicsWorld2D.Of(Runtime.Current);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsWorld2D.DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = PhysicsWorld2D.DefaultRaycastLayers) => World.OverlapPoint(point, layerMask);

    public static int OverlapPointAll(Vector2 point, Span<Collider2D?> results, int layerMask = PhysicsWorld2D.DefaultRaycastLayers) =>
        World.OverlapPointAll(point, results, layerMask);

    /// <summary>
    /// The default mask here is AllLayers, unlike the point and ray queries, which leave out the
    /// "Ignore Raycast" layer.
    /// </summary>
    public static int OverlapCollider(Collider2D collider, Span<Collider2D?> results, int layerMask = PhysicsWorld2D.AllLayers) =>
        World.OverlapCollider(collider, results, layerMask);

    /// <summary>
    /// Needs no running world, since the answer depends on the collider alone.
    /// </summary>
    public static Vector2 ClosestPoint(Vector2 point, Collider2D collider) => PhysicsWorld2D.ClosestPoint(point, collider);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);
}
