using System.Collections;
using Corvani;
using Engine.Core.Routines;
using Engine.Drawing;

namespace Unlockable;

/// <summary>
/// A lookout by the cliff: the duck takes out a flashlight, switches it on and sweeps its beam over the night,
/// then switches it off again. The light is seen only while the duck holds it.
/// </summary>
public class FlashlightItem : BaseItem
{
    public const string ShineAnimation = "mountain_light_action";
    public const string HoldAnimation = "mountain_light_idle";

    /// <summary>From taking out the flashlight to the click of its switch.</summary>
    public const float SwitchOnTime = 0.9f;

    /// <summary>From switching off to the light's object going away.</summary>
    public const float PutAwayTime = 0.25f;

    /// <summary>The renderer of the light's animation, found when the item first becomes active.</summary>
    public Renderer? _animationRenderer;

    /// <summary>Just bought: the lookout stands there with its tap hint; the light stays away until it is used.</summary>
    public override void PlayAppear()
    {
        Animation?.SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        HintLocked = false;
        ShowHint();
    }

    /// <summary>The duck keeps its last pose until that has played out, then idles.</summary>
    public override void Stop() => Stop(0f);

    protected override void OnFirstActivation()
    {
        base.OnFirstActivation();
        _animationRenderer = Animation?.GetComponent<Renderer>();
        if (_animationRenderer is not null)
            _animationRenderer.Enabled = false;
    }

    protected override IEnumerator Action()
    {
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = 1f;
        var light = Animation?.SceneObject;
        light?.SetActive(true);
        duck?.AddAnimation(ShineAnimation, false, -1f, 1f);
        var shine = SetAnimation(Animation, ShineAnimation, false);
        // The light's first pose is applied in this frame; it is shown from the next one.
        yield return null;

        if (_animationRenderer is not null)
            _animationRenderer.Enabled = true;
        yield return Wait.Seconds(SwitchOnTime);
        SoundManager.PlaySound(Sounds.UI.Tap);
        if (shine is not null)
            yield return Wait.Until(() => shine.IsDone);

        duck?.AddAnimation(HoldAnimation, false, -1f, 1f);
        var hold = SetAnimation(Animation, HoldAnimation, false);
        if (hold is not null)
            yield return Wait.Until(() => hold.IsDone);

        SoundManager.PlaySound(Sounds.UI.Tap_Reverse);
        SetAnimation(Animation, ShineAnimation, false);
        if (_animationRenderer is not null)
            _animationRenderer.Enabled = false;
        Stop();
        yield return Wait.Seconds(PutAwayTime);
        light?.SetActive(false);
    }
}
