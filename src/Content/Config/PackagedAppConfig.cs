using System.Reflection;
using Engine.Core;
using Engine.Core.Startup;
using NuvoKIDS;

namespace Content.Config;

/// <summary>
/// The configuration packaged with the app, the fallback when neither server nor cache gives one. It names only
/// the test-ads and no-fill services, so mediation runs without a network.
/// </summary>
public static class PackagedAppConfig
{
    /// <summary>The JSON text embedded in this assembly.</summary>
    public static string Text()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(AppConfig.CONFIG_FILE_NAME_ANDROID)
            ?? throw new InvalidOperationException("The packaged configuration is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [OnEngineLoad]
    internal static void Register(Runtime runtime) =>
        runtime.Resources.Register(AppConfig.CONFIG_FILE_NAME_ANDROID, Text);
}
