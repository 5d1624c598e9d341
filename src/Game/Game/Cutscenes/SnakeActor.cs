/*
 * Waits above its place, drops in on appear, then carries the duck through two animations played
 * in turn by one routine. Between them the duck becomes a child of the seat transform, so it moves
 * with the snake until the slide ends and it is detached. Prepare has to save the start position
 * before the drop reads it.
 */
using System.Collections;
using System.Numerics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The snake that drops from a branch and slides the duck down the slope on its back: the duck sinks into
/// <see cref="_duckRoot"/>, the camera follows to <see cref="_endSwimPosition"/>, and the snake lets it off.
/// </summary>
public class SnakeActor : CutsceneActor
{
    public const float WaitY = 10f;
    public const float DropTime = 1f;
    public const string FirstAction = "action_1";
    public const string SecondAction = "action_2";
    public const float SeatY = -0.8f;
    public const float SeatTime = 0.5f;
    public const float RiseDelay = 1.7f;
    public const float RiseY = -0.55f;
    public const float RiseTime = 0.3f;
    public const float CameraTime = 2f;

    public Engine.Core.Objects.Transform? _endSwimPosition;
    public Engine.Core.Objects.Transform? _duckRoot;

    internal Vector3 _startPosition;

    private bool _prepared;

    protected override void OnStart() => Prepare();

    public override void PlayAppear(Action onComplete)
    {
        Prepare();
        Activate();
        Transform.MoveYTo(_startPosition.Y, DropTime).WithEase(Ease.OutBack).WithTarget(this).WhenCompleted(() => OnAppeared(onComplete));
    }

    public override void PlayAction(Action onComplete) => StartRoutine(Act(onComplete));

    private IEnumerator Act(Action onComplete)
    {
        var config = AnimationsConfig;
        yield return SetAnimation(Animation, FirstAction, false);

        if (PlayerTransform is { } duck)
        {
            // Keeping the world position avoids a visible jump here; the tweens below then work in
            // the seat's local space.
            duck.SetParent(_duckRoot, keepWorld: true);
            duck.LocalMoveYTo(SeatY, SeatTime).WithTarget(this);
            // Both tweens are created together, so the delay counts from the sitting down: sinking
            // takes 0 to 0.5 s, rising 1.7 to 2 s.
            duck.LocalMoveYTo(RiseY, RiseTime).WithDelay(RiseDelay).WithTarget(this);
        }
        var slide = SetAnimation(Animation, SecondAction, false);
        PlayPlayerAnimation(config.PlayerAnimation, config.PlayerAnimationLoop, config.PlayerAnimationDelay);
        if (_endSwimPosition is not null)
            LocationController.MoveCameraX(_endSwimPosition.Position.X, CameraTime, null)?.WithEase(Ease.InOutSine);
        yield return slide;

        // The duck is let go before the disappear animation starts, so that it is not carried
        // along. That animation loops and is not waited for; completion is reported at once.
        PlayerTransform?.SetParent(null, keepWorld: true);
        SetAnimation(Animation, config.DisappearAnimation, true);
        OnActionComplete(onComplete);
    }

    private void Prepare()
    {
        if (_prepared)
            return;
        _prepared = true;
        _startPosition = Transform.Position;
        Transform.Position = _startPosition with { Y = WaitY };
    }
}
