using System.Numerics;
using Engine.Core.Objects;

namespace Engine.Motion.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) a body: dynamic ones fall and are stopped by static
/// and kinematic colliders, kinematic ones go where they are moved. Position and rotation are the transform's
/// world x, y and z angle; <see cref="MovePosition"/> moves the body in the next physics step.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 _target;
    private bool _hasTarget;
    private PhysicsWorld2D? _world;

    public BodyType BodyType { get; set; } = BodyType.Dynamic;

    public bool IsKinematic
    {
        get => BodyType == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public BodyConstraints Constraints { get; set; }

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Degrees about z.</summary>
    public float Rotation
    {
        get => Transform.EulerAngles.Z;
        set => Transform.EulerAngles = Transform.EulerAngles with { Z = value };
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step (a dynamic body is stopped on the way).</summary>
    public void MovePosition(Vector2 position)
    {
        _target = position;
        _hasTarget = true;
    }

    /// <summary>The body's own non-trigger colliders, kept by the world (refreshed when colliders or bodies change).</summary>
    internal List<Collider2D> BlockingColliders { get; } = [];

    internal long BlockingCollidersVersion { get; set; } = -1;

    internal bool TakeTarget(out Vector2 target)
    {
        target = _target;
        var had = _hasTarget;
        _hasTarget = false;
        return had;
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld2D.Of(Runtime);
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _hasTarget = false;
        _world?.Remove(this);
    }
}
