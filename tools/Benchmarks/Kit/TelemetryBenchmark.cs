using Benchmarks.Harness;
using NuvoKIDS;
using NuvoKIDS.NuvoPulse;

namespace Benchmarks.Kit;

/// <summary>
/// The telemetry's wire format and frame statistics: time and bytes per event of the event JSON plus its POST
/// body (only the two result strings may be allocated: the builders are reused), and bytes per frame of
/// <see cref="FPSTrackerController"/>'s step.
/// </summary>
public sealed class TelemetryBenchmark : IBenchmark
{
    private const double GoalNanoseconds = 3_000;

    public string Name => "kit-telemetry";

    public string Measures => "DovoRevurEvent.ToJson + PostBody.Generate of a populated ad-impression event; FPSTrackerController.Step";

    public string Goal => "JSON + body < 3 µs and no bytes beyond the two result strings; FPS step 0 bytes per frame";

    public void Run(BenchmarkReport report)
    {
        var telemetryEvent = Populated();
        var events = new[] { telemetryEvent };
        var body = new PostBody();
        var json = telemetryEvent.ToJson();
        var post = body.Generate(events, "schema-1");
        report.Line($"event JSON {json.Length} characters, body {post.Length} characters");

        void Write()
        {
            telemetryEvent.ToJson();
            body.Generate(events, "schema-1");
        }

        var time = report.Time("ToJson + GeneratePostParam", 50_000, Write);
        report.TimeAtMost("JSON + body per event", time, GoalNanoseconds);
        // The body holds the event's JSON, so the event's text is written twice: once on its own, once inside the body.
        var resultBytes = StringBytes(json.Length) + StringBytes(json.Length) + StringBytes(post.Length);
        var bytes = Measure.AllocatedBytesPerIteration(50_000, Write);
        report.AtMost("bytes per event", bytes, resultBytes, BenchmarkReport.FormatBytes);

        try
        {
            report.AllocatesNothing("FPS step bytes per frame", Measure.AllocatedBytesPerIteration(100_000, () => FPSTrackerController.Step(1.0 / 60)));
        }
        finally
        {
            FPSTrackerController.Init();
            FPSTrackerController.minutes_passed = 0;
        }
    }

    /// <summary>A string's size on the 64-bit heap: header, length, the characters and a terminator, rounded up to 8.</summary>
    private static double StringBytes(int length) => (20 + 4 + 2 * (length + 1) + 7) / 8 * 8;

    private static DovoRevurEvent Populated()
    {
        var parameters = new OrderedDictionary<string, string?>
        {
            ["n"] = "IronSource", ["s"] = "Kidoz", ["f"] = "interstitial", ["i"] = "3", ["l"] = "between_scenes", ["r"] = "0.0123", ["c"] = "USD",
        };
        return new DovoRevurEvent("ad_impression", EventType.defaultEvent, parameters, 12.5f)
        {
            timeStamp = "1700000012500", userID = -8_476_656_065_200_732_881, sessionNumber = "4", appID = "77", appVersionCode = 1_004_027,
            country = "DE", platform = 1, majorVersion = 2, minorVersion = 0, installSourceSource = "store", abTestId = 5, abTestVariantId = 2,
        };
    }
}
