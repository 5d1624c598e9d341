using System.Globalization;
using System.Numerics;
using Corvani.UI.Controls;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The HUD's coin counter: the balance, kept up to date; a loss also drops a coin with the change ("-5") under
/// the counter, which fades after a moment. A gain only updates the number.
/// </summary>
public class CoinsIndicator : Element
{
    public const float DropY = -1.3f;
    public const float DropTime = 0.4f;
    public const float HoldTime = 2f;
    public const float FadeTime = 0.3f;

    internal UI.Text? _countText;
    internal Vector3 _coinAnimationOffset;
    internal KitSprite? _deltaCoinSprite;
    internal UI.Text? _deltaText;

    private Sequence? _animation;

    /// <summary>Where claimed coins fly to.</summary>
    public Vector3 TargetCoinAnimationPosition => Transform.Position + _coinAnimationOffset;

    public string CountText => _countText?.Value ?? "";

    protected override void OnStart()
    {
        CoinsManager.ValueChanged += SetCoins;
        SetCoins(CoinsManager.Coins, 0);
        HideDelta();
    }

    protected override void OnDestroy()
    {
        CoinsManager.ValueChanged -= SetCoins;
        _animation?.Kill();
    }

    /// <summary>Shows <paramref name="value"/>; a negative <paramref name="delta"/> also plays the change while the counter is shown.</summary>
    public void SetCoins(int value, int delta)
    {
        if (_countText is not null)
            _countText.Value = value.ToString(CultureInfo.InvariantCulture);
        if (delta < 0 && SceneObject.ActiveInHierarchy)
            PlayChangeAnimation(delta);
    }

    /// <summary>Shows the current balance without any animation.</summary>
    public void UpdateIndicator() => SetCoins(CoinsManager.Coins, 0);

    private void PlayChangeAnimation(int delta)
    {
        _animation?.Kill();
        if (_deltaCoinSprite is not { } coin || _deltaText is not { } text)
            return;
        text.Value = delta.ToString(CultureInfo.InvariantCulture);
        text.Color = Color.White;
        coin.Transform.LocalPosition = coin.Transform.LocalPosition with { Y = 0f };
        coin.Color = Color.White;
        const float fadeAt = DropTime + HoldTime;
        _animation = Tweening.Sequence()
            .Append(coin.Transform.LocalMoveYTo(DropY, DropTime).WithEase(Ease.InOutSine))
            .AppendInterval(HoldTime)
            .Insert(fadeAt, coin.FadeTo(0f, FadeTime))
            .Insert(fadeAt, Tweening.Fade(() => text.Color, c => text.Color = c, 0f, FadeTime))
            .WithTarget(this);
    }

    private void HideDelta()
    {
        if (_deltaCoinSprite is { } coin)
            coin.Color = coin.Color with { A = 0f };
        if (_deltaText is { } text)
            text.Color = text.Color with { A = 0f };
    }
}
