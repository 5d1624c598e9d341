using System.Numerics;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Motion.Tweens;

namespace Demos.Ui;

/// <summary>A demo page: slides in from the right when it opens and out to the left when it closes.</summary>
public abstract class DemoPage : BasePage
{
    private const float Duration = 0.35f;

    public override void PlayAnimationOpen(View? previousView)
    {
        var width = UiCamera?.WorldSize2D.X ?? 12f;
        Transform.LocalPosition = new Vector3(width, 0, 0);
        Transform.LocalMoveXTo(0, Duration).WithEase(Ease.OutCubic).WhenCompleted(CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? nextView)
    {
        var width = UiCamera?.WorldSize2D.X ?? 12f;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalMoveXTo(-width, Duration).WithEase(Ease.InCubic).WhenCompleted(CompleteAnimationClose);
    }
}
