/*
 * Animates a message box vertically, by the height of the UI camera's view, and reports the end of
 * each move to the base class through its completion callbacks.
 */
using System.Numerics;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Motion.Tweens;

namespace Demos.Ui;

/// <summary>The demo's message box: drops in from above and rises away.</summary>
public sealed class DemoMessageBox : BaseMessageBox
{
    public override void PlayAnimationOpen(View? previousView)
    {
        var height = UiCamera?.WorldSize2D.Y ?? 8f;
        Transform.LocalPosition = new Vector3(0, height, 0);
        Transform.LocalMoveYTo(0, 0.3f).WithEase(Ease.OutQuad).WhenCompleted(CompleteAnimationOpen);
    }

    public override void PlayAnimationClose(View? nextView)
    {
        // Without a camera 8 units are used, as on opening.
        var height = UiCamera?.WorldSize2D.Y ?? 8f;
        Transform.LocalMoveYTo(height, 0.25f).WithEase(Ease.InQuad).WhenCompleted(CompleteAnimationClose);
    }
}
