namespace NuvoKIDS;

/// <summary>The platform name the publisher's servers know this build by.</summary>
public static class PlatformUtils
{
    /// <summary>Always "android": the desktop build runs the Android configuration.</summary>
    public static string GetCurrentPlatformName(string _default_value = "") => "android";
}
