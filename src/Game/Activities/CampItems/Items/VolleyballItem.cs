using System.Collections;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Skeletal;

namespace Unlockable;

/// <summary>
/// Volleyball with a dove: the duck jumps to its side of the net and they play five hits, then the dove flies off
/// and the net stands alone until the duck has walked out of <see cref="_viewBoundsSize"/>, when the dove returns.
/// </summary>
public class VolleyballItem : BaseItem
{
    public const string PlayAnimation = "volleyball_action";
    public const string DoveIdleAnimation = "volleyball_idle";
    public const float JumpHeight = 1.75f;

    /// <summary>How often the dove looks whether the duck has left.</summary>
    public const float ViewCheckInterval = 1f;

    /// <summary>The waits after each of the five hits.</summary>
    private static readonly float[] HitPauses = [0.35f, 0.8f, 0.75f, 0.5f, 1.2f];

    public KitSprite? _netSprite;
    public Transform? _playPosition;

    /// <summary>While the duck is inside this world box, the dove stays away.</summary>
    public Bounds _viewBoundsSize;

    private SkeletonRenderer? _animationRenderer;

    public override void Show() => SetNet(false);

    /// <summary>Just bought: the dove is simply there, without an appear animation, sound or hint.</summary>
    public override void PlayAppear()
    {
        SetNet(false);
        SceneObject.SetActive(true);
        HintLocked = false;
    }

    /// <summary>Free movement again; the dove comes back once the duck has left the view box (no preparation here).</summary>
    public override void OnCompleted()
    {
        if (Duck is { } duck)
        {
            if (duck.Collider is not null)
                duck.Collider.Enabled = true;
            duck.CurrentState = PlayerState.FreeMovement;
        }
        Activated = false;
        ActionRoutine = StartRoutine(ViewCheck());
    }

    protected override void OnCreate() => _animationRenderer = Animation?.SceneObject.GetComponent<SkeletonRenderer>();

    protected override IEnumerator Action()
    {
        yield return JumpDuckTo(_playPosition, JumpHeight);
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        var play = duck?.AddAnimation(PlayAnimation, false, -1f, 1f);
        SetAnimation(Animation, PlayAnimation, false);
        yield return Wait.Seconds(0.8f);
        foreach (var pause in HitPauses)
        {
            SoundManager.PlaySound(Sounds.Camp.ball_single);
            yield return Wait.Seconds(pause);
        }
        SoundManager.PlaySound(Sounds.Forest.Snake_Release);
        if (play is not null)
            yield return Wait.Until(() => play.IsDone);
        Animation?.SceneObject.SetActive(false);
        if (_animationRenderer is not null)
            _animationRenderer.Enabled = false;
        SetNet(true);
        yield return JumpDuckTo(PlayerPosition, JumpHeight);
        Stop();
    }

    private IEnumerator ViewCheck()
    {
        if (StartCollider is not null)
            StartCollider.Enabled = false;
        while (Duck is { } duck && _viewBoundsSize.Contains(duck.SceneObject.Transform.Position))
            yield return Wait.Seconds(ViewCheckInterval);
        ResetDove();
        yield return null;
        if (_animationRenderer is not null)
            _animationRenderer.Enabled = true;
    }

    private void ResetDove()
    {
        HintLocked = false;
        if (StartCollider is not null)
            StartCollider.Enabled = true;
        Animation?.SceneObject.SetActive(true);
        SetAnimation(Animation, DoveIdleAnimation, true);
        SetNet(false);
    }

    private void SetNet(bool visible) => _netSprite?.SceneObject.SetActive(visible);
}
