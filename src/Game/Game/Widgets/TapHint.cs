using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The pulsing "tap here" ring, taken from the element pool under whatever it points at. It grows in, pulses
/// until released, and shrinks away (or vanishes at once) when released.
/// </summary>
public class TapHint : Element, IReceivable
{
    public const string ResourcePath = "UI/TapHint";

    /// <summary>The layer of hints under objects that are not on a screen layer.</summary>
    public const int FallbackLayer = 5;

    public const float ScaleDuration = 0.5f;

    internal KitSprite? _backgroundSprite;
    internal KitSprite? _sprite;

    private PunchTween? _animation;

    public static TapHint? Show(Transform parent, Vector3? offset = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var hint = Recycler.Get<TapHint>();
        if (hint is null)
            return null;
        var layer = parent.SceneObject.Layer;
        hint.SceneObject.SetLayerRecursive(layer >= LayerManager.Page ? layer : FallbackLayer);
        hint.Transform.LocalScale = Vector3.Zero;
        hint.Transform.ScaleTo(1f, ScaleDuration);
        hint.Transform.SetParent(parent, keepWorld: true);
        hint.LocalPosition = offset ?? Vector3.Zero;
        if (hint._backgroundSprite is not null)
            hint._animation = hint._backgroundSprite.Transform.PunchScale(new Vector3(1.1f), 1f, 1, 1f).WithLoops(-1);
        return hint;
    }

    public void Release(bool instant, bool playTapSound)
    {
        if (playTapSound)
            SoundManager.PlaySound(Sounds.UI.Tap);
        if (instant)
        {
            _animation?.Kill();
            _animation = null;
            Tweening.Kill(Transform);
            if (_backgroundSprite is not null)
                _backgroundSprite.Transform.LocalScale = Vector3.One;
            Recycler.Release(this);
            return;
        }
        _animation?.Complete();
        Tweening.Kill(Transform);
        Transform.ScaleTo(0f, ScaleDuration).WhenCompleted(() => Release(true, false));
    }

    /// <summary>Nothing to do when handed out: <see cref="Show"/> sets the hint up.</summary>
    public void OnReceived()
    {
    }
}
