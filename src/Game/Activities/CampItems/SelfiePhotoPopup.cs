using Corvani.UI;

/// <summary>The selfie booth's photos, for now a plain card with a close button.</summary>
public class SelfiePhotoPopup : Popup;
