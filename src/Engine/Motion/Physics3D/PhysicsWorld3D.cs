/*
 * Holds the enabled box colliders of a runtime and answers ray queries by testing them one after
 * another. Colliders add and remove themselves through Add and Remove, and both queries pass each
 * entry through Queryable before its own Raycast. The cost of a query therefore grows with the
 * number of colliders.
 */
using Engine.Core;
using Engine.Drawing;

namespace Engine.Motion.Physics3D;

/// <summary>The 3D colliders of one runtime and ray casts against them (no simulation).</summary>
public sealed class PhysicsWorld3D
{
    public const int AllLayers = -1;
    /// <summary>
    /// Every layer except layer 2.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly ActiveList<BoxCollider3D> _colliders = new();

    public bool QueriesHitTriggers { get; set; } = true;

    public static PhysicsWorld3D Of(Runtime runtime) =>
        ModuleRegistration.GetOrAdd(runtime, null, FrameOrder.Default, static _ => new PhysicsWorld3D());

    /// <summary>The nearest hit along the ray.</summary>
    public RaycastHit3D Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        RaycastHit3D best = default;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask) || !c!.Raycast(ray, maxDistance, out var hit)) continue;
            // The strict comparison keeps the earlier collider in the list when two distances are
            // equal; a default best reports no hit.
            if (!best.Hit || hit.Distance < best.Distance) best = hit;
        }
        return best;
    }

    /// <summary>The hits along the ray, nearest first, at most <paramref name="results"/>' length; returns the count.</summary>
    public int RaycastAll(Ray ray, Span<RaycastHit3D> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var count = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask) || !c!.Raycast(ray, maxDistance, out var hit)) continue;
            // Insertion sort into the caller's span. With room for two and distances 3 and 7
            // stored, a hit at 5 gets at = 1 and replaces the 7; one at 9 gets at = 2 and is
            // dropped.
            var at = count;
            while (at > 0 && results[at - 1].Distance > hit.Distance) at--;
            if (at >= results.Length) continue;
            // Shifts from the back so nothing is overwritten before it is copied; when the span is
            // full, the farthest hit falls out.
            for (var j = Math.Min(count, results.Length - 1); j > at; j--) results[j] = results[j - 1];
            results[at] = hit;
            count = Math.Min(count + 1, results.Length);
        }
        return count;
    }

    internal void Add(BoxCollider3D collider) => _colliders.Add(collider);

    internal void Remove(BoxCollider3D collider)
    {
        _colliders.Remove(collider);
        _colliders.Compact();
    }

    /// <summary>
    /// The mask is tested by bit, so layer 3 needs the bit of value 8. Null entries are passed
    /// over.
    /// </summary>
    private bool Queryable(BoxCollider3D? c, int layerMask) =>
        c is not null && c.IsActiveAndEnabled && (layerMask & (1 << c.Layer)) != 0 && (QueriesHitTriggers || !c.IsTrigger);
}
