namespace Engine.Motion.Physics;

/// <summary>A collision as one side sees it: <see cref="Collider"/> is the other side, <see cref="OtherCollider"/> this side's own.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider)
{
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
