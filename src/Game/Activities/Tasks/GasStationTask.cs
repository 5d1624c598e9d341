using System.Collections;
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Minigames;

/// <summary>
/// A blue car drives off the gas station in a cloud of exhaust; the station and the duck cough and freeze
/// mid-cough until the player taps, which refuels the station; the task ends when the cough has played out.
/// </summary>
public class GasStationTask : BaseTask, IPointerHandler
{
    public const float CarSpeed = 5f;
    public const float RefuelDelay = 0.15f;
    public const string DuckCough = "car_smoke_cough";

    public SkeletonAnimation? _stationAnimation;
    public SkeletonAnimation? _blueCarAnimation;
    public ParticleSystem? _blueCarSmokeEmitter;

    /// <summary>The blue car's waypoints, in order (at least four).</summary>
    public Transform[] _blueCarPath = [];

    /// <summary>The station's cough, kept from the intro for the action.</summary>
    public TrackEntry? _animationEntry;

    public void OnPointerTap() => PlayAction(null);

    protected override void OnStart() => _blueCarSmokeEmitter?.Stop();

    protected override IEnumerator Intro(Action? onComplete)
    {
        _blueCarSmokeEmitter?.Play();
        _blueCarAnimation?.SetAnimation(0, "car_ride", true);
        SoundManager.PlaySound(Sounds.City.Blue_Car_Move);
        yield return Wait.Seconds(1f);
        DriveOff();
        yield return Wait.Seconds(3f);
        _animationEntry = _stationAnimation?.SetAnimation(0, "car_smoke_cough", false);
        PlayerController.Instance?.AddAnimation(DuckCough, false, -1f, 1f);
        yield return Wait.Seconds(1.4f);
        Freeze(0f);
        OnIntroComplete(onComplete);
    }

    protected override IEnumerator Action(Action? onComplete)
    {
        Freeze(1f);
        _stationAnimation?.AddAnimation(0, "idle_2", true, 0f);
        Tweening.DelayedCall(RefuelDelay, () => SoundManager.PlaySound(Sounds.City.Refuel)).WithTarget(this);
        if (_animationEntry is not null)
            yield return _animationEntry;
        PlayerController.Instance?.PlayIdleAnimation(0f);
        OnOutroComplete(onComplete);
    }

    public override void SetCompletedState()
    {
        _blueCarAnimation?.SceneObject.SetActive(false);
        _stationAnimation?.SetAnimation(0, "idle_2", false);
    }

    /// <summary>The blue car along its waypoints, tilting up the ramp at the second and level again at the fourth, gone at the end.</summary>
    private void DriveOff()
    {
        if (_blueCarAnimation is not { } car || _blueCarPath.Length == 0)
            return;
        var carTransform = car.SceneObject.Transform;
        var points = new Vector3[_blueCarPath.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = _blueCarPath[i].Position;
        carTransform.PathTo(points, CarSpeed, PathKind.CatmullRom, 10).WithSpeedBased().WithTarget(carTransform)
            .WhenWaypointReached(index =>
            {
                if (index == 1)
                    carTransform.RotateTo(new Vector3(0f, 0f, -38f), 0.8f).WithTarget(carTransform);
                else if (index == 3)
                    carTransform.RotateTo(Vector3.Zero, 0.5f).WithTarget(carTransform);
            })
            .WhenCompleted(() => car.SceneObject.SetActive(false));
    }

    private void Freeze(float timeScale)
    {
        if (_stationAnimation is { IsSetUp: true } station)
            station.TimeScale = timeScale;
        if (PlayerController.Instance?.Animation is { IsSetUp: true } duck)
            duck.TimeScale = timeScale;
    }
}
