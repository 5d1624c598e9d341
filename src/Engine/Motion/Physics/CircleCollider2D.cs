using System.Numerics;

namespace Engine.Motion.Physics;

/// <summary>A disc; its world radius follows the larger of the transform's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override Shape2D Build(in Matrix4x4 m, ref Vector2[] points)
    {
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return Shape2D.Circle(Place(Offset, m), _radius * scale);
    }
}
