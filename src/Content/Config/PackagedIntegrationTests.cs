using System.Reflection;
using Engine.Core;
using Engine.Core.Startup;
using NuvoKIDS;

namespace Content.Config;

/// <summary>The integration-test list packaged with the app: this build's package switches and the tests it runs.</summary>
public static class PackagedIntegrationTests
{
    public static string Text()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(IntegrationTestController.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The packaged integration-test list is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [OnEngineLoad]
    internal static void Register(Runtime runtime) =>
        runtime.Resources.Register(IntegrationTestController.RESOURCE_PATH, Text);
}
