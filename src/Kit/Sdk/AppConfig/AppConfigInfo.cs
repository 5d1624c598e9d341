namespace NuvoKIDS;

/// <summary>The app info of a configuration.</summary>
public sealed class AppConfigInfo
{
    public string? bundle_id;
    public string? title;
    public string? updated;
    public string? updated_readable;
    public string? production_app_id;
    public string? app_id;
    public string? app_version;
    public string? platform;

    /// <summary>The country code as the server sent it; "XX" after the packaged copy was applied.</summary>
    public string? country;
}
