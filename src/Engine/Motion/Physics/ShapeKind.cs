namespace Engine.Motion.Physics;

public enum ShapeKind
{
    /// <summary>A disc: <see cref="Shape2D.Center"/> and <see cref="Shape2D.Radius"/>.</summary>
    Circle,

    /// <summary>A closed polygon (boxes too); its area counts as inside.</summary>
    Polygon,

    /// <summary>An open chain of segments with no inside.</summary>
    Chain,
}
