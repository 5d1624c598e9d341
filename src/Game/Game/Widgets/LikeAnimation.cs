using System.Numerics;
using Engine.Core.Objects;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The thumbs-up after a won minigame or task: 0.8 s after the call it pops up with the like sound and rises,
/// from 1.6 s it sinks and shrinks away, and at 4.1 s it is put back at the origin with scale 0.
/// </summary>
public class LikeAnimation : Component
{
    public const float AppearAt = 0.8f;
    public const float LeaveAt = 1.6f;
    public const float EndAt = 4.1f;

    internal Transform? _likeTransform;

    private Sequence? _timeline;

    public void PlayLike()
    {
        if (_likeTransform is not { } like)
            return;
        _timeline?.Kill();
        like.LocalPosition = new Vector3(0, 5, 0);
        _timeline = Tweening.Sequence()
            .InsertCallback(AppearAt, () => SoundManager.PlaySound(Sounds.City.like))
            .Insert(AppearAt, like.ScaleTo(1f, 0.5f).WithEase(Ease.OutBack))
            .Insert(AppearAt, like.LocalMoveYTo(6f, 0.8f).WithEase(Ease.OutBack))
            .Insert(LeaveAt, like.LocalMoveYTo(0f, 1f).WithEase(Ease.InBack))
            .Insert(LeaveAt, like.ScaleTo(0f, 1f).WithEase(Ease.InBack))
            .InsertCallback(EndAt, () =>
            {
                like.LocalPosition = Vector3.Zero;
                like.LocalScale = Vector3.Zero;
            });
    }
}
