using System.Collections;
using Corvani;
using Corvani.UI.Views;
using Engine.Core.Routines;
using Engine.Motion.Skeletal;

namespace Unlockable;

/// <summary>
/// The selfie booth: the duck, a deer holding the selfie stick and a penguin pose, the camera clicks, and the photo
/// popup shows the pictures. The use lasts until that popup has closed, by itself or by the player.
/// </summary>
public class SelfieItem : BaseItem
{
    public const string PoseAnimation = "foto_selfie_stick";
    public const string DeerHoldAnimation = "foto_selfie_stick2";

    /// <summary>From the pose to the click of the camera.</summary>
    public const float PoseTime = 1.5f;

    /// <summary>From the click to the photos.</summary>
    public const float ClickTime = 0.7f;

    public SkeletonAnimation? _deerAnimation;
    public SkeletonAnimation? _penguinAnimation;

    /// <summary>Just bought: the booth simply stands there with its tap hint.</summary>
    public override void PlayAppear()
    {
        SceneObject.SetActive(true);
        HintLocked = false;
        ShowHint();
    }

    protected override IEnumerator Action()
    {
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        duck?.AddAnimation(PoseAnimation, false, -1f, 1f);
        SetAnimation(_deerAnimation, PoseAnimation, false);
        SetAnimation(_penguinAnimation, PoseAnimation, false);
        yield return Wait.Seconds(PoseTime);
        SoundManager.PlaySound(Sounds.Camp.Show);
        yield return Wait.Seconds(ClickTime);
        QueueAnimation(_deerAnimation, DeerHoldAnimation, true);
        QueueAnimation(_penguinAnimation, IdleAnimation, true);
        PopupManager.Open<SelfiePhotoPopup>(new ViewParam { Closed = Stop });
    }
}
