namespace NuvoKIDS;

/// <summary>The app configuration; for now only the members the kit's start-up calls.</summary>
public static class AppConfig
{
    /// <summary>The settings block; none until a configuration was applied.</summary>
    public static AppConfigSettings? settings;

    public static void Init()
    {
    }

    public static void Update()
    {
    }
}

/// <summary>The configuration's settings block; for now only the key the kit's timers read.</summary>
public sealed class AppConfigSettings
{
    public float unscaled_delta_time_cap = 5f;
}
