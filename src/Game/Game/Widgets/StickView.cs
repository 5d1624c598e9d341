using System.Numerics;
using Corvani.UI.Controls;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Engine.Motion.Tweens;

namespace Corvani.UI;

/// <summary>
/// An on-screen stick: shown at a point, it starts blocking touches 0.3 s later (real time); hidden, it stops at
/// once. It hides itself when it first runs. The game shows none today.
/// </summary>
public class StickView : Element
{
    public const float BlockerDelay = 0.3f;

    internal KitSprite? _background;
    internal KitSprite? _stickDot;
    internal BoxCollider2D? _blocker;
    internal float _radius;

    public bool HorizontalAxis = true;
    public bool VerticalAxis;

    private DelayedCall? _tween;

    /// <summary>Kept for the templates; the stick does not use it.</summary>
    public Vector2 Axes
    {
        set { }
    }

    public void Show(Vector3 position)
    {
        LocalPosition = LocalPosition with { X = position.X, Y = position.Y };
        _tween?.Kill();
        _tween = Tweening.DelayedCall(BlockerDelay, () =>
        {
            if (_blocker is not null)
                _blocker.Enabled = true;
        });
    }

    public void Hide(bool immediate)
    {
        _tween?.Kill();
        _tween = null;
        if (_blocker is not null)
            _blocker.Enabled = false;
    }

    protected override void OnStart() => Hide(true);
}
