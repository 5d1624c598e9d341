using System.Numerics;
using Engine.Core.Objects;
using Engine.Mathematics;

namespace Engine.Motion.Physics;

/// <summary>
/// A 2D collider on its object: a shape in the object's local space moved by <see cref="Offset"/>, placed in
/// the world by the transform (read again whenever it moved, so tweens and parenting move it too). The object's
/// layer and tag are the collider's; a disabled collider takes part in nothing.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextSerial;

    private Vector2[] _points = new Vector2[4];
    private Shape2D _shape;
    private Vector2 _boxMin;
    private Vector2 _boxMax;
    private Matrix4x4 _placedWith;
    private bool _placed;
    private Vector2 _offset;
    private Rigidbody2D? _body;
    private long _bodyVersion = -1;

    internal int Serial { get; } = Interlocked.Increment(ref _nextSerial);

    internal PhysicsWorld2D? World { get; private set; }

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps but blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    public string Tag => SceneObject.Tag;

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var version = PhysicsWorld2D.AttachmentVersion(World?.BodyVersion ?? 0, Runtime);
            if (version != _bodyVersion)
            {
                _body = SceneObject.GetComponentInParent<Rigidbody2D>();
                _bodyVersion = version;
            }
            return _body is { IsActiveAndEnabled: true } ? _body : null;
        }
    }

    /// <summary>The world shape as the transform places it now.</summary>
    public Shape2D Shape
    {
        get
        {
            var m = Transform.LocalToWorld;
            if (!_placed || m != _placedWith)
            {
                _shape = Build(m, ref _points);
                (_boxMin, _boxMax) = _shape.Box();
                _placedWith = m;
                _placed = true;
            }
            return _shape;
        }
    }

    /// <summary>The world box around <see cref="Shape"/> as last placed (read <see cref="Shape"/> first to bring it up to date).</summary>
    internal Vector2 BoxMin => _boxMin;

    internal Vector2 BoxMax => _boxMax;

    /// <summary>The world box around the shape, at the transform's z.</summary>
    public Bounds Bounds
    {
        get
        {
            _ = Shape;
            var z = Transform.Position.Z;
            return Bounds.FromMinMax(new Vector3(_boxMin, z), new Vector3(_boxMax, z));
        }
    }

    public bool OverlapPoint(Vector2 point) => Shape.Contains(point);

    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    /// <summary>Builds the world shape for the matrix, into <paramref name="points"/> (grown when too small).</summary>
    private protected abstract Shape2D Build(in Matrix4x4 localToWorld, ref Vector2[] points);

    private protected void ShapeChanged() => _placed = false;

    private protected static Vector2 Place(Vector2 local, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    private protected static void Ensure(ref Vector2[] points, int count)
    {
        if (points.Length < count) points = new Vector2[count];
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld2D.Of(Runtime);
        World.Add(this);
        Pointer.PointerEventSystem.Of(Runtime);
    }

    protected override void OnDisable() => World?.Remove(this);
}
