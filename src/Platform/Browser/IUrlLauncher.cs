namespace Platform.Browser;

/// <summary>Opens a web address in the system's own browser.</summary>
public interface IUrlLauncher
{
    /// <summary>False when no browser could be started.</summary>
    bool Open(Uri url);
}
