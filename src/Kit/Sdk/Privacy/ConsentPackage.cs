/*
 * Routes consent calls to the implementation set last, so callers depend on the interface alone
 * and not on a particular consent SDK.
 */
namespace NuvoKIDS;

/// <summary>The slot for the one consent implementation; without one every member answers false or does nothing.</summary>
public static class ConsentPackage
{
    public static IConsentPackageImplementation? impl;

    public static bool CanShowSettingsPopup => impl?.CanShowSettingsPopup ?? false;

    public static event Action<bool>? OnCanShowSettingsValueChanged
    {
        add
        {
            // Handlers are kept through the implementation's own property, not here, so an
            // implementation must be set before anyone subscribes; with an empty slot the handler
            // is dropped.
            if (impl is { } current)
                current.OnCanShowSettingsValueChanged = (Action<bool>?)Delegate.Combine(current.OnCanShowSettingsValueChanged, value);
        }
        remove
        {
            if (impl is { } current)
                current.OnCanShowSettingsValueChanged = (Action<bool>?)Delegate.Remove(current.OnCanShowSettingsValueChanged, value);
        }
    }

    public static void SetConsentPackageImplementation(IConsentPackageImplementation implementation) => impl = implementation;

    public static void ShowConsentPopup() => impl?.ShowConsentPopup();

    public static void ShowSettingsPopup() => impl?.ShowSettingsPopup();
}
