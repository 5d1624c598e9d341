using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Objects;
using NuvoKIDS;

namespace Corvani;

/// <summary>
/// The level cards, one per location, all open. Game time stands still from the end of the opening to the start
/// of the closing; opening hides the start-panel ad if one is showing.
/// </summary>
public class LevelSelectionPopup : Popup
{
    internal CardListElement[] _levelShopCards = [];

    public IReadOnlyList<CardListElement> Cards => _levelShopCards;

    public override void OnOpenStart(ViewParam? viewParam)
    {
        foreach (var card in _levelShopCards)
            card.PlayButton?.Show();
        SceneObject.FindFirstOfType<PanelAdController>()?.Hide();
    }

    public override void OnOpenComplete() => Runtime.Time.TimeScale = 0f;

    public override void OnCloseStart() => Runtime.Time.TimeScale = 1f;
}
