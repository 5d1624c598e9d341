using System.Numerics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The hot-air balloon of the Forest's last cutscene, standing in the scene from the start: it inflates, takes
/// the duck into its basket and, at the tap, flies it along <see cref="Path"/> over the treetops in
/// <see cref="FlightTime"/> while the camera moves on to <see cref="CameraX"/>.
/// </summary>
public class AirbaloonActor : CutsceneActor
{
    public const float FlightTime = 4f;
    public const float CameraDelay = 0.5f;
    public const float CameraTime = 3.5f;
    public const float CameraX = 161.4f;
    public const float ReleaseSoundDelay = 0.7f;

    /// <summary>The world points the duck flies through.</summary>
    public Vector3[] Path = [];

    public override void PlayAppear(Action onComplete)
    {
        var config = AnimationsConfig;
        var appear = SetAnimation(Animation, config.AppearAnimation, false);
        WhenComplete(appear, () => OnAppeared(onComplete));
        AddAnimation(Animation, config.ActionAnimation, true, 0f);
        Tweening.DelayedCall(ReleaseSoundDelay, () => SoundManager.PlaySound(Sounds.Forest.Balloon_Release), realTime: false).WithTarget(this);
    }

    public override void PlayAction(Action onComplete)
    {
        if (_collider is not null)
            _collider.Enabled = false;
        EnableSkeleton(Animation);
        SetAnimation(Animation, AnimationsConfig.ActionAnimation, true);
        Fly(() => OnActionComplete(onComplete));
        Tweening.DelayedCall(CameraDelay, () => LocationController.MoveCameraX(CameraX, CameraTime, null), realTime: false).WithTarget(this);
    }

    public override void OnActionComplete(Action callback)
    {
        var config = AnimationsConfig;
        var disappear = SetAnimation(Animation, config.DisappearAnimation, false);
        AddAnimation(Animation, config.IdleAnimation, true, 0f);
        WhenComplete(disappear, callback);
    }

    /// <summary>
    /// The duck follows <see cref="Path"/>. Seated in the basket, the balloon flies it there (the balloon follows
    /// the path shifted by the seat's offset, so the duck passes every point); otherwise the duck flies alone.
    /// </summary>
    private void Fly(Action onArrived)
    {
        var duck = PlayerTransform;
        if (Path.Length == 0 || duck is null)
        {
            onArrived();
            return;
        }
        var carried = DuckSlot is not null && duck.Parent == DuckSlot ? Transform : duck;
        var offset = carried == duck ? Vector3.Zero : duck.Position - Transform.Position;
        var points = new Vector3[Path.Length];
        for (var i = 0; i < Path.Length; i++)
            points[i] = Path[i] - offset;
        carried.PathTo(points, FlightTime, PathKind.CatmullRom, 10).WithTarget(this).WhenCompleted(onArrived);
    }
}
