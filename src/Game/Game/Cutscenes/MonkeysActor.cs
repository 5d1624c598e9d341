using Engine.Core.Logging;
using Engine.Motion.Skeletal;

namespace Corvani;

/// <summary>
/// Two monkeys that swing the duck over a gap. The second monkey (<see cref="Animation2"/>) plays the first one's
/// animations with every "1" in their names read as "2"; without it, or without those names, the first monkey
/// plays alone.
/// </summary>
public class MonkeysActor : CutsceneActor
{
    public SkeletonAnimation? Animation2;

    private bool _warned;

    public override void PlayAppear(Action onComplete)
    {
        SceneObject.SetActive(true);
        var config = AnimationsConfig;
        var appear = SetAnimation(Animation, config.AppearAnimation, false);
        WhenComplete(appear, () => OnAppeared(onComplete));
        AddAnimation(Animation, config.IdleAnimation, true, 0f);
        if (Second(config.AppearAnimation, config.IdleAnimation) is { } second)
        {
            SetAnimation(second, SecondName(config.AppearAnimation), false);
            AddAnimation(second, SecondName(config.IdleAnimation), true, 0f);
        }
    }

    public override void PlayAction(Action onComplete)
    {
        EnableSkeleton(Animation);
        var config = AnimationsConfig;
        var action = SetAnimation(Animation, config.ActionAnimation, false);
        WhenComplete(action, () => OnActionComplete(onComplete));
        var second = Second(config.ActionAnimation);
        if (second is not null)
            SetAnimation(second, SecondName(config.ActionAnimation), false);
        if (!string.IsNullOrEmpty(config.PlayerAnimation))
        {
            PlayPlayerAnimation(config.PlayerAnimation, config.PlayerAnimationLoop, config.PlayerAnimationDelay);
            PlayerController.Instance?.PlayIdleAnimation(0f);
        }
        if (string.IsNullOrEmpty(config.IdleAnimation))
            return;
        if (action is not null)
            AddAnimation(Animation, config.IdleAnimation, true, action.AnimationEnd);
        if (second is not null && Second(config.IdleAnimation) is not null)
            AddAnimation(second, SecondName(config.IdleAnimation), true, 0f);
    }

    /// <summary>The second monkey's name for <paramref name="name"/>.</summary>
    public static string SecondName(string name) => name.Replace('1', '2');

    /// <summary>The second monkey when it is there and has every one of <paramref name="names"/>; none (warned once) otherwise.</summary>
    private SkeletonAnimation? Second(params string[] names)
    {
        if (Animation2 is not { IsSetUp: true } second)
            return Warn($"[Cutscene] {Name} has no second monkey; the first plays alone");
        foreach (var name in names)
        {
            if (!string.IsNullOrEmpty(name) && second.Data!.FindAnimation(SecondName(name)) is null)
                return Warn($"[Cutscene] The second monkey of {Name} has no animation \"{SecondName(name)}\"; the first plays alone");
        }
        return second;
    }

    private SkeletonAnimation? Warn(string message)
    {
        if (!_warned)
            Log.Warning(message);
        _warned = true;
        return null;
    }
}
