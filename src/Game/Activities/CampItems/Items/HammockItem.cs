using System.Collections;
using System.Globalization;
using Corvani;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Core.Routines;

namespace Unlockable;

/// <summary>
/// The hammock: the duck lies down and sleeps while a plate counts the seconds down, then the alarm rings and it
/// gets up. Every wake-up is announced through <see cref="WakeUp"/> (the hedgehog refills its pile).
/// </summary>
public class HammockItem : BaseItem
{
    public const string SleepAnimation = "hammock_idle";

    /// <summary>How long the alarm rings before the duck gets up.</summary>
    public const float AlarmTime = 0.5f;

    public Transform? _animationPosition;
    public SceneObject? _hammockSprite;
    public SceneObject? _timerSprite;
    public Text? _timerText;

    /// <summary>Seconds of sleep.</summary>
    public int _sleepTime = 30;

    /// <summary>Raised each time the duck wakes up.</summary>
    public static event Action? WakeUp;

    public override void Init()
    {
        base.Init();
        _timerSprite?.SetActive(false);
    }

    internal static void ResetStatics() => WakeUp = null;

    protected override IEnumerator Action()
    {
        _hammockSprite?.SetActive(false);
        var duck = Duck;
        if (duck is not null)
        {
            if (_animationPosition is not null)
                duck.SceneObject.Transform.Position = _animationPosition.Position;
            if (duck.Animation is not null)
                duck.Animation.ScaleX = 1f;
            duck.AddAnimation(SleepAnimation, true, -1f, 1f);
        }
        var snoring = SoundManager.PlaySound(Sounds.Camp.snoring_sleeping, loop: true);
        _timerSprite?.SetActive(true);
        for (var i = _sleepTime; i >= 1; i--)
        {
            ShowTime(i);
            yield return Wait.Seconds(1f);
        }
        ShowTime(0);
        SoundManager.PlaySound(Sounds.Camp.alarm_clock_bell_runs);
        yield return Wait.Seconds(AlarmTime);
        _hammockSprite?.SetActive(true);
        _timerSprite?.SetActive(false);
        snoring?.Stop();
        if (duck.IsAlive() && PlayerPosition is not null)
            duck.SceneObject.Transform.Position = PlayerPosition.Position;
        Stop();
        WakeUp?.Invoke();
    }

    private void ShowTime(int seconds)
    {
        if (_timerText is not null)
            _timerText.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
