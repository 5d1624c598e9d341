using System.Collections;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Motion.Skeletal;

namespace Unlockable;

/// <summary>
/// An open-air cinema: the duck hops onto its seat and watches a short film with a dove and a penguin, then hops
/// back down.
/// </summary>
public class CinemaItem : BaseItem
{
    public const string CinemaAppearAnimation = "cinema_appear";
    public const string PlayAnimation = "cinema_play";
    public const string StopAnimation = "cinema_stop";
    public const string PenguinPlayAnimation = "idle_cinema_play";
    public const string PenguinStopAnimation = "idle_cinema_stop";
    public const float JumpHeight = 1.75f;

    /// <summary>The duck sits a little nearer than the cinema.</summary>
    public const float SeatLift = 1f;

    public SkeletonAnimation? _doveAnimation;
    public SkeletonAnimation? _penguinAnimation;

    /// <summary>Where the duck lands before it takes its seat.</summary>
    public Transform? _playPosition;

    /// <summary>Just bought: the screen unrolls, then waits dark with its tap hint.</summary>
    public override void PlayAppear() => AppearThenRest(CinemaAppearAnimation, StopAnimation);

    protected override IEnumerator Action()
    {
        yield return JumpDuckTo(_playPosition, JumpHeight);
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        duck?.AddAnimation(PlayAnimation, false, -1f, 1f);
        yield return null;

        if (duck.IsAlive() && Animation is not null)
        {
            var seat = Animation.Transform.Position;
            duck.SceneObject.Transform.Position = seat with { Z = seat.Z - SeatLift };
        }
        var film = SoundManager.PlaySound(Sounds.Camp.movie, loop: true);
        SetThenLoop(_doveAnimation, PlayAnimation, StopAnimation);
        SetThenLoop(_penguinAnimation, PenguinPlayAnimation, PenguinStopAnimation);
        if (SetThenLoop(Animation, PlayAnimation, StopAnimation) is { } show)
            yield return Wait.Until(() => show.IsDone);

        film?.Stop();
        duck?.PlayIdleAnimation(-1f);
        yield return null;

        if (duck.IsAlive() && _playPosition is not null)
            duck.SceneObject.Transform.Position = _playPosition.Position;
        yield return null;

        yield return JumpDuckTo(PlayerPosition, JumpHeight);
        Stop();
    }
}
