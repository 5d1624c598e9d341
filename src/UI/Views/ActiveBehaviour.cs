namespace Corvani.UI.Views;

/// <summary>When a page's scene object is active.</summary>
public enum ActiveBehaviour
{
    /// <summary>Active after loading and after closing.</summary>
    AlwaysActive = 0,

    /// <summary>Active after loading; deactivated when a page transition away from it ends.</summary>
    ActiveOnLoad = 1,

    /// <summary>Deactivated right after loading and whenever a page transition away from it ends.</summary>
    ActiveOnShow = 2,
}
