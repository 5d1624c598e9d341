/*
 * Puts itself into the consent slot when the engine loads, which lets the kit reach the wrapper
 * through the interface alone.
 */
using Engine.Core.Startup;

namespace NuvoKIDS.SFBX;

/// <summary>The consent implementation of <see cref="ConsentPackage"/>: every member forwards to <see cref="SFBXWrapper"/>.</summary>
public sealed class BasePackageConnector : IConsentPackageImplementation
{
    public bool CanShowSettingsPopup => SFBXWrapper.Instance.CanShowSettingsPopup;

    /// <summary>
    /// The wrapper is looked up on each access, so calls follow a replaced instance, while handlers
    /// stay with the wrapper they were added to.
    /// </summary>
    public Action<bool>? OnCanShowSettingsValueChanged
    {
        get => SFBXWrapper.Instance.OnCanShowSettingsValueChanged;
        set => SFBXWrapper.Instance.OnCanShowSettingsValueChanged = value;
    }

    [OnEngineLoad]
    public static void Init() => ConsentPackage.impl = new BasePackageConnector();

    public void ShowConsentPopup() => SFBXWrapper.Instance.notice?.showNotice();

    public void ShowSettingsPopup() => SFBXWrapper.TryShowSettingsPopup();
}
