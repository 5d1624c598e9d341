using Corvani.UI;

namespace Corvani;

/// <summary>The level cards, for now a plain card with a close button.</summary>
public class LevelSelectionPopup : Popup;
