using System.Collections;
using Corvani;
using Engine.Core.Routines;

namespace Unlockable;

/// <summary>A paper lantern: the duck lets it rise into the night sky, and a new one stands ready afterwards.</summary>
public class ChineseLanternItem : BaseItem
{
    public const string LanternAnimation = "chinese_lantern";
    public const string IdleFrontAnimation = "idle_front";

    /// <summary>Just bought: the lantern unfolds, then glows in place with its tap hint.</summary>
    public override void PlayAppear() => AppearThenRest(AppearAnimation, IdleFrontAnimation);

    protected override IEnumerator Action()
    {
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        duck?.AddAnimation(LanternAnimation, false, -1f, 1f);
        var rise = SetThenLoop(Animation, LanternAnimation, IdleFrontAnimation);
        SoundManager.PlaySound(Sounds.Camp.Balloon);
        if (rise is not null)
            yield return Wait.Until(() => rise.IsDone);
        Stop();
    }
}
