using System.Numerics;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The modal wait box: a grey shade and a box with a spinner that grow in over everything. It is open as soon as
/// it is shown, so it can be hidden at once; the back key cannot close it. The spinner turns from the box's
/// creation on, shown or not.
/// </summary>
public class LoadingBlocker : MessageBox
{
    public const float AnimationDuration = 0.3f;
    public const float ShadeAlpha = 0.5f;

    private static LoadingBlocker? _instance;

    internal KitSprite? _backgroundFadeSprite;
    internal Transform? _content;
    internal Transform? _loadingIndicator;

    private Sequence? _fadeAnimation;

    public static void Show() => BaseMessageBox.Open<LoadingBlocker>();

    /// <summary>Closes the shown wait box; nothing when none is loaded or it is not open.</summary>
    public static void Hide() => _instance?.Close();

    public void Close()
    {
        if (State == ViewState.Open)
            base.BackPressed();
    }

    public override void OnCreate()
    {
        _instance = this;
        _loadingIndicator?.LocalRotateBy(new Vector3(0, 0, -180), 1f).WithEase(Ease.Linear).WithLoops(-1, LoopKind.Incremental);
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        if (_backgroundFadeSprite is not null)
            _backgroundFadeSprite.Color = new Color(0.5f, 0.5f, 0.5f, 0f);
        if (_content is not null)
            _content.LocalScale = Vector3.Zero;
        _fadeAnimation = Animate(ShadeAlpha, 1f);
    }

    public override void PlayAnimationClose(View? nextView)
    {
        _fadeAnimation?.Kill();
        _fadeAnimation = Animate(0f, 0f).WhenCompleted(() => base.PlayAnimationClose(nextView));
    }

    /// <summary>The back key cannot close the wait box.</summary>
    public override void BackPressed()
    {
    }

    internal static void ResetStatics() => _instance = null;

    /// <summary>The shade's alpha and the box's scale, together, over <see cref="AnimationDuration"/>.</summary>
    private Sequence Animate(float alpha, float scale)
    {
        var sequence = Tweening.Sequence();
        if (_backgroundFadeSprite is not null)
            sequence.Join(_backgroundFadeSprite.FadeTo(alpha, AnimationDuration));
        if (_content is not null)
            sequence.Join(_content.ScaleTo(scale, AnimationDuration).WithEase(Ease.OutBack));
        else
            sequence.AppendInterval(AnimationDuration);
        return sequence;
    }
}
