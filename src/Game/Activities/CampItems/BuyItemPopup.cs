using Corvani.UI;

/// <summary>The offer of a camp item for coins, for now a plain card with a close button.</summary>
public class BuyItemPopup : Popup;
