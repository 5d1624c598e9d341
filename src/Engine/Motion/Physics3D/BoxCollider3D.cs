/*
 * Tests rays against a box that turns and scales with its object, by moving the ray into local
 * space and clipping it against the three pairs of faces. While enabled, the collider is
 * registered with its runtime's PhysicsWorld3D, whose queries call Raycast. Layer and IsTrigger
 * are only data here: the world filters on them before it asks the collider.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Engine.Motion.Physics3D;

/// <summary>A 3D box (centre and size in local space) that ray casts can hit; the object's layer is its layer.</summary>
public sealed class BoxCollider3D : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The world box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var h = Size / 2f;
            // Starts from corner 0 with zero size, so the world origin isn't drawn in. The bits of
            // i pick the other corners: i = 5 gives +X, -Y, +Z.
            var result = new Bounds(Vector3.Transform(Center - h, m), Vector3.Zero);
            for (var i = 1; i < 8; i++)
                result.Encapsulate(Vector3.Transform(Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z), m));
            return result;
        }
    }

    /// <summary>Where a ray from outside first enters the box, within <paramref name="maxDistance"/>; a ray starting inside does not hit.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit3D hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        // Left unnormalised on purpose: local and world ray then share one parameter, so enter
        // serves directly as the distance along the world ray.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var h = Size / 2f;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var o = Component(origin, i);
            var d = Component(direction, i);
            var e = Component(h, i);
            // Parallel to this pair of faces, so dividing by d is no use; the ray misses unless it
            // runs between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -e || o > e) return false;
                continue;
            }
            var t1 = (-e - o) / d;
            var t2 = (e - o) / d;
            var near = Math.Min(t1, t2);
            var far = Math.Max(t1, t2);
            // The box is entered at the last of the near crossings. With o = -5, d = 1, e = 1 the
            // crossings are 4 and 6, and the normal sign is -1, against the ray.
            if (near > enter)
            {
                enter = near;
                axis = i;
                sign = d > 0f ? -1f : 1f;
            }
            exit = Math.Min(exit, far);
            if (enter > exit) return false;
        }
        // A negative enter means the origin is inside or the box lies behind; axis stays -1 when
        // the direction is practically zero.
        if (axis < 0 || enter < 0f || enter > maxDistance) return false;
        var localNormal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Transform.LocalToWorld));
        hit = new RaycastHit3D(this, ray.GetPoint(enter), normal, enter);
        return true;
    }

    protected override void OnEnable() => PhysicsWorld3D.Of(Runtime).Add(this);

    protected override void OnDisable() => PhysicsWorld3D.Of(Runtime).Remove(this);

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
