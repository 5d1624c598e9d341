using System.Numerics;
using Engine.Drawing;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// A balloon of the Sky, a fixed child of its segment: each placing of the segment gives it a target's skin and a
/// spot near where it was authored; once in view it rises slowly. It reports its target once per skin given: taken,
/// or lost from view untaken.
/// </summary>
public class BalloonItem : PickupItem, IVisibilityHandler
{
    public const float RiseToY = 11f;
    public const float RiseSpeed = 0.5f;

    private static readonly Vector3 ItemsSpawnRange = new(0.5f, 0.5f, 0f);

    private Vector3 _startPosition;
    private Tween? _animationTween;
    private string _skin = "";
    private bool _reportOpen;

    public string Skin => _skin;

    /// <summary>Whether the skin given last still owes its report (taken or lost).</summary>
    public bool ReportOpen => _reportOpen;

    protected override void OnCreate()
    {
        base.OnCreate();
        _startPosition = Transform.LocalPosition;
    }

    public void SetData(string skin)
    {
        _skin = skin;
        _reportOpen = true;
        EndlessLocationSegment.Controller?.OnItemReceived(skin);
        if (_animation is { IsSetUp: true } animation)
            animation.Skeleton.SetSkin(skin);
        OnReset();
    }

    public override void OnReset()
    {
        base.OnReset();
        _animationTween?.Kill();
        var random = Runtime.Random;
        Transform.LocalPosition = _startPosition + new Vector3(
            random.Range(-ItemsSpawnRange.X, ItemsSpawnRange.X), random.Range(-ItemsSpawnRange.Y, ItemsSpawnRange.Y), 0f);
    }

    public void OnBecameVisible()
    {
        _animationTween?.Kill();
        _animationTween = Transform.LocalMoveYTo(RiseToY, RiseSpeed).WithSpeedBased().WithTarget(this);
    }

    public void OnBecameInvisible()
    {
        if (!Collected && _reportOpen)
        {
            _reportOpen = false;
            EndlessLocationSegment.Controller?.OnItemReleased(_skin);
        }
    }

    public override void PickupAnimation()
    {
        base.PickupAnimation();
        _animationTween?.Kill();
        if (!_reportOpen)
            return;
        _reportOpen = false;
        EndlessLocationSegment.Controller?.OnItemCollected(_skin);
    }
}
