/*
 * Starts the Sky in a headless host, times ordinary frames first, then times frames before which
 * the duck is moved just past its segment's end. The same Recycle step serves the unmeasured runs,
 * the timing and the allocation check, so all of them exercise one path. The host keeps its data
 * in a temporary folder that is deleted on every way out of the try block.
 */
using System.Numerics;
using Benchmarks.Harness;
using Corvani;
using Engine.Hosting;

namespace Benchmarks.Game;

/// <summary>
/// Frames of the Sky in which a segment is recycled (the leftmost one moved to the right end and its balloons
/// re-skinned), beside plain flying frames: the duck is put at the current segment's end before each measured frame.
/// </summary>
public sealed class EndlessRecycleBenchmark : IBenchmark
{
    private const float Frame = HeadlessHost.DefaultDelta;

    public string Name => "endless-recycle";

    public string Measures => "a Sky frame that recycles a segment, beside a plain flying frame";

    public string Goal => "a recycle frame allocates 0 B";

    public void Run(BenchmarkReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        // The GUID gives each run its own folder, so no saved preferences carry over from an
        // earlier one.
        var data = Path.Combine(Path.GetTempPath(), "sky-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = LocationFrameBenchmark.Start("Sky", 0, data);
        try
        {
            if (LocationController.Instance is not EndlessLocationController location || PlayerController.Instance is not { } duck)
            {
                report.Target("the Sky starts", false, "no endless location or duck");
                return;
            }
            var flying = report.Time("flying Sky frame", 100, () => host.Step(Frame), warmupIterations: 20, rounds: 1);
            void Recycle()
            {
                // Only X changes, to 0.01 past the end point; height and depth stay. Without a
                // current segment or end point, the call is just a plain step.
                if (location.CurrentEndlessSegment?.EndPoint is { } end)
                    duck.SceneObject.Transform.Position = duck.SceneObject.Transform.Position with { X = end.Position.X + 0.01f };
                host.Step(Frame);
            }
            for (var i = 0; i < 20; i++)
                Recycle();
            var recycling = report.Time("recycling Sky frame", 100, Recycle, warmupIterations: 10, rounds: 1);
            report.Ratio("recycling against flying", recycling, flying);
            // Measured in a separate pass of 100 calls, after the timing.
            report.AllocatesNothing("recycle frame bytes", Measure.AllocatedBytesPerIteration(100, Recycle));
            // The counter lets a reader check that segments really changed during the Recycle
            // calls.
            report.Line($"{location.SegmentsCounter} segment changes, the duck at x {duck.SceneObject.Transform.Position.X:0.0}");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
