/*
 * Handles a hazard's touch, its reactions and its re-arming. OnTriggerEnter stops the flying duck,
 * plays the wrong reaction through OnAnswerClicked and schedules the duck's release.
 * OnAnswerClicked can also be called directly with either result, and then neither holds the duck
 * nor touches the collider. The enabled collider is what marks the item as armed: a touch switches
 * it off and OnReset switches it on again. Delayed calls and the label's sequence carry this item
 * as their tween target.
 */
using System.Globalization;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// A hazard of the Sky (a storm cloud, a grumpy bird). Flying into it holds the plane for a second, plays the wrong
/// reaction (the item's and the duck's animations) and costs its coins; it works once until its segment is placed
/// again. <see cref="OnAnswerClicked"/> also plays the right reaction, which costs nothing.
/// </summary>
public class DangerousItem : Component, ITriggerHandler
{
    public const float HoldTime = 1f;

    /// <summary>
    /// Must be set for a touch to count: OnTriggerEnter ignores the duck when this is null or
    /// disabled.
    /// </summary>
    public Collider2D? _collider;
    public SkeletonAnimation? _animation;
    public ParticleSystem? _actionFx;
    public UI.Text? _countText;

    /// <summary>The sprite name of the right reaction's card.</summary>
    public string _correctAnswer = "";

    public bool _showParticleOnCorrect;
    public string _idleAnimationName = "idle";
    public string _correctAnimationName = "correct";
    /// <summary>
    /// Loops after the right reaction has played once; when empty, the right reaction itself loops.
    /// </summary>
    public string _correctIdleAnimationName = "correct_idle";
    public string _incorrectAnimationName = "incorrect";
    /// <summary>
    /// When empty, a right answer sends the duck straight to its idle animation.
    /// </summary>
    public string _playerCorrectAnimationName = "";
    /// <summary>
    /// When empty, a wrong answer leaves the duck's current animation alone.
    /// </summary>
    public string _playerIncorrectAnimationName = "";
    /// <summary>
    /// Seconds the duck's reaction lasts before it goes back to idle; the next field does the same
    /// for a wrong answer.
    /// </summary>
    public float _positiveEffectDuration = 1f;
    public float _negativeEffectDuration = 1f;

    /// <summary>The coins a wrong reaction costs.</summary>
    public int _coins = 5;

    /// <summary>
    /// Kept so that a new run or a reset can stop the one still moving the label.
    /// </summary>
    private Sequence? _countAnimation;

    public string CorrectAnswer => _correctAnswer;

    protected override void OnStart() => InitLabel();

    public void OnTriggerEnter(Collider2D other)
    {
        if (_collider is not { Enabled: true } collider || !other.SceneObject.CompareTag(PlayerController.PlayerTag))
            return;
        // Leaves before anything changes, so the collider stays on and the hazard stays armed.
        if (PlayerController.Instance is not FlyingPlayerController player)
        {
            Log.Warning($"[Hazard] {Name} only works with the flying duck; ignored");
            return;
        }
        player.StopMoving();
        // Also the mark the delayed release checks: if the state is no longer ScriptedMovement
        // after HoldTime, the duck is not set moving again.
        player.CurrentState = PlayerState.ScriptedMovement;
        OnAnswerClicked(false);
        Tweening.DelayedCall(HoldTime, () =>
        {
            // Something else (the level's end, a cutscene) may have taken the duck over meanwhile: leave it be.
            if (player.CurrentState != PlayerState.ScriptedMovement || EndlessLocationSegment.Controller is { IsCompleted: true })
                return;
            player.CurrentState = PlayerState.FreeMovement;
            player.IsMoving = true;
        }).WithTarget(this);
        // Uses the hazard up: later touches fail the first check until OnReset.
        collider.Enabled = false;
        AnalyticsEvents.DangerousItemReceived(LocationController.CurrentLevelIndex);
    }

    public void OnAnswerClicked(bool isCorrect)
    {
        var player = PlayerController.Instance;
        if (isCorrect)
        {
            if (!_showParticleOnCorrect)
                _actionFx?.Stop();
            if (!string.IsNullOrEmpty(_correctAnimationName) && _animation is { IsSetUp: true } animation)
            {
                // With the default names this is false: "correct" plays once and "correct_idle" is
                // queued to loop behind it.
                var loop = string.IsNullOrEmpty(_correctIdleAnimationName);
                animation.SetAnimation(0, _correctAnimationName, loop);
                if (!loop)
                    animation.AddAnimation(0, _correctIdleAnimationName, true);
            }
            PlayPlayerReaction(player, _playerCorrectAnimationName, _positiveEffectDuration);
            SoundManager.PlaySound(Sounds.Forest.Pazzle_Win);
            return;
        }
        if (!string.IsNullOrEmpty(_incorrectAnimationName) && _animation is { IsSetUp: true } item)
            item.SetAnimation(0, _incorrectAnimationName, true);
        // Checked here because PlayPlayerReaction treats an empty name as a request for idle,
        // which the right branch relies on.
        if (!string.IsNullOrEmpty(_playerIncorrectAnimationName))
            PlayPlayerReaction(player, _playerIncorrectAnimationName, _negativeEffectDuration);
        // The cost is stored as a positive number and subtracted, unlike PickupItem, where a loss
        // is a negative value that is added.
        CoinsManager.Coins -= _coins;
        AnimateCount();
        SoundManager.PlaySound(Sounds.Forest.Puzzle_Error);
    }

    /// <summary>Armed again: its effect on, collider on, label back, idle looping.</summary>
    public void OnReset()
    {
        _actionFx?.Play();
        if (_collider is not null)
            _collider.Enabled = true;
        // Stopped before InitLabel, or the running sequence would go on moving and fading the
        // label just put back.
        _countAnimation?.Kill();
        _countAnimation = null;
        InitLabel();
        if (_animation is { IsSetUp: true } animation)
        {
            animation.TimeScale = 1f;
            animation.SetAnimation(0, _idleAnimationName, true);
        }
    }

    private void PlayPlayerReaction(PlayerController? player, string animation, float duration)
    {
        if (player is null)
            return;
        if (string.IsNullOrEmpty(animation))
        {
            player.PlayIdleAnimation(0f);
            return;
        }
        // The reaction loops, so it needs the delayed call below to end it, however short the
        // animation is.
        player.AddAnimation(animation, true, -1f, 1f);
        Tweening.DelayedCall(duration, () => player.PlayIdleAnimation(0f)).WithTarget(this);
    }

    private void AnimateCount()
    {
        if (_countText is not { } label)
            return;
        // Two sequences on one label would fight over its height and colour.
        _countAnimation?.Kill();
        // Waits 0.15 s, rises for 0.2 s, holds for 0.4 s and fades for 0.2 s: 0.95 s in all, just
        // inside the one-second hold. InitLabel then puts the label back at its start, opaque
        // again.
        _countAnimation = Tweening.Sequence()
            .AppendInterval(0.15)
            .Append(label.Transform.LocalMoveYTo(2.5f, 0.2f))
            .AppendInterval(0.4)
            .Append(Tweening.Fade(() => label.Color, c => label.Color = c, 0f, 0.2f))
            .AppendCallback(InitLabel);
        _countAnimation.WithTarget(this);
    }

    private void InitLabel()
    {
        if (_countText is null)
            return;
        // A cost of 5 reads "-5"; the minus sign belongs to the format, so _coins is expected to
        // be positive.
        _countText.Value = string.Format(CultureInfo.InvariantCulture, "-{0}", _coins);
        _countText.Color = Color.White;
        _countText.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
