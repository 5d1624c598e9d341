using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Media.Audio;
using Engine.Motion.Physics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The swirling portal. Pooled, it is the effect the duck jumps out of or into when it enters or leaves a scene
/// (it grows, holds and shrinks, then goes back to the pool). Placed at a linear location's end, it is the
/// level-end portal: the duck touching it opens the finished level's statistics, whose buttons return the duck to
/// the camp (<see cref="JumpToCamp"/>) or restart the location (<see cref="Restart"/>). Every portal spins for ever
/// and plays its loop while the sound setting is on.
/// </summary>
public class Portal : Element, IRecyclable, ITriggerHandler
{
    public const float OpenScale = 1.8f;
    public const float OpenTime = 0.8f;
    public const float HoldTime = 0.2f;
    public const float CloseTime = 1f;
    public const float DegreesPerSecond = 180f;

    private KitSprite? _sprite;
    private AudioSource? _loopSoundSource;
    private bool _spinning;

    /// <summary>Sets the swirl and its loop; a template builder calls it before the portal first runs.</summary>
    public void SetParts(KitSprite? sprite, AudioSource? loopSoundSource)
    {
        _sprite = sprite;
        _loopSoundSource = loopSoundSource;
    }

    public KitSprite? Sprite => _sprite;

    protected override void OnStart() => StartSpinning();

    /// <summary>The pooled effect the duck comes out of.</summary>
    public void JumpFromPortal(Vector3 position) => PlayEffect(position, Sounds.General.Portal_Start, stopLoop: false);

    /// <summary>The pooled effect the duck goes into.</summary>
    public void JumpToPortal(Vector3 position) => PlayEffect(position, Sounds.General.Portal_End, stopLoop: true);

    /// <summary>The duck leaves the finished location for the camp through this portal.</summary>
    public void JumpToCamp()
    {
        PlayerController.Instance?.PlayFinishAnimation();
        _loopSoundSource?.Stop();
        SoundManager.PlaySound(Sounds.General.Portal_Start);
        GamePage.Instance?.ShowProgressbar(false, 0f);
        OpenAndClose().WhenCompleted(() =>
        {
            LocationController.Instance?.OnPlayerCompletesLevel();
            if (Transition.Take() is { } transition)
                transition.Play(GamePage.LoadCamp, null);
            else
                GamePage.LoadCamp();
        });
    }

    /// <summary>The location starts again from its beginning.</summary>
    public void Restart()
    {
        var location = LocationController.Instance;
        GamePage.OpenLevel(location?.LocationName ?? "");
        location?.OnPlayerCompletesLevel();
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag))
            return;
        if (Collider is { } collider)
            collider.Enabled = false;
        PlayerController.Instance?.StopMoving();
        var location = LocationController.Instance;
        if (location is null)
            return;
        StatisticsPopup.ShowStatistics(location.LocationName, location.Score, location.MaxScore,
            CoinsManager.Coins - location.StartCoins, JumpToCamp, Restart, isFinished: true);
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private void PlayEffect(Vector3 position, Engine.Media.Audio.AudioClip? sound, bool stopLoop)
    {
        if (Collider is { } collider)
            collider.Enabled = false;
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = position;
        if (stopLoop)
            _loopSoundSource?.Stop();
        SoundManager.PlaySound(sound);
        OpenAndClose().WhenCompleted(() => Recycler.Release(this));
    }

    private Sequence OpenAndClose() =>
        Tweening.Sequence()
            .Append(Transform.ScaleTo(OpenScale, OpenTime).WithEase(Ease.OutQuad))
            .AppendInterval(HoldTime)
            .Append(Transform.ScaleTo(0f, CloseTime).WithEase(Ease.InQuad))
            .WithTarget(this);

    private void StartSpinning()
    {
        if (_spinning)
            return;
        _spinning = true;
        var spin = _sprite?.Transform ?? Transform;
        spin.LocalRotateBy(new Vector3(0f, 0f, DegreesPerSecond), 1f).WithEase(Ease.Linear)
            .WithLoops(-1, LoopKind.Incremental).WithTarget(spin);
        if (Settings.Sound && _loopSoundSource is { } loop)
        {
            // The clip is looked up here, not when the pool builds the portal: the sound table is indexed later.
            loop.Clip ??= Sounds.General.Portal_Loop;
            loop.Loop = true;
            loop.Play();
        }
    }
}
