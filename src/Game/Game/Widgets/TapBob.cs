using System.Numerics;
using Engine.Core.Objects;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>A pointing finger's tap: it dips and springs back for as long as the component is enabled, in real time.</summary>
public class TapBob : Component
{
    public float Depth = 0.25f;
    public float HalfPeriod = 0.35f;

    private Vector3 _rest;
    private Tween? _bob;

    protected override void OnEnable()
    {
        _rest = Transform.LocalPosition;
        _bob = Transform.LocalMoveYTo(_rest.Y - Depth, HalfPeriod).WithEase(Ease.InOutSine)
            .WithLoops(-1, LoopKind.YoYo).WithRealTime().WithTarget(this);
    }

    protected override void OnDisable()
    {
        _bob?.Kill();
        _bob = null;
        Transform.LocalPosition = _rest;
    }
}
