/*
 * Opens a console through ConsoleHost, takes its IntegrationTestController and calls Step on it
 * directly, without running engine frames. Both measurements drive the same controller, and the
 * fields written beforehand decide what a Step does: a huge timer for the idle measurement, then a
 * zeroed timer and a cleared passed flag for the cycle. The idle figure is held to zero bytes,
 * while the cycle's figure is only printed.
 */
using Benchmarks.Harness;
using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Benchmarks.Kit;

/// <summary>
/// The integration-test runner of an open console: its frame step between cycles (goal 0 bytes: the status line
/// is written into a reused buffer), and one cycle of 14 tests (the four built-in ones and ten adapter rows)
/// with its reports shown in the tab, for the record.
/// </summary>
public sealed class IntegrationTestsBenchmark : IBenchmark
{
    private const string TestList = """
        { "data": [
            { "argument": "", "test_class": "NuvoKIDS.NuvoAdsTest", "enabled": true },
            { "argument": "", "test_class": "NuvoKIDS.IronSourceTest", "enabled": true },
            { "argument": "", "test_class": "NuvoKIDS.SuperAwesomeTest", "enabled": true },
            { "argument": "", "test_class": "NuvoKIDS.KidozTest", "enabled": true },
            { "argument": "nuvo_pulse", "test_class": "NuvoKIDS.DovoRevurTest", "enabled": true },
            { "argument": "firebase_analytics", "test_class": "NuvoKIDS.FirebaseAnalyticsTest", "enabled": true },
            { "argument": "", "test_class": "NuvoKIDS.SoomlaTest", "enabled": true },
            { "argument": "singular", "test_class": "NuvoKIDS.SingularTest", "enabled": true },
            { "argument": "orbit_analytics", "test_class": "NuvoKIDS.OrbitAnalyticsTest", "enabled": true },
            { "argument": "sfbx_consent", "test_class": "NuvoKIDS.SFBXConsentTest", "enabled": true }
        ] }
        """;

    public string Name => "kit-integration";

    public string Measures => "the integration-test runner's frame step between cycles; one 14-test cycle with its tab reports";

    public string Goal => "0 bytes per frame between cycles";

    public void Run(BenchmarkReport report)
    {
        using var folder = new TempFolder("integration-benchmark");
        // The list is registered in the callback because that runs after the scene has started and
        // before the console is instantiated; registered after Start returns, it would come too
        // late for a console already made.
        using var host = ConsoleHost.Start(folder, out var console, runtime => runtime.Resources.Register(IntegrationTestController.RESOURCE_PATH, TestList));
        var controller = console.GetComponent<IntegrationTestController>()!;
        report.Line("tests in the cycle: " + controller.integration_tests.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // Keeps a cycle from falling due during the timed steps: at this magnitude, taking 1/60
        // from a float rounds back to the same value, so even 20,000 steps cannot count it down.
        controller.timer = float.MaxValue;
        var idle = report.Time("frame step between cycles", 20000, () => controller.Step(1f / 60f), warmupIterations: 200);
        report.AllocatesNothing("between cycles: bytes per frame", idle.BytesPerIteration);

        var cycle = report.Time("one cycle of 14 tests", 200, () =>
        {
            // These fields are set again on each iteration because a finished cycle may change
            // them, and the next Step would then not run a full cycle.
            controller.all_tests_passed = false;
            controller.timer = 0f;
            controller.next_timer = 10f;
            controller.Step(1f / 60f);
        }, warmupIterations: 20);
        report.Line("one cycle: " + BenchmarkReport.FormatBytes(cycle.BytesPerIteration) + " allocated (reports and their texts; for the record)");
    }
}
