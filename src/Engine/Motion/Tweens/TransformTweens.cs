/*
 * Builds tweens that read and write one transform property through a pair of lambdas, and starts
 * them. Each method passes its new tween to Start, which adds it to the runner of the transform's
 * runtime and marks the transform as its target. The lambdas run later, as the tween starts and
 * advances, so start values come from that moment and not from the call. Tweens on the same
 * property do not coordinate: the one applied last in a frame wins.
 */
using System.Numerics;
using Engine.Core.Objects;

namespace Engine.Motion.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is the tweens' target.</summary>
public static class TransformTweens
{
    public static Vector3Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        Start(t, new Vector3Tween(() => t.Position, v => t.Position = v, end, duration));

    /// <summary>
    /// The setter reads Position again on each write and replaces X alone, so separate tweens can
    /// drive Y and Z at the same time.
    /// </summary>
    public static FloatTween MoveXTo(this Transform t, float x, float duration) =>
        Start(t, new FloatTween(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration));

    public static FloatTween MoveYTo(this Transform t, float y, float duration) =>
        Start(t, new FloatTween(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration));

    public static FloatTween MoveZTo(this Transform t, float z, float duration) =>
        Start(t, new FloatTween(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration));

    /// <summary>
    /// Shares LocalPosition with PunchPosition and LocalPathTo, which write the whole vector and so
    /// override each other when run together.
    /// </summary>
    public static Vector3Tween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Start(t, new Vector3Tween(() => t.LocalPosition, v => t.LocalPosition = v, end, duration));

    public static FloatTween LocalMoveXTo(this Transform t, float x, float duration) =>
        Start(t, new FloatTween(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration));

    public static FloatTween LocalMoveYTo(this Transform t, float y, float duration) =>
        Start(t, new FloatTween(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration));

    public static FloatTween LocalMoveZTo(this Transform t, float z, float duration) =>
        Start(t, new FloatTween(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, z, duration));

    public static Vector3Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        Start(t, new Vector3Tween(() => t.LocalScale, v => t.LocalScale = v, end, duration));

    /// <summary>
    /// Uses the same end value for all three axes.
    /// </summary>
    public static Vector3Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>World rotation to Euler angles (degrees).</summary>
    public static RotationTween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Start(t, new RotationTween(() => t.EulerAngles, v => t.EulerAngles = v, euler, duration, mode));

    /// <summary>Local rotation to Euler angles (degrees).</summary>
    public static RotationTween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Start(t, new RotationTween(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration, mode));

    /// <summary>Local rotation by Euler angles added to the current ones, the full way round.</summary>
    public static RotationTween LocalRotateBy(this Transform t, Vector3 euler, float duration) =>
        t.LocalRotateTo(euler, duration, RotateMode.Full).WithRelative();

    /// <summary>
    /// The value returns to the LocalPosition read when the tween starts, so a punch that starts
    /// during another move settles at that in-between position. A vibrato below 1 becomes 1, and
    /// elasticity is limited to 0..1.
    /// </summary>
    public static PunchTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(t, new PunchTween(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity));

    public static PunchTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(t, new PunchTween(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity));

    /// <summary>
    /// The hops are added to the y of Position on top of the straight move, and a jumps value below
    /// 1 counts as 1.
    /// </summary>
    public static JumpTween JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Start(t, new JumpTween(() => t.Position, v => t.Position = v, end, power, jumps, duration));

    /// <summary>World-space path through <paramref name="waypoints"/> (copied).</summary>
    public static PathTween PathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration, PathKind kind = PathKind.Linear, int resolution = 10) =>
        Start(t, new PathTween(() => t.Position, v => t.Position = v, waypoints, duration, kind, resolution));

    /// <summary>Local-space path through <paramref name="waypoints"/> (copied).</summary>
    public static PathTween LocalPathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration, PathKind kind = PathKind.Linear, int resolution = 10) =>
        Start(t, new PathTween(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, kind, resolution));

    /// <summary>
    /// Returning T keeps the concrete tween type, which lets LocalRotateBy chain WithRelative on
    /// the RotationTween it gets back.
    /// </summary>
    private static T Start<T>(Transform t, T tween) where T : Tween
    {
        // Extension methods can be called on null, and t.Runtime would then fail with a less clear
        // error. The tween already exists by now, so an empty path is reported first, by the
        // PathTween constructor.
        ArgumentNullException.ThrowIfNull(t);
        return TweenRunner.Of(t.Runtime).Add(tween).WithTarget(t);
    }
}
