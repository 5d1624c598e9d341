using System.Collections;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Media.Audio;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Minigames;

/// <summary>
/// An elephant walks in and puts out a row of fires, one fire per tap, in array order; when the last is out the
/// burnt tree blooms. Taps while a fire shrinks are ignored. With no fires the first tap ends the action.
/// </summary>
public class FirefightTask : BaseTask, IPointerHandler
{
    public const float WalkInX = 7.5f;
    public const float StartX = 20f;

    /// <summary>The fires, put out in order, one per tap.</summary>
    public SkeletonAnimation[] _fire = [];
    public SkeletonAnimation? _elephant;
    public SkeletonAnimation? _tree;

    /// <summary>The fires' looping sound.</summary>
    public AudioSource? _fireSoundSource;

    /// <summary>Fires put out so far.</summary>
    public byte _actionCounter;

    /// <summary>The running water loop, from the first tap on.</summary>
    public Audio? _waterSound;

    public void OnPointerTap() => PlayAction(null);

    public override void PrepareTask()
    {
        if (PressCollider is not null)
            PressCollider.Enabled = false;
        if (_elephant is not null)
        {
            var t = _elephant.SceneObject.Transform;
            t.LocalPosition = t.LocalPosition with { X = StartX };
        }
        _tree?.SetAnimation(0, "idle_fire", true);
        foreach (var fire in _fire)
            fire.SetAnimation(0, "idle_fire", true);
        if (Settings.Sound)
            _fireSoundSource?.Play();
    }

    protected override IEnumerator Intro(Action? onComplete)
    {
        SoundManager.PlaySound(Sounds.City.Elephant_call);
        if (_elephant is { } elephant)
        {
            elephant.SceneObject.SetActive(true);
            elephant.SetAnimation(0, "walk_2", true);
            yield return elephant.SceneObject.Transform.LocalMoveXTo(WalkInX, 2.2f).WithEase(Ease.Linear).WithTarget(elephant);
            elephant.SetAnimation(0, "idle_3", true);
        }
        OnIntroComplete(onComplete);
    }

    /// <summary>One tap's work: the elephant's spray (the first three taps), then the next fire shrinks away.</summary>
    protected override IEnumerator Action(Action? onComplete)
    {
        if (_fire.Length == 0)
        {
            _fireSoundSource?.Stop();
            OnActionComplete(() => PlayOutro(null));
            yield break;
        }
        var delay = 0.5f;
        switch (_actionCounter)
        {
            case 0:
                _elephant?.SetAnimation(0, "action", false);
                _elephant?.AddAnimation(0, "idle_1", true, 0f);
                SoundManager.PlaySound(Sounds.City.Elephant_first_tap);
                _waterSound = SoundManager.PlaySound(Sounds.City.Elephant_water_loop, loop: true);
                break;
            case 1:
                _elephant?.SetAnimation(0, "walk_1", false);
                _elephant?.AddAnimation(0, "idle_1", true, 0f);
                _elephant?.SceneObject.Transform.LocalMoveXTo(5f, 2.33f).WithEase(Ease.Linear).WithTarget(_elephant);
                SoundManager.PlaySound(Sounds.City.Elephant_second_tap);
                delay = 1.5f;
                break;
            case 2:
                _elephant?.SetAnimation(0, "idle_2", true);
                SoundManager.PlaySound(Sounds.City.Elephant_third_tap);
                break;
        }
        var fire = _fire[_actionCounter];
        yield return fire.SceneObject.Transform.ScaleTo(0f, 1f).WithDelay(delay).WithTarget(fire);
        _actionCounter++;
        fire.SceneObject.SetActive(false);
        if (_actionCounter >= _fire.Length)
        {
            _fireSoundSource?.Stop();
            OnActionComplete(() => PlayOutro(null));
        }
        else
        {
            WaitForAnotherTap();
            GameHaptics.LightImpact();
        }
    }

    protected override IEnumerator Outro(Action? onComplete)
    {
        _waterSound?.Stop();
        _waterSound = null;
        GameHaptics.Success();
        _elephant?.SetAnimation(0, "action_back", false);
        _elephant?.AddAnimation(0, "idle_3", true, 0f);
        var blooms = _tree?.SetAnimation(0, "blooms", false);
        _tree?.AddAnimation(0, "idle_green", true, 0f);
        SoundManager.PlaySound(Sounds.City.Tree_blooms);
        if (blooms is not null)
            yield return blooms;
        OnOutroComplete(onComplete);
    }

    public override void SetCompletedState()
    {
        _tree?.SetAnimation(0, "idle_green", true);
        _elephant?.SceneObject.SetActive(false);
        foreach (var fire in _fire)
            fire.SceneObject.SetActive(false);
    }
}
