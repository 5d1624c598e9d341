namespace NuvoKIDS;

/// <summary>One consent implementation, reached through <see cref="ConsentPackage"/>.</summary>
public interface IConsentPackageImplementation
{
    /// <summary>A consent settings screen can be shown now.</summary>
    bool CanShowSettingsPopup { get; }

    /// <summary>Raised with the new value when <see cref="CanShowSettingsPopup"/> changes.</summary>
    Action<bool>? OnCanShowSettingsValueChanged { get; set; }

    void ShowConsentPopup();

    void ShowSettingsPopup();
}
