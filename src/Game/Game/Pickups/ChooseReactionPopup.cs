using Corvani.UI;

namespace Corvani;

/// <summary>The choice of a reaction to a dangerous item, for now a plain card with a close button; nothing in the game opens it.</summary>
public class ChooseReactionPopup : Popup;
