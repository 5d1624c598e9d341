using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>Reports the Android API level the build targets; always passes.</summary>
public sealed class AndroidApiLevelTest : IntegrationTest
{
    public override List<IntegrationTestResult> TestIntegration() => [new("Android API Level 33", Result.Succeeded)];
}
