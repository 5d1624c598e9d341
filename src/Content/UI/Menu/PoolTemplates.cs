using System.Numerics;
using Corvani;
using Corvani.UI.Extensions;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Mathematics;

namespace Content.UI.Menu;

/// <summary>The element pool's rows of the game: the full-screen fade, the tap hint and the claimed coin.</summary>
public static class PoolTemplates
{
    /// <summary>How long a fade takes each way: quick enough that the menu follows the loading at once.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>The fade's colour: the deep blue of the camp at dusk.</summary>
    public static readonly Color FadeColor = new(0.18f, 0.15f, 0.31f);

    public static IEnumerable<Recyclable> Rows() =>
    [
        new Recyclable(new Template(Transition.ResourcePath, BuildTransition)) { Count = 2 },
        new Recyclable(new Template(TapHint.ResourcePath, BuildTapHint)) { Count = 2 },
        new Recyclable(new Template(ClaimCoinAnimation.ResourcePath, BuildClaimCoin)) { Count = 3 },
    ];

    public static void BuildClaimCoin(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Pages;
        root.AddComponent<ClaimCoinAnimation>();
        UiSheet.Sprite(root.Transform, "Coin", "coin_icon", Vector3.Zero, 12, 0.8f);
    }

    public static void BuildTransition(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Fade;
        var transition = root.AddComponent<Transition>();
        var fade = MenuTemplates.Filled(root.Transform, "Fade", "fade", 0);
        fade.Color = FadeColor with { A = 0f };
        transition._background = fade;
        transition._animationDuration = FadeSeconds;
        root.SetLayer(UiLayers.Fade);
    }

    public static void BuildTapHint(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = TapHint.FallbackLayer;
        var hint = root.AddComponent<TapHint>();
        hint._backgroundSprite = UiSheet.Sprite(root.Transform, "Ring", "tap_hint_ring", Vector3.Zero, 30, 0.8f);
        hint._sprite = UiSheet.Sprite(root.Transform, "Hand", "tap_hint_hand", new Vector3(0.3f, -0.45f, -0.01f), 31, 0.7f);
    }
}
