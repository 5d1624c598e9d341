namespace NuvoKIDS;

/// <summary>
/// The publisher's tracking calls, which send nothing in this app, and <see cref="CanSendEvent"/>, the gate of
/// analytics collection that Firebase reads.
/// </summary>
public static class GoogleAnalytics
{
    /// <summary>
    /// False without configuration settings, when <c>ga_disabled</c> is set, or when <c>ga_disabled_countries</c>
    /// is empty or absent; otherwise true exactly when the configuration's country (any case) is not one of the
    /// ";"-separated entries.
    /// </summary>
    public static bool CanSendEvent
    {
        get
        {
            var settings = AppConfig.settings;
            if (settings is null || settings.ga_disabled || string.IsNullOrEmpty(settings.ga_disabled_countries))
                return false;
            var country = AppConfig.info?.country?.ToLowerInvariant();
            foreach (var entry in settings.ga_disabled_countries.Split(';'))
            {
                if (string.Equals(entry.ToLowerInvariant(), country, StringComparison.Ordinal))
                    return false;
            }
            return true;
        }
    }

    public static void TrackEvent(string category, string action, string? label, int value)
    {
    }

    public static void TrackPageview(string page)
    {
    }

    public static void TrackGlobalSession()
    {
    }

    public static string? GenerateUserAgent() => null;
}
