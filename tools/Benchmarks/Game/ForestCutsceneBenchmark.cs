using Benchmarks.Harness;
using Corvani;
using Engine.Hosting;
using Engine.Motion.Skeletal;

namespace Benchmarks.Game;

/// <summary>
/// The Forest's heaviest cutscene frame: the two monkeys swinging the duck over the river (three rigs, the duck
/// in its slot, the twelve parallax bands), with the cost of one rig's update beside the frame.
/// </summary>
public sealed class ForestCutsceneBenchmark : IBenchmark
{
    private const float Frame = HeadlessHost.DefaultDelta;
    private const int MonkeysSegment = 4;

    public string Name => "forest-cutscene";

    public string Measures => "a Forest frame while the monkeys swing the duck over the river, and one rig's update";

    public string Goal => "a cutscene frame allocates 0 B";

    public void Run(BenchmarkReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var data = Path.Combine(Path.GetTempPath(), "forest-cutscene-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = LocationFrameBenchmark.Start(LocationController.ForestName, MonkeysSegment, data);
        try
        {
            var cutscene = LocationController.Instance?.CurrentSegment?.CutsceneController;
            if (cutscene?.AssistantCharacter is not MonkeysActor monkeys || PlayerController.Instance is not { Rigidbody: { } body, Collider: { } collider })
            {
                report.Target("the monkeys' cutscene", false, "segment 4 of the Forest has no monkeys");
                return;
            }
            // As at the segment's end: the duck stands still, its collider off, while the animals take over.
            body.IsKinematic = true;
            collider.Enabled = false;
            cutscene.PlayCutscene();
            if (!host.RunUntil(() => monkeys._collider is { Enabled: true }, 5f, Frame))
            {
                report.Target("the monkeys' cutscene", false, "the monkeys never waited for the tap");
                return;
            }
            var waiting = report.Time("cutscene frame, the monkeys waiting", 60, () => host.Step(Frame), warmupIterations: 10, rounds: 1);
            monkeys.OnPointerTap();
            // Past the beat itself (the hint shrinks away and goes back to its pool within 0.5 s): the swing's frames,
            // all within its 2.4 s.
            host.RunFrames(40, Frame);
            var swinging = report.Time("cutscene frame, the monkeys swinging the duck", 30, () => host.Step(Frame), warmupIterations: 0, rounds: 1);
            report.AllocatesNothing("cutscene frame bytes", Measure.AllocatedBytesPerIteration(60, () => host.Step(Frame)));
            report.Ratio("swinging against waiting", swinging, waiting);
            report.Line($"the duck hangs at x {PlayerController.Transform!.Position.X:0.0}, parent {PlayerController.Transform.Parent?.Name ?? "none"}");

            var rig = monkeys.Animation!;
            rig.SetAnimation(0, "action_1", true);
            var update = report.Time("one rig's update (monkey_1, its action)", 2000, () =>
            {
                rig.State.Update(Frame);
                rig.State.Apply(rig.Skeleton);
            });
            report.Ratio("one rig's update against the swinging frame", update, swinging);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
