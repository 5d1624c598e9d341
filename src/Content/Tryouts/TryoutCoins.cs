/*
 * Shows the coin balance in a label while the component is enabled, redrawing it on each change
 * that CoinsManager reports.
 */
using System.Globalization;
using Corvani;
using Engine.Core.Objects;
using Label = Corvani.UI.Text;

namespace Content.Tryouts;

/// <summary>A tryout's coin counter: the balance, kept up to date.</summary>
public sealed class TryoutCoins : Component
{
    public Label? Label;

    protected override void OnEnable()
    {
        CoinsManager.ValueChanged += OnCoinsChanged;
        // The event only brings later changes, so the current balance is drawn here once.
        Show(CoinsManager.Coins);
    }

    protected override void OnDisable() => CoinsManager.ValueChanged -= OnCoinsChanged;

    private void OnCoinsChanged(int coins, int change) => Show(coins);

    private void Show(int coins)
    {
        if (Label is not null)
            Label.Value = "<b>" + coins.ToString(CultureInfo.InvariantCulture) + "</b>";
    }
}
