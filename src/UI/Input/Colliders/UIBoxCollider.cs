using System.Numerics;
using Engine.Core.Objects;
using Engine.Mathematics;

namespace Corvani.UI.Input.Colliders;

/// <summary>
/// A box collider for UI hit tests: <see cref="Size"/> (x, y) and <see cref="Depth"/> (z) in local units around
/// the object's position plus <see cref="Offset"/>, scaled by the object's world scale (rotation ignored).
/// </summary>
public sealed class UIBoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public float Depth { get; set; }

    /// <summary>The collider's box in world space.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            var center = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Bounds(center, new Vector3(Size.X * scale.X, Size.Y * scale.Y, Depth * scale.Z));
        }
    }

    protected override void OnEnable() => BoxColliderQuery.Of(Runtime).Add(this);

    protected override void OnDisable() => BoxColliderQuery.Of(Runtime).Remove(this);
}
