/*
 * Animates demo popups by tweening the scale, and reports the end through the base class's
 * completion methods only when each tween finishes.
 */
using System.Numerics;
using Corvani.UI.Views;
using Engine.Motion.Tweens;

namespace Demos.Ui;

/// <summary>A demo popup: pops up from nothing and shrinks away.</summary>
public abstract class DemoPopup : BasePopup
{
    public override void PlayAnimationOpen(View? previousView)
    {
        // Position and scale are reset first, so every opening starts centred and tiny.
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        Transform.ScaleTo(Vector3.One, 0.3f).WithEase(Ease.OutBack).WhenCompleted(CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? nextView) =>
        Transform.ScaleTo(new Vector3(0.01f, 0.01f, 1), 0.2f).WithEase(Ease.InBack).WhenCompleted(CompleteAnimationClose);
}
