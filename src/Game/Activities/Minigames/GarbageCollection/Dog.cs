using System.Numerics;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Media.Audio;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Minigames.GarbageCollection;

/// <summary>
/// The dog of the dog variant: it breathes while the game is on, leaves a mess where it stands, and after every
/// collected piece runs (walks, once the field is clean) to a new spot of the drop area.
/// </summary>
public class Dog : Component
{
    public const float Speed = 5f;
    public const float MinimumMove = 3f;

    /// <summary>Draws of a new spot at most; then the farthest one drawn is taken.</summary>
    public const int MaximumDraws = 32;

    public const float MessDelay = 0.5f;
    public const float MessGrow = 0.5f;
    public const float ShitAnimationLength = 1f;

    internal SkeletonAnimation? _animation;
    internal AudioSource? _breathingSoundSource;

    public ShitController? Controller;

    /// <summary>Where the mess is placed, from the dog (mirrored while it faces right).</summary>
    public Vector3 ShitOffset;

    private Audio? _loopSound;

    /// <summary>Switches the dog's animation, and its breathing while the sound is on.</summary>
    public bool Activated
    {
        set
        {
            if (_animation is not null)
                _animation.Enabled = value;
            if (_breathingSoundSource is null)
                return;
            if (value && Settings.Sound)
                _breathingSoundSource.Play();
            else
                _breathingSoundSource.Stop();
        }
    }

    /// <summary>A mess from the pool grows where the dog stands, and is on the field at once.</summary>
    public void DropShit()
    {
        if (Recycler.Get<Shit>() is not { } shit)
            return;
        shit.Transform.SetParent(Controller?.TrashParent, keepWorld: true);
        shit.Transform.LocalScale = Vector3.Zero;
        shit.Transform.Position = Transform.Position + (ShitOffset * Transform.LocalScale.X);
        shit.Controller = Controller;
        shit.IsActive = false;
        shit.Transform.ScaleTo(1f, MessGrow).WithDelay(MessDelay).WithTarget(shit.Transform).WhenCompleted(() => shit.IsActive = true);
        Controller?.TrashList.Add(shit);
        Tweening.DelayedCall(MessDelay, () => SoundManager.PlaySound(Sounds.City.Poo)).WithTarget(this);
    }

    /// <summary>Runs (walks, with its running sound, when nothing is left to clean) to a new spot, then calls <paramref name="onMoved"/> and idles.</summary>
    public void MoveToNextPosition(Action? onMoved)
    {
        var target = NextSpot();
        var busy = Controller is { } controller && (controller.TrashList.Count > 0 || controller.IsDropCondition);
        if (busy)
        {
            Play("run", true);
        }
        else
        {
            Play("walk", true);
            _loopSound?.Stop();
            _loopSound = SoundManager.PlaySound(Sounds.City.Dog_Run, loop: true);
        }
        Transform.LocalScale = Transform.Position.X < target.X ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        Tweening.Kill(Transform);
        Transform.MoveTo(target, Speed).WithSpeedBased().WithEase(Ease.Linear).WithTarget(Transform).WhenCompleted(() =>
        {
            onMoved?.Invoke();
            PlayIdle();
        });
    }

    /// <summary>Squats first when a drop is due, then stands; the running sound stops.</summary>
    public void PlayIdle()
    {
        if (Controller?.IsDropCondition == true)
        {
            Play("shit", true);
            if (_animation is { IsSetUp: true } animation)
                animation.AddAnimation(0, "stand", true, ShitAnimationLength);
        }
        else
        {
            Play("stand", true);
        }
        _loopSound?.Stop();
        _loopSound = null;
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        Tweening.Kill(Transform);
        _loopSound?.Stop();
    }

    /// <summary>A random spot of the drop area at least <see cref="MinimumMove"/> away; after <see cref="MaximumDraws"/> draws, the farthest one.</summary>
    private Vector3 NextSpot()
    {
        var at = Transform.Position;
        if (Controller is not { } controller)
            return at;
        var best = at;
        var bestDistance = -1f;
        for (var draw = 0; draw < MaximumDraws; draw++)
        {
            var spot = controller.GetRandomDropPosition();
            var distance = Vector2.Distance(new Vector2(spot.X, spot.Y), new Vector2(at.X, at.Y));
            if (distance >= MinimumMove)
                return spot;
            if (distance > bestDistance)
                (best, bestDistance) = (spot, distance);
        }
        return best;
    }

    private void Play(string animation, bool loop)
    {
        if (_animation is { IsSetUp: true } skeleton)
            skeleton.SetAnimation(0, animation, loop);
    }
}
