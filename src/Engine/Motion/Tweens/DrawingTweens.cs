using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Motion.Skeletal;

namespace Engine.Motion.Tweens;

/// <summary>Tweens of sprite, line and skeleton colours, a line point and an audio source's volume; the tweened object is the target.</summary>
public static class DrawingTweens
{
    public static ColorTween ColorTo(this SpriteRenderer r, Color end, float duration) =>
        Start(r, new ColorTween(() => r.Color, c => r.Color = c, end, duration));

    public static FloatTween FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        Start(r, new FloatTween(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), alpha, duration));

    public static ColorTween ColorTo(this KitSprite s, Color end, float duration) =>
        Start(s, new ColorTween(() => s.Color, c => s.Color = c, end, duration));

    public static FloatTween FadeTo(this KitSprite s, float alpha, float duration) =>
        Start(s, new FloatTween(() => s.Color.A, a => s.Color = s.Color.WithAlpha(a), alpha, duration));

    /// <summary>The line's start and end colours to <paramref name="start"/> and <paramref name="end"/> together.</summary>
    public static LineColorTween ColorTo(this LineRenderer line, Color start, Color end, float duration) =>
        Start(line, new LineColorTween(line, start, end, duration));

    /// <summary>Point <paramref name="index"/> of a line to <paramref name="position"/>.</summary>
    public static Vector3Tween PointTo(this LineRenderer line, int index, Vector3 position, float duration) =>
        Start(line, new Vector3Tween(() => line.GetPosition(index), p => line.SetPosition(index, p), position, duration));

    /// <summary>The whole skeleton's alpha.</summary>
    public static FloatTween FadeTo(this SkeletonAnimation animation, float alpha, float duration) =>
        Start(animation, new FloatTween(() => animation.Alpha, a => animation.Alpha = a, alpha, duration));

    public static FloatTween VolumeTo(this AudioSource source, float volume, float duration) =>
        Start(source, new FloatTween(() => source.Volume, v => source.Volume = v, volume, duration));

    private static T Start<T>(Engine.Core.Objects.Component target, T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Of(target.Runtime).Add(tween).WithTarget(target);
    }
}
