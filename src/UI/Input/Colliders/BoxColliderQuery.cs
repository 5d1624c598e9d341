using System.Numerics;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;

namespace Corvani.UI.Input.Colliders;

/// <summary>
/// The built-in collider query over the enabled <see cref="UIBoxCollider"/>s of one runtime: a point query sorted
/// front-most first (smallest world z, as UI cameras look along +z) and a ray query sorted by distance.
/// </summary>
public sealed class BoxColliderQuery : IColliderQuery
{
    private readonly List<UIBoxCollider> _colliders = [];
    private readonly List<(float Key, SceneObject Object)> _scratch = new(16);

    /// <summary>The runtime's query, made and registered on first use.</summary>
    public static BoxColliderQuery Of(Runtime runtime)
    {
        var query = runtime.Services.TryGet<BoxColliderQuery>();
        if (query is null)
        {
            query = new BoxColliderQuery();
            runtime.Services.Set(query);
        }
        return query;
    }

    /// <summary>The query the UI uses: one set in the services, else the built-in one.</summary>
    public static IColliderQuery For(Runtime runtime) => runtime.Services.TryGet<IColliderQuery>() ?? Of(runtime);

    public int OverlapPoint(Vector2 point, int layerMask, SceneObject[] results)
    {
        _scratch.Clear();
        foreach (var collider in _colliders)
        {
            if (!InMask(collider, layerMask))
                continue;
            var b = collider.WorldBounds;
            if (point.X >= b.Min.X && point.X <= b.Max.X && point.Y >= b.Min.Y && point.Y <= b.Max.Y)
                _scratch.Add((b.Center.Z, collider.SceneObject));
        }
        return Fill(results);
    }

    public int Raycast(Ray ray, float distance, int layerMask, SceneObject[] results)
    {
        _scratch.Clear();
        foreach (var collider in _colliders)
        {
            if (InMask(collider, layerMask) && Intersect(ray, collider.WorldBounds, out var t) && t <= distance)
                _scratch.Add((t, collider.SceneObject));
        }
        return Fill(results);
    }

    internal void Add(UIBoxCollider collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
    }

    internal void Remove(UIBoxCollider collider) => _colliders.Remove(collider);

    private static bool InMask(UIBoxCollider collider, int mask) => (mask & (1 << collider.SceneObject.Layer)) != 0;

    private int Fill(SceneObject[] results)
    {
        // Insertion sort: stable, allocation-free, and the lists are short.
        for (var i = 1; i < _scratch.Count; i++)
        {
            var item = _scratch[i];
            var j = i - 1;
            while (j >= 0 && _scratch[j].Key > item.Key)
            {
                _scratch[j + 1] = _scratch[j];
                j--;
            }
            _scratch[j + 1] = item;
        }
        var count = Math.Min(results.Length, _scratch.Count);
        for (var i = 0; i < count; i++)
            results[i] = _scratch[i].Object;
        return count;
    }

    /// <summary>Slab test of a ray against a box; <paramref name="t"/> is the entry distance (0 when the origin is inside).</summary>
    private static bool Intersect(Ray ray, Engine.Mathematics.Bounds box, out float t)
    {
        var tMin = 0f;
        var tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = ray.Origin[axis];
            var d = ray.Direction[axis];
            var lo = box.Min[axis];
            var hi = box.Max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < lo || o > hi)
                {
                    t = 0;
                    return false;
                }
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                t = 0;
                return false;
            }
        }
        t = tMin;
        return true;
    }
}
