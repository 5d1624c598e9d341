namespace Minigames.DotsConnection;

/// <summary>
/// One line of a dots figure between two dots. Two connections are equal when they join the same two dots, in
/// either order, and their hash does not depend on the order either.
/// </summary>
public sealed class Connection : IEquatable<Connection>
{
    public Dot? Point1;

    public Dot? Point2;

    /// <summary>Drawn in the current stroke.</summary>
    public bool IsUsed;

    public bool HasPoint(Dot dot) => Point1 == dot || Point2 == dot;

    public bool HasPoints(Dot a, Dot b) => HasPoint(a) && HasPoint(b);

    /// <summary><see cref="Point2"/> for <see cref="Point1"/>, otherwise <see cref="Point1"/>.</summary>
    public Dot? GetAnother(Dot dot) => dot == Point1 ? Point2 : Point1;

    public bool Equals(Connection? other) =>
        other is not null && ((Point1 == other.Point1 && Point2 == other.Point2) || (Point1 == other.Point2 && Point2 == other.Point1));

    public override bool Equals(object? obj) => Equals(obj as Connection);

    public override int GetHashCode() => unchecked(((Identity(Point1) + Identity(Point2)) * 399144033) + 826661001);

    private static int Identity(Dot? dot) => dot?.SceneObject.InstanceId ?? 0;
}
