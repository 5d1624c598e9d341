using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;

namespace Corvani;

/// <summary>
/// The animal of a cutscene. By default it appears with <see cref="Animations.AppearAnimation"/> and idles, waits
/// for a tap on its collider, plays <see cref="Animations.ActionAnimation"/> (the duck playing
/// <see cref="Animations.PlayerAnimation"/> meanwhile) and then disappears or idles. The specialised animals
/// replace one or more of the five steps. An animation name the rig lacks is logged once and skipped, so an
/// authoring slip never leaves the duck stuck in the cutscene.
/// </summary>
public partial class CutsceneActor : Component, IPointerHandler
{
    /// <summary>The collider the player taps; enabled only while the actor waits for the tap.</summary>
    public Collider2D? _collider;

    public SkeletonAnimation? Animation;

    /// <summary>Where the duck sits during the cutscene, if anywhere.</summary>
    public Transform? DuckSlot;

    public Animations AnimationsConfig = new();

    private List<string>? _reported;

    /// <summary>Raised by a tap on the actor.</summary>
    public event Action? OnClick;

    public virtual void PlayAppear(Action onComplete)
    {
        Activate();
        var config = AnimationsConfig;
        if (string.IsNullOrEmpty(config.AppearAnimation))
        {
            OnAppeared(onComplete);
            return;
        }
        var appear = SetAnimation(Animation, config.AppearAnimation, false);
        WhenComplete(appear, () => OnAppeared(onComplete));
        AddAnimation(Animation, config.IdleAnimation, true, 0f);
    }

    public virtual void OnAppeared(Action callback)
    {
        if (_collider is not null)
            _collider.Enabled = true;
        callback?.Invoke();
    }

    public virtual void PlayAction(Action onComplete)
    {
        EnableSkeleton(Animation);
        var config = AnimationsConfig;
        var action = SetAnimation(Animation, config.ActionAnimation, false);
        WhenComplete(action, () => OnActionComplete(onComplete));
        if (!string.IsNullOrEmpty(config.PlayerAnimation))
            PlayPlayerAnimation(config.PlayerAnimation, config.PlayerAnimationLoop, config.PlayerAnimationDelay);
        QueueAfterAction(action);
    }

    public virtual void OnActionComplete(Action callback)
    {
        if (!string.IsNullOrEmpty(AnimationsConfig.PlayerAnimation))
            PlayerController.Instance?.PlayIdleAnimation(-1f);
        callback?.Invoke();
    }

    /// <summary>The after-cutscene state of a segment completed on an earlier visit: the actor is gone.</summary>
    public virtual void SetCompletedState() => SceneObject.SetActive(false);

    public void OnPointerTap()
    {
        if (_collider is not { Enabled: true })
            return;
        _collider.Enabled = false;
        OnClick?.Invoke();
    }

    /// <summary>Sets <paramref name="name"/> on track 0 of <paramref name="skeleton"/>; none (logged once) when the rig lacks it.</summary>
    protected TrackEntry? SetAnimation(SkeletonAnimation? skeleton, string name, bool loop) =>
        Has(skeleton, name) ? skeleton!.SetAnimation(0, name, loop) : null;

    /// <summary>Queues <paramref name="name"/> on track 0 of <paramref name="skeleton"/>; none (logged once) when the rig lacks it.</summary>
    protected TrackEntry? AddAnimation(SkeletonAnimation? skeleton, string name, bool loop, float delay) =>
        Has(skeleton, name) ? skeleton!.AddAnimation(0, name, loop, delay) : null;

    /// <summary>
    /// The duck plays <paramref name="name"/> (below 0 <paramref name="delay"/> sets it at once, otherwise queues it) at
    /// time scale 1. An empty or unknown name is logged once and the duck keeps what it plays.
    /// </summary>
    protected TrackEntry? PlayPlayerAnimation(string name, bool loop, float delay)
    {
        var player = PlayerController.Instance;
        if (player is null)
            return null;
        if (string.IsNullOrEmpty(name))
        {
            ReportOnce("", $"[Cutscene] {Name} has no animation for the duck; the duck keeps its own");
            return null;
        }
        var entry = player.AddAnimation(name, loop, delay, 1f);
        if (entry is null)
            ReportOnce("duck/" + name, $"[Cutscene] The duck's rig has no animation \"{name}\" ({Name}); skipped");
        return entry;
    }

    /// <summary>Runs <paramref name="next"/> when <paramref name="entry"/> completes its first pass, or at once without one.</summary>
    protected static void WhenComplete(TrackEntry? entry, Action next)
    {
        if (entry is null)
        {
            next();
            return;
        }
        var done = false;
        entry.Completed += _ =>
        {
            if (done)
                return;
            done = true;
            next();
        };
    }

    /// <summary>After <paramref name="action"/>: the disappearance once if authored, else the idle in a loop, else nothing.</summary>
    protected void QueueAfterAction(TrackEntry? action)
    {
        if (action is null)
            return;
        var config = AnimationsConfig;
        if (!string.IsNullOrEmpty(config.DisappearAnimation))
            AddAnimation(Animation, config.DisappearAnimation, false, action.AnimationEnd);
        else if (!string.IsNullOrEmpty(config.IdleAnimation))
            AddAnimation(Animation, config.IdleAnimation, true, action.AnimationEnd);
    }

    /// <summary>Shows the actor and lets its skeleton play.</summary>
    protected void Activate()
    {
        SceneObject.SetActive(true);
        EnableSkeleton(Animation);
    }

    protected static void EnableSkeleton(SkeletonAnimation? skeleton)
    {
        if (skeleton is not null)
            skeleton.Enabled = true;
    }

    protected static Engine.Core.Objects.Transform? PlayerTransform => PlayerController.Transform;

    private bool Has(SkeletonAnimation? skeleton, string name)
    {
        if (skeleton is not { IsSetUp: true } || string.IsNullOrEmpty(name))
            return false;
        if (skeleton.Data!.FindAnimation(name) is not null)
            return true;
        ReportOnce(skeleton.Data.Name + "/" + name, $"[Cutscene] Rig \"{skeleton.Data.Name}\" of {Name} has no animation \"{name}\"; skipped");
        return false;
    }

    private void ReportOnce(string key, string message)
    {
        _reported ??= [];
        if (_reported.Contains(key))
            return;
        _reported.Add(key);
        Log.Warning(message);
    }
}
