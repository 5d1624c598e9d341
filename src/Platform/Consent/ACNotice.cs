namespace Platform.Consent;

/// <summary>The consent SDK's notice: the consent screen, the settings screen and the user's answer.</summary>
public abstract class ACNotice
{
    /// <summary>Shows the consent notice.</summary>
    public abstract void showNotice();

    /// <summary>Shows the consent settings screen.</summary>
    public abstract void showSettings();

    /// <summary>True when the user has given consent through the notice.</summary>
    public abstract bool consentGiven();
}
