using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Tweens;

namespace Minigames.UnblockMe;

/// <summary>
/// Two arrow sprites that fade in together and pulse in scale until hidden: the direction hint of the sliding
/// blocks and of the duck's controllers. A delayed show waits in real time, so it fires while game time is stopped.
/// </summary>
public sealed class ArrowsHint : Component
{
    public const float FadeDuration = 0.5f;
    public const float PulseDuration = 1.5f;
    public static readonly Vector3 RestScale = new(0.9f, 0.9f, 1f);
    public static readonly Vector3 PulsePunch = new(0.15f, 0.15f, 0f);

    private KitSprite? _sprite1;
    private KitSprite? _sprite2;
    private DelayedCall? _delay;
    private Tween? _animation;
    private Tween? _fadeAnimation;

    /// <summary>Sets the two sprites; a scene builder calls it before the hint first runs.</summary>
    public void SetSprites(KitSprite? sprite1, KitSprite? sprite2)
    {
        _sprite1 = sprite1;
        _sprite2 = sprite2;
    }

    /// <summary>True while the endless pulse runs.</summary>
    public bool IsPulsing => _animation is { IsActive: true };

    /// <summary>The first sprite's alpha (both sprites share it), 0 without sprites.</summary>
    public float Alpha => _sprite1?.Color.A ?? 0f;

    /// <summary>Shows the hint after <paramref name="delay"/> seconds of real time; a pending delayed show is dropped.</summary>
    public void Show(float delay)
    {
        _delay?.Kill();
        _delay = Tweening.DelayedCall(delay, Show).WithTarget(this);
    }

    /// <summary>Fades in and starts the pulse from the resting scale.</summary>
    public void Show()
    {
        StopAnimation();
        Fade(1f, null);
        PlayAnimation();
    }

    /// <summary>Drops a pending show; fades out and then stops a running pulse, or stops at once when none runs.</summary>
    public void Hide()
    {
        _delay?.Kill();
        _delay = null;
        if (_animation is null)
            StopAnimation();
        else
            Fade(0f, StopAnimation);
    }

    /// <summary>Tweens both sprites' alpha to <paramref name="alpha"/> in 0.5 s from the first sprite's colour.</summary>
    public void Fade(float alpha, Action? onComplete)
    {
        _fadeAnimation?.Kill();
        _fadeAnimation = Tweening.Fade(() => _sprite1?.Color ?? Color.White, SetColor, alpha, FadeDuration)
            .WithTarget(this).WhenCompleted(onComplete);
    }

    /// <summary>An endless scale punch of 1.5 s per pass.</summary>
    public void PlayAnimation()
    {
        _animation?.Kill();
        _animation = Transform.PunchScale(PulsePunch, PulseDuration, vibrato: 1, elasticity: 1f).WithLoops(-1);
    }

    /// <summary>Kills the delayed show, the pulse and the fade, and puts the hint back to its resting scale.</summary>
    public void StopAnimation()
    {
        _delay?.Kill();
        _animation?.Kill();
        _fadeAnimation?.Kill();
        _delay = null;
        _animation = null;
        _fadeAnimation = null;
        Transform.LocalScale = RestScale;
    }

    protected override void OnStart() => SetColor(Color.White.WithAlpha(0f));

    protected override void OnDestroy()
    {
        _animation?.Kill();
        _fadeAnimation?.Kill();
    }

    private void SetColor(Color color)
    {
        if (_sprite1 is not null)
            _sprite1.Color = color;
        if (_sprite2 is not null)
            _sprite2.Color = color;
    }
}
