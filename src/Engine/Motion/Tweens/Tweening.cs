using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Motion.Tweens;

/// <summary>
/// Starts tweens on the running engine's <see cref="TweenRunner"/>: any float, vector or colour through a getter
/// and a setter, delayed calls (real time unless told otherwise) and sequences; kill or complete by target.
/// Transform tweens are extension methods in <see cref="TransformTweens"/>.
/// </summary>
public static class Tweening
{
    public static TweenRunner Runner => TweenRunner.Of(Runtime.Current);

    public static FloatTween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.Add(new FloatTween(getter, setter, end, duration));

    public static Vector2Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runner.Add(new Vector2Tween(getter, setter, end, duration));

    public static Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Runner.Add(new Vector3Tween(getter, setter, end, duration));

    public static ColorTween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Runner.Add(new ColorTween(getter, setter, end, duration));

    /// <summary>Tweens only the alpha of a colour read and written through a getter and a setter.</summary>
    public static FloatTween Fade(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Runner.Add(new FloatTween(() => getter().A, a => setter(getter().WithAlpha(a)), alpha, duration));
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>; by default in real time, ignoring the time scale.</summary>
    public static DelayedCall DelayedCall(float seconds, Action action, bool realTime = true) =>
        Runner.Add(new DelayedCall(seconds, action)).WithRealTime(realTime);

    public static Sequence Sequence() => Runner.Add(new Sequence());

    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static int Complete(object target) => Runner.Complete(target);

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}
