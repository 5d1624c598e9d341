using Benchmarks.Harness;
using Corvani;
using Corvani.UI.Input;
using Engine.Hosting;
using Engine.Motion.Skeletal;
using Unlockable;

namespace Benchmarks.Game;

/// <summary>
/// The camp with every item bought ("try-camp-open"), all of them idle with their rigs looping, beside the same
/// camp once its items and flags are taken away, in one engine.
/// </summary>
public sealed class CampItemsBenchmark : IBenchmark
{
    private const float Frame = HeadlessHost.DefaultDelta;

    /// <summary>The camp with its items may take at most this many times the frame of the camp without them.</summary>
    public const double RatioGoal = 1.3;

    public string Name => "camp-items";

    public string Measures => "a steady camp frame with every item idle and its rig looping, against the camp without items";

    public string Goal => $"with items <= {RatioGoal:0.0}x the frame without, and 0 B per frame";

    public void Run(BenchmarkReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var data = Path.Combine(Path.GetTempPath(), "camp-items-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = LocationFrameBenchmark.Start(Content.Tryouts.CampTryouts.OpenCampTryout, 0, data);
        try
        {
            if (!host.RunUntil(() => LocationController.Instance is { IsCampScene: true } && InputManager.Enable
                    && PlayerController.Instance is { CurrentState: PlayerState.FreeMovement }, 30f, Frame))
            {
                report.Target("the open camp", false, "the camp did not start in free movement");
                return;
            }
            var loaders = new List<ItemLoader>();
            host.Runtime.Scenes.FindAllOfType(loaders);
            var shown = loaders.Count(l => l.IsUnlocked && l.ItemObject is { } item && item.SceneObject.ActiveInHierarchy);
            report.Line($"{shown} of {loaders.Count} items stand in the camp ({Enum.GetValues<ItemType>().Length} item types)");
            // Past the appearances and the first pass of every idle loop.
            host.RunSeconds(3f, Frame);

            var withItems = report.Time("camp frame, every item idle", 120, () => host.Step(Frame), warmupIterations: 30, rounds: 5);
            report.AllocatesNothing("camp frame bytes, every item idle", Measure.AllocatedBytesPerIteration(240, () => host.Step(Frame)));

            // Where the difference goes: the items' rigs paused, then their rigs' drawing off as well.
            var rigs = new List<SkeletonAnimation>();
            foreach (var loader in loaders)
                rigs.AddRange(loader.SceneObject.GetComponentsInChildren<SkeletonAnimation>(true));
            foreach (var rig in rigs)
                rig.Enabled = false;
            host.RunFrames(30, Frame);
            report.Time($"camp frame, the items' {rigs.Count} rigs paused", 120, () => host.Step(Frame), warmupIterations: 30, rounds: 5);
            foreach (var rig in rigs)
            {
                if (rig.GetComponent<SkeletonRenderer>() is { } drawn)
                    drawn.Enabled = false;
            }
            host.RunFrames(30, Frame);
            report.Time("camp frame, the rigs not drawn either", 120, () => host.Step(Frame), warmupIterations: 30, rounds: 5);

            foreach (var loader in loaders)
                loader.SceneObject.SetActive(false);
            host.RunFrames(30, Frame);
            var without = report.Time("camp frame, no items", 120, () => host.Step(Frame), warmupIterations: 30, rounds: 5);

            report.Ratio("with items against without", withItems, without);
            report.AtMost("camp frame with items / without", withItems.MedianNanoseconds / without.MedianNanoseconds, RatioGoal, BenchmarkReport.FormatTimes);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
