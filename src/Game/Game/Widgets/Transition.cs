using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The full-screen fade, taken from the element pool for each use. <see cref="Play"/> covers the screen, runs its
/// appear callback and uncovers it again; <see cref="Show"/> only covers it; <see cref="Hide"/> uncovers it. Play
/// and Hide give the fade back to the pool at their end. While a fade is out of the pool the back key closes
/// nothing but message boxes; the lock is one plain flag, so giving back one of two fades out at once clears it.
/// </summary>
public class Transition : Element, IReceivable, IReleasable
{
    public const string ResourcePath = "UI/Transition";

    /// <summary>Where a fade covers the screen: in front of every view.</summary>
    public static readonly Vector3 ScreenPosition = new(0, 0, -10);

    internal KitSprite? _background;
    internal float _animationDuration = 0.5f;

    /// <summary>A fade from the element pool; none (logged by the pool) when it has no template for one.</summary>
    public static Transition? Take() => Recycler.Get<Transition>();

    public virtual void OnReceived() => BackManager.IsLocked = true;

    public virtual void OnReleased() => BackManager.IsLocked = false;

    public void Play(Action? onAppear, Action? onComplete) => Show(() =>
    {
        onAppear?.Invoke();
        Hide(onComplete);
    });

    public void Show(Action? onAppear)
    {
        Position = ScreenPosition;
        if (_background is null)
        {
            onAppear?.Invoke();
            return;
        }
        _background.Color = _background.Color with { A = 0f };
        _background.FadeTo(1f, _animationDuration).WhenCompleted(onAppear);
    }

    public void Hide(Action? onComplete)
    {
        void Done()
        {
            onComplete?.Invoke();
            Recycler.Release(this);
        }

        if (_background is null)
            Done();
        else
            _background.FadeTo(0f, _animationDuration).WhenCompleted(Done);
    }
}
